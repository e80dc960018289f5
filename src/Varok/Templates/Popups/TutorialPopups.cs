/*
 * Registers the builders of two popups that are both moved on by one button over the whole screen.
 * CutScene stacks four pages made by Page, each over a dim place made by EmptyPlace, and Dialogue
 * sets a speech bubble over a portrait. Both add the button last, so that it lies over the rest,
 * and share ContinueHint.
 */
namespace Varok.Templates.Popups;

/// <summary>The opening story and the Varok's lessons. A press anywhere moves either on.</summary>
public static class TutorialPopups
{
    private const float PageWidth = 931;
    private const float PageHeight = 380;
    /// <summary>
    /// A framed page is 420 high, so this leaves 32 between one frame and the next.
    /// </summary>
    private const float PagePitch = 452;

    public static void Register()
    {
        PopupTemplates.Register<CutScenePopup>(CutScene);
        PopupTemplates.Register<DialoguePopup>(Dialogue);
    }

    private static SceneObject CutScene()
    {
        var next = Kit.Everywhere();
        // Held in an array because the pages are used several times below; a lazy query would
        // build new ones at each use, and the popup would hold pages that are not on screen.
        SceneObject[] pages = [.. Enumerable.Range(1, 4).Select(Page)];

        return Kit.Backdrop(Palette.Night)
            .Add(pages.Select(EmptyPlace))
            .Add(pages)
            .Add(ContinueHint(next).Bottom(46), next.Owner)
            .With(new CutScenePopup
            {
                curScene01 = pages[0],
                curScene02 = pages[1],
                curScene03 = pages[2],
                curScene04 = pages[3],
                button = next,
            });
    }

    /// <summary>The pages slide in from the left and the right in turn, and their captions follow.</summary>
    private static SceneObject Page(int number)
    {
        var side = number % 2 == 1 ? -1 : 1;
        var picture = Kit.Group("Picture", PageWidth, PageHeight)
            .Add(Kit.Image(Art.Sprite($"Story/page{number}"), PageWidth, PageHeight).Owner)
            .With(new UiMask { CornerRadius = 22 });
        // Cream shows 13 wide and ink 7 wide on each side of the picture. The corner radii shrink
        // by the same steps, 42 to 29 to 22, which keeps the curves parallel, so change sizes and
        // radii together.
        var frame = Kit.Image(Surfaces.Box(Tone.Flat(Palette.Cream), PageWidth + 40, PageHeight + 40, 42)).Owner
            .Add(Kit.Image(Surfaces.Patch(Palette.Ink, PageWidth + 14, PageHeight + 14, 29)).Owner, picture);
        var caption = Kit.Image(Surfaces.Box(Tone.Flat(Palette.Cream), 960, 80, 24)).Owner
            .Add(Kit.InkText(38, 920, 56).Localized($"story_page{number}").Owner);
        // The empty name keys the page itself. The caption starts at 0.3, before the slide ends at
        // 0.4, and is done by 0.6, within the clip.
        var entrance = new Clip("Entrance", 0.65f)
            .Key("", Channel.X, (0, side * Display.DesignSize.X), (0.4f, 0, Ease.OutCubic))
            .PopIn("Caption", from: 0.7f, seconds: 0.3f, delay: 0.3f);

        return Kit.Group($"Page{number}", PageWidth, PageHeight, frame)
            .Add(Kit.Group("Caption", 0, 0, caption).Bottom(-16, -side * 50))
            .With(new Animator(new AnimationSet(entrance)))
            .Top(222 + (number - 1) * PagePitch, side * 28)
            .Hidden();
    }

    private static SceneObject EmptyPlace(SceneObject page)
    {
        // Reads back where Page put the page, so it must run after the page is placed. Top takes a
        // distance downwards, hence the minus sign.
        var offset = page.Get<UiRect>().Offset;
        var seal = Kit.Icon("varok", 220).Owner;
        seal.Opacity = 0.14f;
        return Kit.Image(Surfaces.Patch(Palette.Tar, PageWidth, PageHeight, 29)).Owner.Add(seal).Top(-offset.Y, offset.X);
    }

    private static SceneObject Dialogue()
    {
        var next = Kit.Everywhere();
        var message = Kit.InkText(52, 880, 270);
        var bubble = SpeechBubble.Above(980, 350, shift: 220, message.Owner).Anchor(0, 0, 320, 720);
        var varok = VarokPortrait.Create(1.7f).Owner.Anchor(0, 0, 320, -16);

        return Kit.Backdrop(Palette.Dim.WithAlpha(130))
            .Add(varok, bubble, ContinueHint(next).Anchor(1, 0, -236, 660), next.Owner)
            .With(new DialoguePopup { messageText = message, nextButton = next });
    }

    /// <summary>
    /// Only refers to the button and does not add it, so the caller must put it in the tree.
    /// </summary>
    private static SceneObject ContinueHint(Button next) =>
        Kit.Well(390, 76, Kit.Local("story_continue", 40, 350).Coloured(Tone.Gold.Light).Owner)
            .Pulsing(0.03f)
            .With(new ReadyHint(next));
}
