/*
 * Builds the page that lists the challenges, and the card that its list repeats. Create lays out
 * the page and hands Card over as a template, so the cards come from the template and are not
 * placed here. Card leaves the emblem, title and blurb empty, and ChallengeHeading fills them in
 * from the cell's StageID. LockCover lies over the card and finds the start button's corner with
 * the same StartRow helper.
 */
namespace Varok.Templates.Screens;

/// <summary>The challenge tab's page: a card for each wave stage.</summary>
internal static class ChallengePage
{
    private const float CardHeight = 650;
    private const float ListHeight = 1370;

    public static UIPanelChallenge Create()
    {
        var card = new Vector2(TabPage.Width, CardHeight);
        var metrics = new GridMetrics(1, card, new Vector2(22), PaddingTop: 8, PaddingBottom: 40);
        var list = Kit.List(Display.DesignSize.X, ListHeight, metrics);

        // The list's middle is 1370 / 2 = 685 above the room's foot, so its lower edge meets the
        // room's.
        return TabPage.Create("Challenges", list.Bottom(ListHeight / 2), TabPage.Heading("challenge_title").Top(72))
            .Attach(new UIPanelChallenge { scrollRect = list, cellPrefab = new Template("Challenge", Card) });
    }

    private static SceneObject Card()
    {
        var emblem = Kit.Image(null, 320, 320);
        // Centred 190 to the right and 560 wide, the text starts at -90, clear of the emblem,
        // which ends at -290 + 160 = -130.
        var title = Kit.Text("", 66, 560, align: SKTextAlign.Left).Coloured(Tone.Gold.Light);
        var blurb = Kit.Text("", 42, 560, 200, SKTextAlign.Left).Coloured(Palette.Lilac);
        var rewards = RewardCell.CreateMany(StartRow.MostRewards, StartRow.RewardSize);
        var start = StartRow.Button(StartRow.Cost("0"));
        var prior = Kit.Text("", 36, StartRow.ButtonSize.X - 20).Coloured(Tone.Gold.Light);
        var cover = LockCover(prior);

        // The cover is added last, so that it lies over the start button and catches the pointer
        // first.
        var card = Kit.Card(
            Tone.Panel,
            TabPage.Width,
            CardHeight,
            TabPage.Showpiece(emblem, Tone.Gold.Light).Top(220, -290),
            title.Top(116, 190),
            blurb.Top(266, 190),
            StartRow.Rewards(Kit.Row(StartRow.RewardGap, [.. rewards.Select(reward => reward.Owner)])),
            StartRow.InButtonsPlace(start.Owner),
            cover);
        var cell = card.Attach(new UIChallengeCell
        {
            startButton = start,
            titleText = title,
            subTitleText = blurb,
            cellRewardList = rewards,
            lockObject = cover,
            lockText = prior,
        });
        return card.With(new ChallengeHeading(cell, emblem));
    }

    /// <summary>It dims the card, and its sign takes the start button's place.</summary>
    private static SceneObject LockCover(Label prior)
    {
        // The sign is 4 larger than the button each way, so it overlaps every edge of it by 2.
        var size = StartRow.ButtonSize;
        var sign = Kit.Image(Surfaces.Box(Tone.Violet, size.X + 4, size.Y + 4, 32)).Owner.Add(
            Kit.Icon("lock", 68).Top(52),
            Kit.Local("challenge_clear_first", 32, size.X - 30).Bottom(84),
            prior.Bottom(40));

        return Kit.Image(Surfaces.Patch(Palette.Dim.WithAlpha(96), TabPage.Width, CardHeight, Surfaces.CardRadius)).Owner
            .Add(StartRow.InButtonsPlace(sign))
            .With(new PointerArea());
    }
}
