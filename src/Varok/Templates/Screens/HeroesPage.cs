/*
 * Builds the page where the party is chosen, with its slots in one card and the owned heroes in
 * another below. Create makes the party slots at once, as their number is fixed by GameConfig,
 * while the hero list gets Cell as a template. The panel component holds the slots, the list and
 * the template. Slot and Cell only build looks and pass the changeable parts to their own
 * components.
 */
namespace Varok.Templates.Screens;

/// <summary>The heroes tab's page: the party on its pedestals, above the list of all who are owned.</summary>
internal static class HeroesPage
{
    private const float PartyHeight = 680;
    private const float ListHeight = 712;
    private const float PortraitSize = 196;

    /// <summary>The largest hero, the dragon, just fits a slot at this scale.</summary>
    private const float ModelScale = 0.85f;

    private static readonly Tone Alcove = new(0xff7a5cc0, 0xff4a3673, Palette.Ink);
    private static readonly Vector2 SlotSize = new(310, 280);
    private static readonly Vector2 CellSize = new(216, 246);

    public static UIPanelUnitSelect Create()
    {
        // The slots are put in a real list because they are read twice, by the grid and by the
        // panel. A lazy query would build a second set, and the panel would then drive slots that
        // are not on the page.
        List<UIBattlePartySlot> slots = [.. Enumerable.Range(0, GameConfig.MaxBattlePartyCount).Select(_ => Slot())];
        var grid = Kit.Group("Slots", 0, 0, slots.Select(slot => slot.Owner))
            .With(new GridLayout(new GridMetrics(3, SlotSize, new Vector2(10))));
        // Four cells take 4 * 216 + 3 * 16 = 912 of the 956 across. The list is 112 shorter than
        // its card, which leaves 80 above it for the hint and 32 below it once it is moved down by
        // 24.
        var list = Kit.List(TabPage.Width - 64, ListHeight - 112, new GridMetrics(4, CellSize, new Vector2(16, 10), 14, 16));
        var emblem = Kit.Image(Art.Sprite("Effects/rune_circle"), 500, 500).Owner;
        emblem.Opacity = 0.12f;

        // The card's top edge is at 72, level with the heading's middle. The heading follows the
        // card so that its ribbon lies over that edge.
        return TabPage.Create(
                "Heroes",
                Kit.Card(Tone.Panel, TabPage.Width, PartyHeight, grid.Centre(0, -21)).Top(72 + PartyHeight / 2),
                TabPage.Heading("heroes_party").Top(72),
                Kit.Card(
                    Tone.Panel,
                    TabPage.Width,
                    ListHeight,
                    Kit.Local("heroes_hint", 36, TabPage.Width - 80).Coloured(Palette.Lilac).Top(50),
                    Kit.Well(list.Rect.Size.X, list.Rect.Size.Y, emblem, list.Owner).Centre(0, -24)).Bottom(40 + ListHeight / 2))
            .Attach(new UIPanelUnitSelect
            {
                unitCellPrefab = new Template("HeroCell", Cell),
                scrollRect = list,
                battlePartyList = slots,
            });
    }

    /// <summary>
    /// The open and the locked look are stacked in one well and neither is hidden here, so the
    /// choice between them is left to the slot's component.
    /// </summary>
    private static UIBattlePartySlot Slot()
    {
        var glow = Lights.Glow(Tone.Soul.Light.WithAlpha(130), 270);
        var pedestal = Kit.Image(Art.Sprite("Interface/pedestal"), 240, 96);
        var open = Kit.Image(Surfaces.Box(Alcove, SlotSize.X, SlotSize.Y, 28)).Owner.Add(glow.Owner, pedestal.Bottom(46));
        var level = Kit.Text("", 42, SlotSize.X - 40).Coloured(Palette.Lilac);
        var locked = Kit.Group("Locked", SlotSize.X, SlotSize.Y, Kit.Icon("lock", 110).Centre(0, 32), level.Centre(0, -66));
        // An empty holder for the hero's model. At 60 from the foot it lies within the pedestal's
        // picture, which reaches up to 46 + 48 = 94.
        var model = Kit.Group("Model", 0, 0).Bottom(60).Scaled(ModelScale);
        var button = Kit.Pressable(Kit.Well(SlotSize.X, SlotSize.Y, open, locked, model));

        return button.Owner.Attach(new UIBattlePartySlot
        {
            emptySlot = open,
            lockSlot = locked,
            unlockLvText = level,
            characterViewTr = model,
            button = button,
        });
    }

    private static SceneObject Cell()
    {
        var background = Kit.Image(null, PortraitSize, PortraitSize);
        var portrait = Kit.Image(null, PortraitSize * 0.82f, PortraitSize * 0.82f);
        var inParty = Kit.Image(Surfaces.Box(Tone.White, 68, 68, 34)).Owner.Add(Kit.Icon("check", 50).Owner);
        var grade = GradeBar.Create(CellSize.X - 4);
        // The check mark's middle is 26 in from the corner and its radius is 34, so it sticks out
        // by 8, less than the 10 free beside the portrait.
        background.Owner.Add(portrait.Owner, inParty.Anchor(1, 1, -26, -26));
        var button = Kit.Pressable(Kit.Group("Look", CellSize.X, CellSize.Y, background.Top(PortraitSize / 2), grade.Bottom(30)));

        return button.Owner.With(new UIUnitCell
        {
            iconBGImage = background,
            iconImage = portrait,
            checkerObject = inParty,
            unitGradeInfo = grade,
            button = button,
        });
    }
}
