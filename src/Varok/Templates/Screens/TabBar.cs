/*
 * Builds the tab bar and ties each tab to what it opens. A tab's plain face is always built, and a
 * larger violet copy lies over it, hidden until the tab is selected. Tab lists that copy, with the
 * page if there is one, as the objects that its component switches. The pages are made and first
 * hidden by MainScreen, not here.
 */
namespace Varok.Templates.Screens;

/// <summary>The five tabs along the bottom of the main screen.</summary>
internal static class TabBar
{
    public const float Height = 196;

    /// <summary>How far the selected tab stands out above the bar.</summary>
    public const float Rise = 30;

    private const float TabWidth = 216;

    /// <summary>The bar and the selected tab reach this far past the screen, which hides their outlines there.</summary>
    private const float Overhang = 60;

    public static UIMainBottomTabGroup Create(SceneObject shop, SceneObject heroes, SceneObject challenges)
    {
        UIMainBottomTab[] tabs =
        [
            Tab("shop", shop, TutorialStep.OpenShop),
            Tab("heroes", heroes, TutorialStep.OpenHeroes),
            Tab("world", null, TutorialStep.OpenWorld),
            DisabledTab("arena"),
            Tab("challenge", challenges),
        ];
        // Moved down by 30, the bar keeps its top edge at 196 and reaches 60 below the screen, but
        // only 30 past each side.
        var bar = Kit.Image(Surfaces.Box(Tone.Panel, Display.DesignSize.X + Overhang, Height + Overhang, Surfaces.Outline));

        // The tabs' middles fall at 108, 324, 540, 756 and 972, so the tabs fill 1080 from the
        // left.
        return Kit.Group("TabBar", Display.DesignSize.X, Height, bar.Centre(0, -Overhang / 2))
            .Add(tabs.Select((tab, i) => tab.Left((i + 0.5f) * TabWidth)))
            .With(new PointerArea())
            .Bottom(Height / 2)
            .Attach(new UIMainBottomTabGroup { bottomTabList = tabs });
    }

    private static UIMainBottomTab Tab(string name, SceneObject? page, params IEnumerable<int> tutorialSteps)
    {
        // The height is 196 + 30 + 60 = 286. Lowered by 15, it runs from 60 below the bar's foot
        // to 30 above its top, and the caption's extra 60 keeps it level with the plain one.
        var selected = Kit.Image(Surfaces.Box(Tone.Violet, TabWidth, Height + Rise + Overhang, 36)).Owner
            .Add(Kit.Icon($"tab_{name}", 144).Top(92), Caption(name, Tone.Gold.Light).Bottom(Overhang + 36))
            .Centre(0, (Rise - Overhang) / 2)
            .Hidden();
        var button = Kit.Pressable(Face(name, Kit.Icon($"tab_{name}", 112)).Add(selected));

        return button.Owner
            .TutorialTarget(tutorialSteps)
            .Attach(new UIMainBottomTab { tabButton = button, onObject = page is null ? [selected] : [selected, page] });
    }

    private static UIMainBottomTab DisabledTab(string name)
    {
        var icon = Kit.Icon($"tab_{name}", 112).Tinted(Tone.Grey.Dark);
        var button = Kit.Pressable(Face(name, icon).Add(Kit.Icon("lock", 68).Centre(36, 2)));

        // It can still be pressed, so the flag and the empty list are what mark it as disabled.
        return button.Owner.Attach(new UIMainBottomTab { tabButton = button, onObject = [], IsTabDisabled = true });
    }

    private static SceneObject Face(string name, UiImage icon) =>
        Kit.Group(name, TabWidth, Height, icon.Top(78), Caption(name, Palette.Lilac).Bottom(36));

    private static Label Caption(string name, SKColor colour) =>
        Kit.Local($"main_tab_{name}", 36, TabWidth - 20).Coloured(colour);
}
