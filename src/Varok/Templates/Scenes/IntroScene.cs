/*
 * Builds the opening scene as four separate roots: a camera, the sound manager, the resource
 * manager and the title canvas. Sounds and Resources fill their managers' fields with ready
 * sources, atlases, sprites and colours. Title makes the start button, the prompt and the loading
 * display, then passes them to UIIntro.
 */
namespace Varok.Templates.Scenes;

/// <summary>The scene "Intro": the title, and the managers that outlive it.</summary>
public static class IntroScene
{
    private const float MusicVolume = 0.55f;
    private const float EffectVolume = 0.8f;

    public static IEnumerable<SceneObject> Build() =>
    [
        new SceneObject("Camera") { LocalPosition = new Vector3(0, 0, -10) }.With(new Camera { Background = Palette.Night }),
        Sounds(),
        Resources(),
        Title(),
    ];

    public static SceneObject Sounds()
    {
        // The order matters to whatever picks a source by index: music is first, effects second.
        // The same array goes to the object and to the manager, so both hold the same two sources.
        AudioSource[] sources = [new() { Volume = MusicVolume }, new() { Volume = EffectVolume }];
        return new SceneObject("SoundManager").With(sources).With(new SoundManager { audioSourceLists = sources });
    }

    public static SceneObject Resources() => new SceneObject("ResourceManager").With(new MResourceManager
    {
        commonAtlas = Atlases.Common(),
        iconAtlas = Atlases.Icons(),
        FlashMaterial = new Material { Wash = 0.55f },
        SpriteDefaultMaterial = Material.Default,
        FlashColor = SKColors.White,
        RarityColorCommon = Tone.Grey.Light,
        RarityColorRare = Tone.Blue.Light,
        RarityColorEpic = Tone.Violet.Light,
        RarityColorLegendary = new SKColor(0xffffc83d),
        KnockBackCurve = new Curve((0, 0), (0.6f, 1, Ease.OutCubic)),
        SoulSprite = Art.Sprite("Icons/soul"),
        ExpSprite = Art.Sprite("Icons/exp"),
        GoldSprite = Art.Sprite("Icons/coin"),
        StaminaSprite = Art.Sprite("Icons/stamina"),
    });

    private static SceneObject Title()
    {
        // The language has not been chosen yet, so the title's texts are fixed.
        var prompt = Kit.Text("Tap to start", 72, 900).Owner.Pulsing().Bottom(250);
        var start = Kit.Everywhere();
        // Animation hands out the animator before Attach's argument is evaluated, so LoadingUI can
        // take it within the same expression.
        var loading = LoadingScreen.Animation(out var animator).Bottom(190).Attach(new LoadingUI { animator = animator });

        // The prompt and the start button go into preloadingObjLists as what belongs to the time
        // before loading, apart from the loading display.
        return ScreenCanvas.Create("Title", DrawOrder.MainCanvas)
            .Add(Kit.Image(Art.Sprite("Title/backdrop")).Owner, Kit.Image(Art.Sprite("Title/logo")).Owner.Floating(10).Top(320))
            .Add(prompt, start.Owner, loading.Owner)
            .With(new UIIntro { startBtn = start, preloadingObjLists = [prompt, start.Owner], loadingUI = loading });
    }
}
