/*
 * Registers the main screen's popups and builds two of them, the language options and the shop;
 * the summon result and the hero card come from templates of their own. Options makes a cell for
 * each entry of Languages, while Shop gives its grid ShopItem as the maker of cells. Both attach
 * the popup behaviour only after making the controls that it holds.
 */
namespace Varok.Templates.Popups;

/// <summary>The popups of the main screen.</summary>
public static class MenuPopups
{
    private const float LanguageWidth = 640;
    private const float LanguageHeight = 144;

    /// <summary>Each in its own words, so that it can be found whatever language is set.</summary>
    private static readonly (LANGUAGE_TYPE Language, string Name)[] Languages =
        [(LANGUAGE_TYPE.KO, "한국어"), (LANGUAGE_TYPE.EN, "English"), (LANGUAGE_TYPE.JP, "日本語")];

    /// <summary>
    /// Four cells of 186 and three gaps of 16 take 792 of the shop grid's 830.
    /// </summary>
    private static readonly GridMetrics ShopItems = new(4, new Vector2(186), new Vector2(16), PaddingTop: 20, PaddingBottom: 20);

    public static void Register()
    {
        PopupTemplates.Register<GachaResultPopup>(SummonTemplate.Build);
        PopupTemplates.Register<UnitInfoPopup>(HeroDetailsTemplate.Build);
        PopupTemplates.Register<OptionPopup>(Options);
        PopupTemplates.Register<ShopPopup>(Shop);
    }

    /// <summary>The face of a language's button.</summary>
    public static Sprite LanguageFace(bool isChosen) =>
        Surfaces.Button(isChosen ? Tone.Gold : Tone.Violet, LanguageWidth, LanguageHeight);

    private static SceneObject Options()
    {
        var atlas = Atlases.Common();
        // The cells are used twice, in the well and by the popup, so they are built once into a
        // list. Their middles lie at 105, 275 and 445, which leaves 33 above and below in the well
        // of 550; a fourth language would need a taller one.
        List<UILanguageCell> cells = [.. Languages.Select(entry => LanguageCell(entry.Language, entry.Name, atlas))];
        var close = Kit.CloseButton();

        var root = Kit.Dialog(
            "option_title",
            820,
            820,
            close,
            Kit.Icon("globe", 96).Top(152, -300),
            Kit.Local("option_language", 50, 520, align: SKTextAlign.Left).Top(152, 30),
            Kit.Well(730, 550, cells.Select((cell, i) => cell.Top(105 + 170 * i))).Bottom(320));
        return root.With(new OptionPopup { openAnim = root.Get<Animator>(), closeBtn = close, uilanguageCellLists = cells });
    }

    private static UILanguageCell LanguageCell(LANGUAGE_TYPE language, string name, SpriteAtlas atlas)
    {
        // Starts in violet, the tone of a language that is not chosen, and in the size that
        // LanguageFace uses.
        var button = Kit.Button(Tone.Violet, LanguageWidth, LanguageHeight, Kit.Text(name, 56, 520).Owner);
        return button.Owner.Attach(
            new UILanguageCell { languageType = language, bgImage = button.Image!, button = button, commonAtlas = atlas });
    }

    private static SceneObject Shop()
    {
        var grid = Kit.Grid(830, 900, ShopItems, ShopItem);
        var close = Kit.CloseButton();

        var root = Kit.Dialog("shoppopup_title", 920, 1040, close, Kit.Well(830, 900, grid.Owner).Bottom(495));
        var popup = root.Attach(new ShopPopup { openAnim = root.Get<Animator>(), closeBtn = close, gridView = grid });
        // The popup has to exist before this, since the clicks go to its own SelectCell.
        grid.OnCellClicked(popup.SelectCell);
        return root;
    }

    private static SceneObject ShopItem()
    {
        var size = ShopItems.Cell.X;
        var thumbnail = Kit.Icon("chest", size * 0.7f);
        var mark = Kit.Icon("check", 72).Owner.Anchor(1, 1, -40, -40).Hidden();
        var background = Kit.Image(RewardCell.Background(RARITY_TYPE.RARE), size, size);
        var button = Kit.Pressable(background.Owner.Add(thumbnail.Owner, mark));
        return button.Owner.With(new ShopItemCell { button = button, thumbNail = thumbnail, selectedMark = mark });
    }
}
