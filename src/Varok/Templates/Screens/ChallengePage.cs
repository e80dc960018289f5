namespace Varok.Templates.Screens;

/// <summary>The challenge tab's page: a card for each wave stage.</summary>
internal static class ChallengePage
{
    private const float CardHeight = 650;
    private const float ListHeight = 1370;
    private const float RowHeight = 200;
    private const float RowUp = 132;
    private const float RewardsWidth = 610;
    private const float ButtonWidth = 326;
    private const float ButtonX = (TabPage.Width - ButtonWidth) / 2 - 32;

    public static UIPanelChallenge Create()
    {
        var metrics = new GridMetrics(1, new Vector2(TabPage.Width, CardHeight), new Vector2(22), PaddingTop: 8, PaddingBottom: 40);
        var list = Kit.List(Display.DesignSize.X, ListHeight, metrics);

        return TabPage.Create("Challenges", list.Bottom(ListHeight / 2), TabPage.Heading("challenge_title").Top(72))
            .Attach(new UIPanelChallenge { scrollRect = list, cellPrefab = new Template("Challenge", Card) });
    }

    private static SceneObject Card()
    {
        var emblem = Kit.Image(null, 320, 320);
        var title = Kit.Text("", 66, 560, align: SKTextAlign.Left).Coloured(Tone.Gold.Light);
        var blurb = Kit.Text("", 40, 560, 230, SKTextAlign.Left).Coloured(Palette.Lilac);
        var rewards = RewardCell.CreateMany(4, 136);
        var start = Kit.Button(Tone.Gold, ButtonWidth, RowHeight, Kit.Icon("swords", 76).Top(60), Caption().Bottom(52));
        var prior = Kit.Text("", 38, ButtonWidth - 30).Coloured(Tone.Gold.Light);
        var cover = LockCover(prior);

        var card = Kit.Panel(
            TabPage.Width,
            CardHeight,
            TabPage.Showpiece(emblem, Tone.Gold.Light).Top(214, -290),
            title.Top(100, 190),
            blurb.Top(266, 190),
            Kit.Well(RewardsWidth, RowHeight, Kit.Row(10, [.. rewards.Select(reward => reward.Owner)]))
                .Bottom(RowUp, (RewardsWidth - TabPage.Width) / 2 + 32),
            start.Bottom(RowUp, ButtonX),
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

        static Label Caption() => Kit.Local("main_battle", 58, ButtonWidth - 50);
    }

    /// <summary>It dims the card, and its sign takes the start button's place.</summary>
    private static SceneObject LockCover(Label prior)
    {
        var sign = Kit.Image(Surfaces.Box(Tone.Panel, ButtonWidth + 4, RowHeight + 4, 32)).Owner.Add(
            Kit.Icon("lock", 76).Top(56),
            Kit.Local("challenge_clear_first", 32, ButtonWidth - 30).Bottom(86),
            prior.Bottom(42));

        return Kit.Image(Surfaces.Patch(Palette.Dim.WithAlpha(110), TabPage.Width, CardHeight, 48)).Owner
            .Add(sign.Bottom(RowUp, ButtonX))
            .With(new PointerArea());
    }
}
