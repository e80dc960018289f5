namespace Varok.Templates.Screens;

/// <summary>The heroes tab's page: the party on its pedestals, above the list of all who are owned.</summary>
internal static class HeroesPage
{
    private const float PartyHeight = 680;
    private const float ListHeight = 690;
    private const float PortraitSize = 216;

    /// <summary>The largest hero, the dragon, just fits a slot at this scale.</summary>
    private const float ModelScale = 0.68f;

    private static readonly Vector2 SlotSize = new(316, 284);
    private static readonly Vector2 CellSize = new(224, 268);

    public static UIPanelUnitSelect Create()
    {
        List<UIBattlePartySlot> slots = [.. Enumerable.Range(0, GameConfig.MaxBattlePartyCount).Select(_ => Slot())];
        var grid = Kit.Group("Slots", 0, 0, slots.Select(slot => slot.Owner))
            .With(new GridLayout(new GridMetrics(3, SlotSize, new Vector2(12))));
        var list = Kit.List(TabPage.Width - 40, ListHeight - 92, new GridMetrics(4, CellSize, new Vector2(16, 20), 14, 20));

        return TabPage.Create(
                "Heroes",
                Kit.Panel(TabPage.Width, PartyHeight, grid.Centre(0, -26)).Top(72 + PartyHeight / 2),
                TabPage.Heading("heroes_party").Top(72),
                Kit.Panel(
                    TabPage.Width,
                    ListHeight,
                    Kit.Local("heroes_hint", 36, TabPage.Width - 80).Coloured(Palette.Lilac).Top(42),
                    Kit.Well(list.Rect.Size.X, list.Rect.Size.Y, list.Owner).Centre(0, -26)).Bottom(44 + ListHeight / 2))
            .Attach(new UIPanelUnitSelect
            {
                unitCellPrefab = new Template("HeroCell", Cell),
                scrollRect = list,
                battlePartyList = slots,
            });
    }

    private static UIBattlePartySlot Slot()
    {
        var glow = Kit.Image(Art.Sprite("Effects/glow"), 270, 270);
        glow.Colour = Tone.Violet.Light.WithAlpha(170);
        var pedestal = Kit.Image(Art.Sprite("Interface/pedestal"), 250, 100);
        var open = Kit.Group("Open", SlotSize.X, SlotSize.Y, glow.Owner, pedestal.Bottom(38));
        var level = Kit.Text("", 42, SlotSize.X - 40).Coloured(Palette.Lilac);
        var locked = Kit.Group("Locked", SlotSize.X, SlotSize.Y, Kit.Icon("lock", 110).Centre(0, 32), level.Centre(0, -66));
        var model = Kit.Group("Model", 0, 0).Bottom(56).Scaled(ModelScale);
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
        var grade = GradeBar.Create(PortraitSize);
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
