/*
 * Builds four popups that announce a gain, and registers them together with the attendance
 * calendar. Each builder passes its window no close button and puts a button of its own at the
 * bottom instead, sets the window and an emblem into Kit.Ceremony, and attaches the popup
 * behaviour with the parts it needs. Shelf lays out the reward cells for Reward and Gift, and Gain
 * makes the two cards of LevelUp. Parts given to Entering come up in turn, by their delays.
 */
namespace Varok.Templates.Popups;

/// <summary>The popups that hand something to the player.</summary>
public static class RewardPopups
{
    /// <summary>
    /// Four cells of 184 and three gaps of 16 make 784, which fits the well of 830. More would not.
    /// </summary>
    private const int MostRewards = 4;
    private const float Width = 920;
    private const float WellWidth = 830;

    public static void Register()
    {
        PopupTemplates.Register<RewardPopup>(Reward);
        PopupTemplates.Register<PushRewardPopup>(Gift);
        PopupTemplates.Register<LevelUpPopup>(LevelUp);
        PopupTemplates.Register<OfflineRewardPopup>(Offline);
        PopupTemplates.Register<AttendancePopup>(AttendanceTemplate.Build);
    }

    private static SceneObject Reward()
    {
        // The same cells go to the shelf and to the popup as uiRewardList. Shelf brings them up at
        // 0.15, 0.25, 0.35 and 0.45 seconds.
        var cells = RewardCell.CreateMany(MostRewards, 184);
        var ok = Kit.Button("reward_ok", Tone.Confirm);
        var window = Kit.Window(Kit.Title("reward_title"), Width, 570, null, Shelf(cells).Top(220), ok.Bottom(115));

        var root = Kit.Ceremony(window, Kit.Icon("chest", 360).Owner.Floating(8), 180, Tone.Gold.Light);
        return root.With(new RewardPopup { openAnim = root.Get<Animator>(), closeBtn = ok, uiRewardList = cells });
    }

    private static SceneObject Gift()
    {
        var cells = RewardCell.CreateMany(MostRewards, 184);
        var thanks = Kit.Button("reward_gift_thanks", Tone.Gold, 520);
        // The pulsing gift and the text are children of the cream card, so they move with it.
        var note = Kit.Image(Surfaces.Box(Tone.Flat(Palette.Cream), WellWidth, 190, 40)).Owner
            .Add(Kit.Icon("gift", 130).Owner.Pulsing().Left(100))
            .Add(Kit.InkText(42, 610, 150).Localized("reward_gift_note").Right(335));
        var window = Kit.Window(
            Kit.Title("reward_gift_title"), Width, 790, null, note.Top(190), Shelf(cells).Top(440), thanks.Bottom(115));

        var root = Kit.Ceremony(window, BeamingVarok(), 270, Tone.Violet.Light);
        return root.With(new PushRewardPopup { openAnim = root.Get<Animator>(), closeBtn = thanks, uiRewardList = cells });
    }

    private static SceneObject LevelUp()
    {
        var level = Kit.Text("", 96, WellWidth).Coloured(Tone.Gold.Light);
        var (gold, slots) = (Kit.Text("", 60, 240), Kit.Text("", 60, 240));
        // Kept in a variable because the popup needs the card itself, as addSlotObject, besides
        // its text. It comes last: the level enters at 0.15 seconds, the gold at 0.3 and this at
        // 0.45.
        var slotCard = Gain("slot", "levelup_slot", slots).Entering(0.45f);
        var gains = Kit.Row(30, Gain("coin", "levelup_gold", gold).Entering(0.3f), slotCard);
        var ok = Kit.Button("levelup_ok", Tone.Confirm, 440);
        var window = Kit.Window(
            Kit.Title("levelup_title"), Width, 790, null, level.Top(150).Entering(0.15f), gains.Top(395), ok.Bottom(115));

        // The arrow is a child of the medal, so the two float as one.
        var medal = Kit.Image(Art.Sprite("Interface/level_up"), 720, 490).Owner.Add(Kit.Icon("arrow_up", 130).Centre(0, 12));
        var root = Kit.Ceremony(window, medal.Floating(8), 250, Tone.Gold.Light);
        return root.With(new LevelUpPopup
        {
            openAnim = root.Get<Animator>(),
            closeBtn = ok,
            levelText = level,
            addGoldText = gold,
            addSlotObject = slotCard,
            addSlotText = slots,
        });
    }

    private static SceneObject Offline()
    {
        var time = Kit.Text("", 40, 640);
        var gauge = Kit.Bar(Tone.Blue, 740, 72);
        var gold = Kit.Text("", 84, 400).Coloured(Tone.Gold.Light);
        // An MButton, where the other popups here use a plain Button. It is handed over as
        // receiveBtn, and no closeBtn is set here.
        var claim = Kit.Button<MButton>(Tone.Gold, 460, 150, Kit.Local("reward_claim", 56, 400).Owner);
        var window = Kit.Window(
            Kit.Title("offline_title"),
            Width,
            800,
            null,
            Kit.Local("offline_note", 42, WellWidth, 120).Coloured(Palette.Lilac).Top(150),
            gauge.Owner.Add(time.Owner, Kit.Icon("clock", 110).Left(-10)).Top(285, 30),
            Kit.Well(WellWidth, 190, Kit.Icon("coin", 140).Owner.Pulsing().Centre(-210), gold.Centre(80)).Top(465),
            claim.Owner.Pulsing(0.03f).Bottom(120));

        var root = Kit.Ceremony(window, Kit.Image(Art.Sprite("Shop/gold_pile"), 500, 500).Owner, 220, Tone.Gold.Light);
        return root.With(new OfflineRewardPopup
        {
            openAnim = root.Get<Animator>(),
            receiveBtn = claim,
            timeDescText = time,
            goldText = gold,
            gauge = gauge,
        });
    }

    /// <summary>The rewards side by side, coming up one after another.</summary>
    private static SceneObject Shelf(List<UICell_Reward> cells) =>
        Kit.Well(WellWidth, 250, Kit.Row(16, [.. cells.Select((cell, i) => cell.Owner.Entering(0.15f + 0.1f * i))]));

    /// <summary>
    /// Two of these cards and the gap of 30 between them fill a well's width: 800 + 30 = 830.
    /// </summary>
    private static SceneObject Gain(string icon, string captionKey, Label amount) => Kit.Well(
        400,
        310,
        Kit.Icon(icon, 140).Top(92),
        amount.Bottom(108),
        Kit.Local(captionKey, 36, 360).Coloured(Palette.Lilac).Bottom(44));

    private static SceneObject BeamingVarok()
    {
        var varok = VarokPortrait.Create(1.3f);
        // The trigger is set here because PushRewardPopup is not handed the portrait, only the
        // animator, the button and the cells.
        varok.SetTrigger("Happy");
        return Kit.Group("Bust", 470, 520, varok.Bottom(-20));
    }
}
