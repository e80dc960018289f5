/*
 * Fills dictionaries with the templates, death effects and icon atlas, keyed by path, then answers
 * lookups from them without waiting. LoadResources starts its loaders together and reads
 * DataManager's tables, so those must be filled first, and a lookup made before its task completes
 * can miss. Projectile, unit and boom-effect templates share one dictionary, while death effects
 * have their own. Sprites come either from the two atlases given at construction or from the atlas
 * loaded here.
 */
namespace Varok.Services;

/// <summary>Loads, at start-up, every template that the tables name, and holds the looks that units and cells share.</summary>
public sealed class MResourceManager : SingletonMono<MResourceManager>
{
    public const string IconAtlasKey = "SpriteAtlas/Atlas_Icon.spriteatlas";

    private readonly Dictionary<string, Template> prefabDic = [];
    private readonly Dictionary<string, AssetHandle<SpriteAtlas>> opAtlasHandleDic = [];
    private readonly Dictionary<string, Template?> buildResouirceDic = [];

    public required SpriteAtlas commonAtlas { private get; init; }
    public required SpriteAtlas iconAtlas { private get; init; }
    public required Material FlashMaterial { get; init; }
    public required Material SpriteDefaultMaterial { get; init; }
    public required SKColor FlashColor { get; init; }
    public required SKColor RarityColorCommon { get; init; }
    public required SKColor RarityColorRare { get; init; }
    public required SKColor RarityColorEpic { get; init; }
    public required SKColor RarityColorLegendary { get; init; }

    /// <summary>The fraction of a knock-back's distance that has been covered.</summary>
    public required Curve KnockBackCurve { get; init; }

    public required Sprite SoulSprite { get; init; }
    public required Sprite ExpSprite { get; init; }
    public required Sprite GoldSprite { get; init; }
    public required Sprite StaminaSprite { get; init; }

    /// <summary>Always none: projectiles are kept with the other templates.</summary>
    public Dictionary<string, Template>? ProjectileDic => null;

    public Task LoadResources() => Wait.All(LoadProjectile(), LoadUnits(), LoadBoomEffect(), LoadAtlas(), LoadBuildResources());

    /// <summary>Popups are loaded when they are shown, so there is nothing to do.</summary>
    public Task LoadPopups() => Task.CompletedTask;

    /// <summary>
    /// A miss is logged and gives null, whereas GetProjectile reads the same dictionary and gives
    /// null silently.
    /// </summary>
    public Template? GetPrefab(string _name)
    {
        if (!prefabDic.TryGetValue(_name, out var template))
            Log.Error($"Faild To GetPrefab {_name}");
        return template;
    }

    public Template? GetProjectile(string _name) => prefabDic.GetValueOrDefault(_name);

    /// <summary>The death effect at a path, which must be one that the unit table names.</summary>
    public Template? GetBuildResource(string _path) => buildResouirceDic[_path];

    /// <summary>
    /// The common atlas is asked first, so its sprite wins when both atlases have the name.
    /// </summary>
    public Sprite? GetBuildAtlas(string _name) => commonAtlas.GetSprite(_name) ?? iconAtlas.GetSprite(_name);

    /// <summary>
    /// Searches only the atlases that LoadAtlas has requested; a handle without a result yet is
    /// skipped, and null means that no atlas had the sprite.
    /// </summary>
    public Sprite? GetSpriteFromAtlas(string _str) =>
        opAtlasHandleDic.Values.Select(handle => handle.Result?.GetSprite(_str)).FirstOrDefault(sprite => sprite is not null);

    /// <summary>
    /// The enum's number is part of the sprite's name, so a rarity of value 2 asks for
    /// "RatingBG_2". Renumbering the enum would change which background is found.
    /// </summary>
    public Sprite? GetRarityBackground(RARITY_TYPE _rarityType) => GetBuildAtlas($"RatingBG_{(int)_rarityType}");

    public SKColor GetRarityColor(RARITY_TYPE _rarityType) => _rarityType switch
    {
        RARITY_TYPE.RARE => RarityColorRare,
        RARITY_TYPE.EPIC => RarityColorEpic,
        RARITY_TYPE.LEGENDARY => RarityColorLegendary,
        _ => RarityColorCommon,
    };

    private Task LoadProjectile() => LoadTemplates(DataManager.Instance.ProjectileinfoDic.Values.Select(row => row.prefabname));

    private Task LoadUnits() => LoadTemplates(DataManager.Instance.UnitinfoDic.Values.Select(row => row.prefabname));

    private Task LoadBoomEffect() => LoadTemplates(DataManager.Instance.UnitgradeinfoArray.Select(row => row.boomeffectprefab));

    /// <summary>
    /// Loads one key after another. Empty table cells are skipped, and a key that is already stored
    /// is not loaded again, so rows may share a template.
    /// </summary>
    private async Task LoadTemplates(IEnumerable<string> keys)
    {
        foreach (var key in keys)
        {
            if (key != "" && !prefabDic.ContainsKey(key))
                prefabDic[key] = await Catalogue.Load<Template>(key).Task;
        }
    }

    private async Task LoadAtlas()
    {
        // The handle is stored before it is awaited, so a second call during the load starts no
        // other, but it also returns without waiting for the first.
        if (!opAtlasHandleDic.ContainsKey(IconAtlasKey))
            await (opAtlasHandleDic[IconAtlasKey] = Catalogue.Load<SpriteAtlas>(IconAtlasKey)).Task;
    }

    private async Task LoadBuildResources()
    {
        foreach (var path in DataManager.Instance.UnitinfoArray.Select(row => row.deatheffect))
        {
            // A null result is stored too, so GetBuildResource returns null for that path instead
            // of throwing, and the path is not tried again.
            if (path != "" && !buildResouirceDic.ContainsKey(path))
                buildResouirceDic[path] = await AssetStore.BuiltIn.LoadAsync<Template>(path);
        }
    }

    /// <summary>A reference to a sprite atlas of the catalogue.</summary>
    public sealed class AssetReferenceAtlas(string guid) : AssetReference<SpriteAtlas>(guid);
}
