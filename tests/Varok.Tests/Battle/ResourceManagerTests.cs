/*
 * Loads templates from small hand-written tables and checks what can be looked up afterwards.
 * Prepare has to come before LoadResources, because it binds the tables that tell the loader which
 * names to fetch and fills the two stores they are fetched from: the catalogue, and the built-in
 * store for death effects.
 */
namespace Varok.Tests.Battle;

public class ResourceManagerTests
{
    /// <summary>
    /// Rows 1 and 2 repeat their names to show that a template is loaded once. Row 3 names an
    /// effect that no store holds, and row 4 names nothing.
    /// </summary>
    private const string Units = "id|prefabname|deatheffect\n-\n1|knight|Death/puff\n2|knight|Death/puff\n3||Death/lost\n4||";

    [Fact]
    public void Each_template_that_the_tables_name_is_loaded_once_and_only_those_are_found()
    {
        using var host = new HeadlessHost();
        var resources = Prepare(Units);

        host.Finish(resources.LoadResources());

        string[] keys = ["knight", "dart", "spark"];
        Assert.All(keys, key => Assert.Equal((key, 1), (resources.GetPrefab(key)?.Name, Catalogue.UseCount(key))));
        Assert.Equal("puff", resources.GetBuildResource("Death/puff")?.Name);
        Assert.NotNull(resources.GetSpriteFromAtlas("skeleton"));

        // A death effect that a table names but the store lacks is found as null, while one that
        // no table names throws. An unnamed projectile or prefab gives null, and only the prefab
        // is logged.
        Assert.Null(resources.GetBuildResource("Death/lost"));
        Assert.Throws<KeyNotFoundException>(() => resources.GetBuildResource("Death/unnamed"));
        Assert.Null(resources.GetProjectile("unnamed"));
        Assert.Null(resources.GetPrefab("unnamed"));
        Assert.Equal(["Faild To GetPrefab unnamed"], host.Problems);
    }

    [Fact]
    public void A_template_that_the_catalogue_lacks_fails_the_load()
    {
        using var host = new HeadlessHost();
        // No template is registered for this prefab name. Unlike a missing death effect, that
        // stops the whole load.
        var resources = Prepare($"{Units}\n5|stranger|");

        Assert.Throws<KeyNotFoundException>(() => host.Finish(resources.LoadResources()));
    }

    private static MResourceManager Prepare(string units)
    {
        var tables = DataManager.Instance;
        tables.BindUnitinfoData(typeof(DataManager.Unitinfo), units);
        tables.BindProjectileInfoData(typeof(DataManager.ProjectileInfo), "id|prefabname\n-\n1|dart\n2|");
        tables.BindUnitGradeInfoData(typeof(DataManager.UnitGradeInfo), "id|boomeffectprefab\n-\n1|spark\n2|spark");
        // "unnamed" is registered but stands in no table, so a lookup that finds nothing proves
        // that the loader goes by the tables and not by the store's contents.
        foreach (var key in (string[])["knight", "dart", "spark", "unnamed"])
            Catalogue.Store.RegisterTemplate(key, () => new SceneObject(key));

        Catalogue.Store.Register(MResourceManager.IconAtlasKey, Atlases.Icons);
        AssetStore.BuiltIn.RegisterTemplate("Death/puff", () => new SceneObject("puff"));
        return Scene.Add(IntroScene.Resources()).Get<MResourceManager>();
    }
}
