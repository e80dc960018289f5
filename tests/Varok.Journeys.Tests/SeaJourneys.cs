namespace Varok.Journeys.Tests;

public class SeaJourneys
{
    private const int FourDays = 4 * 24 * 60 * 60;

    private static ShipRewardObj Ship => Manager.shipRewardObj;

    private static string ShipState => Ship.skeletonGiftAnimator.Clip.Name;

    [Fact]
    public void The_ship_gives_its_gifts_in_turn_and_its_cool_down_survives_a_kill()
    {
        using var game = Play.From(Profiles.AfterTutorial);
        var (gift, gold) = (Tables.GetWorldShipRewardData(1)!, Gold);
        Assert.Equal("Ready", ShipState);

        game.PanTo(Ship.Owner).Click(Ship.Owner);
        game.RunUntil<RewardPopup>(1);
        Assert.Equal("Open", ShipState);
        game.RunUntil(() => ShipState == "Idle", 3);

        game.Restart().PanTo(Ship.Owner).Click(Ship.Owner);
        game.Settle();
        Assert.Equal("Idle", ShipState);
        Assert.True(game.Shows(Text("worldmap_skeleton_reward_wait_text")));
        Assert.Equal(1, Profile.ShipRewardID);
        Assert.Equal(gold + (gift.rewardtype == ITEM_TYPE.GOLD ? gift.rewardcount : 0), Gold);

        game.Restart().Clock.Advance(Config.WorldShipRewardCooltime);
        game.RunUntil(() => ShipState == "Ready", 1.1);
        game.PanTo(Ship.Owner).Click(Ship.Owner);
        game.RunUntil<RewardPopup>(1);
        Assert.Equal(2, Profile.ShipRewardID);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void After_four_days_the_clouds_lift_and_the_storm_makes_its_promise()
    {
        using var game = Play.From(Profiles.AfterTutorial);
        var promise = Text("Comming Soon");

        SetAge(100);
        Assert.Equal(("95:58:20", "95:58:20"), Texts());
        SetAge(FourDays - 1);
        Assert.Equal(("00:00:01", "00:00:01"), Texts());
        SetAge(FourDays);
        Assert.Equal((null, promise), Texts());
        game.Restart();
        Assert.Equal((null, promise), Texts());
        Assert.Empty(game.Faults);

        void SetAge(int seconds)
        {
            game.Clock.Advance(Profile.SignUpTime + seconds - game.Clock.UtcNow.ToUnixTimeMilliseconds() / 1000.0 + 0.1);
            game.Run(0.2);
        }

        (string? Cover, string Storm) Texts() =>
            (game.Find<WorldmapLockObj>()?.disasterTimeText.Text, game.Get<DisasterObj>().disasterTimeText.Text);
    }
}
