/*
 * Builds the battle's overlay and hands its changeable parts to one InGameUI. The counters, the
 * buttons and the Varok's portrait are anchored to the screen's edges, so they keep to them when
 * its shape changes. The speech bubble and the loading screen start hidden. The root has no
 * pointer area of its own, and adding one would keep taps from reaching the battle.
 */
namespace Varok.Templates.Screens;

/// <summary>What lies over a battle. Only its buttons catch the pointer, since a tap anywhere else is a strike.</summary>
public static class Hud
{
    /// <summary>How far the middle of the top row is from the top edge.</summary>
    private const float RowDown = 84;

    public static InGameUI Create()
    {
        // The same object is both the pill's picture and the soul target given to InGameUI, so the
        // target stays where the icon is drawn.
        var soulIcon = Kit.Icon("soul", 100).Owner;
        var souls = Kit.Text("0", 46, 160, align: SKTextAlign.Right);
        var timer = Kit.Text("00:00", 64, 230);
        // The three signs share one button and lie on top of each other. None is hidden here, so
        // InGameUI gets all three to choose from.
        var (x1, x2, x4) = (SpeedIcon(1), SpeedIcon(2), SpeedIcon(4));
        var speed = Kit.Button(Tone.Blue, 124, 124, x1, x2, x4);
        var pause = Kit.IconButton("pause", Tone.Violet);
        var portrait = VarokPortrait.Create(0.62f);
        var line = Kit.InkText(42, 730, 100);
        var bubble = SpeechBubble.Beside(780, 120, line.Owner).Anchor(0, 0, 280, 80).Hidden();
        var loading = Loading();

        // The loading screen comes last, so that when shown it covers the buttons and its pointer
        // area blocks them.
        var root = UiRect.Stretched("Hud").Add(
            Kit.Pill(soulIcon, souls, 270).Anchor(0, 1, 170, -RowDown),
            Kit.Image(Surfaces.Box(Tone.Flat(Palette.Tar), 280, 108, 54)).Owner.Add(timer.Owner).Top(RowDown),
            speed.Owner.Anchor(1, 1, -226, -RowDown),
            pause.Owner.Anchor(1, 1, -88, -RowDown),
            portrait.Owner.Anchor(0, 0, 118, -14),
            bubble,
            loading.Owner.Hidden());

        return root.Attach(new InGameUI
        {
            soulTargetTR = soulIcon,
            acquireSoulText = souls,
            tileLeftText = timer,
            speedBtn = speed,
            speedIconX1 = x1,
            speedIconX2 = x2,
            speedIconX4 = x4,
            pauseBtn = pause,
            varokTalkAnimator = portrait,
            varokTalkObject = bubble,
            varokTalkText = line,
            loadingUI = loading,
        });
    }

    private static SceneObject SpeedIcon(int speed) => Kit.Text($"×{speed}", 54, 104).Owner;

    /// <summary>It hides the stage while that is put up.</summary>
    private static LoadingUI Loading() => Kit.Backdrop(Palette.Night)
        .With(new PointerArea())
        .Add(Kit.Image(Art.Sprite("Interface/march")).Owner)
        .Add(LoadingScreen.Animation(out var animator, "hud_loading").Scaled(1.4f).Centre(0, -280))
        .Attach(new LoadingUI { animator = animator });
}
