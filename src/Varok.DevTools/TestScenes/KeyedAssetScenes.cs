/*
 * Builds four scenes that load, spawn and release catalogue assets through the trial behaviours.
 * Each scene method makes its trial first, because the buttons take the trial's methods as their
 * actions, and then returns the trial in the scene beside a canvas. The readouts share no state
 * with the buttons: they ask the catalogue for its use counts by key, so a press shows up there
 * only through what it did to the catalogue. TestAssets must have registered the keys before a
 * scene is opened.
 */
using Varok.DevTools.Trials.KeyedAssets;

namespace Varok.DevTools.TestScenes;

/// <summary>Loading, instantiating and releasing by key. Each scene shows the catalogue's counts of the keys it uses.</summary>
internal static class KeyedAssetScenes
{
    public static IEnumerable<TestScene> All =>
    [
        new("IntroTest", "Press the button to open the keyed-asset scene.", Intro),
        new("KeyedAssetTest", "Press the buttons. Heroes must be loaded before they can be added.", Spawning, LogLines: 3),
        new("FilteredReferences", "Press the buttons to load and release the sprite and the material.", References),
        new("InstantiateFromKey", "The statue was made by key. Press the button to destroy it, which releases the key.", FromKey),
    ];

    private static IEnumerable<SceneObject> Intro()
    {
        var intro = new IntroTest();
        // The button needs the trial's method, so the trial is made before the canvas that it is
        // finally attached to.
        var start = Desk.Button("Start", Tone.Gold, intro.OnClickGoToMainScene, 512);
        return [Grounds.Meadow(), Grounds.Figure("lich").Scaled(2), Desk.Canvas(start.Bottom(200), SpawnCounts()).With(intro)];
    }

    private static IEnumerable<SceneObject> Spawning()
    {
        // The same image goes to the trial as its target and, through its owner, into the well on
        // the canvas, so what the trial does to it is seen there.
        var image = Kit.Image(Art.Sprite("Icons/slot"), 130, 130);
        var trial = new SpawnTest { targetImage = image, testAssetReference = new(TestAssets.StatueKey) };
        (string Caption, Tone Tone, Action Action)[] buttons =
        [
            ("Load heroes", Tone.Blue, trial.OnClickLoadHeroAsset),
            ("Add heroes", Tone.Confirm, trial.OnClickAddHeroBtn),
            ("Despawn a hero", Tone.Danger, trial.OnDespawnHeroBtn),
            ("Change stage", Tone.Blue, trial.OnClickChageStageBtn),
            ("Add stage", Tone.Confirm, trial.OnClickAddStageBtn),
            ("Remove heroes", Tone.Danger, trial.OnClickRemoveHeroBtn),
            ("Change image", Tone.Blue, trial.OnClickBtnChangeImage),
            ("Add reference", Tone.Confirm, () => trial.InstantiateTestReference().Forget()),
            ("Remove enemies", Tone.Danger, trial.OnClickRemoveEnemyBtn),
            ("Back to intro", Tone.Grey, trial.OnClickGoToIntro),
            ("Release reference", Tone.Danger, trial.RelseaseTestReference),
            ("Remove stage", Tone.Danger, trial.OnClickRemoveStageBtn),
        ];

        // The data asset lists the heroes' templates, so that the readout can count the uses of each. The scene holds it for as
        // long as it is open, or each visit would add a use.
        var heroes = Catalogue.Load<AtlasData>(TestAssets.HeroListKey);
        // Load took one use of the hero list. Tying the release to the trial's destroy token gives
        // that use back when the trial goes, whichever way the scene is left.
        trial.DestroyToken.Register(() => Catalogue.Release(heroes));
        // Twelve buttons in chunks of three make four rows, in the order of the table above. A
        // button added in the middle shifts all that follow it.
        var rows = buttons.Select(button => Desk.Button(button.Caption, button.Tone, button.Action)).Chunk(3);
        // Row i sits 124 below the one before it, at 640, 516, 392 and 268. The hero list is read
        // through a function because its result may not be there yet; until then the list is empty
        // and the hero part of the readout is blank.
        var canvas = Desk.Canvas(rows.Select((row, i) => Desk.Row(row).Bottom(640 - 124 * i)))
            .Add(SpawnCounts(() => heroes.Result?.atlas ?? []), Kit.Well(160, 160, image.Owner).Bottom(800, -440));
        return
        [
            Grounds.View(Grounds.Thicket, y: -1.6f),
            new SceneObject("ResourceManager").With(new ResourceManagerTest { testReferenceAtlas = new(TestAssets.AtlasKey) }),
            new SceneObject("Spawner").With(trial),
            canvas,
        ];
    }

    private static IEnumerable<SceneObject> References()
    {
        // Attach gives back the behaviour and not the object, so the buttons can take its methods,
        // and the scene gets the object through Owner.
        var trial = Grounds.Prop("Units/slime", 0, -2).Scaled(3).Attach(new FilteredReferences
        {
            spriteReference = new(TestAssets.SpriteKey),
            materialReference = new(TestAssets.MaterialKey),
        });
        var canvas = Desk.Canvas(
            Counts(("sprite", TestAssets.SpriteKey), ("material", TestAssets.MaterialKey)),
            Pair("sprite", trial.OnLoadSprite, trial.OnUnLoadSprite).Bottom(230),
            Pair("material", trial.OnLoadMaterial, trial.OnUnLoadMaterial).Bottom(100));
        return [Grounds.Meadow(), trial.Owner, canvas];

        static SceneObject Pair(string asset, Action load, Action release) => Desk.Row(
            Desk.Button($"Load {asset}", Tone.Confirm, load, 512),
            Desk.Button($"Release {asset}", Tone.Danger, release, 512));
    }

    private static IEnumerable<SceneObject> FromKey()
    {
        // The search runs at the press and not when the scene is built, so it finds whatever
        // carries a SelfCleanup at that moment. After the statue is gone, another press finds
        // nothing and does nothing.
        var destroy = Desk.Button(
            "Destroy", Tone.Danger, () => Scene.FindAll<SelfCleanup>().ForEach(made => made.Owner.Destroy()), 512);
        return
        [
            Grounds.Meadow().With(new InstantiateFromKey { key = TestAssets.StatueKey }),
            Desk.Canvas(Counts(("statue", TestAssets.StatueKey)), destroy.Bottom(200)),
        ];
    }

    /// <summary>
    /// Everything is worked out inside the function given to the readout, so each call reads fresh
    /// counts. Three heroes with 2, 0 and 1 uses and one use of the stage give "Uses: hero 2/0/1,
    /// stage 1, reference 0, atlas 0".
    /// </summary>
    private static SceneObject SpawnCounts(Func<IEnumerable<AssetReference<Template>>>? heroes = null) => Desk.Readout(() =>
    {
        // Without a hero list, as in the intro, only the first hero key is counted.
        var heroUses = (heroes?.Invoke() ?? [new(SpawnTest.HeroKeys[0])]).Select(hero => Catalogue.UseCount(hero.Key));
        return $"Uses: hero {string.Join('/', heroUses)}, " + Uses(
            ("stage", SpawnTest.StageKey), ("reference", TestAssets.StatueKey), ("atlas", TestAssets.AtlasKey));
    });

    private static SceneObject Counts(params (string Name, string Key)[] assets) => Desk.Readout(() => "Uses: " + Uses(assets));

    /// <summary>
    /// Joins name and count in the order given: one use of the sprite and none of the material give
    /// "sprite 1, material 0".
    /// </summary>
    private static string Uses(params (string Name, string Key)[] assets) =>
        string.Join(", ", assets.Select(asset => $"{asset.Name} {Catalogue.UseCount(asset.Key)}"));
}
