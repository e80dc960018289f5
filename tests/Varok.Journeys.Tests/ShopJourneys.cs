namespace Varok.Journeys.Tests;

public class ShopJourneys
{
    private static int Pieces => User.OwnedHeroes.Sum(hero => hero.count);

    [Theory]
    [InlineData("100", 1)]
    [InlineData("1000", 10)]
    public void A_summon_takes_its_price_and_its_heroes_survive_a_kill(string price, int draws)
    {
        using var game = OpenShop(gold: int.Parse(price));
        var shop = game.Get<UIPanelShop>();
        var button = draws == 1 ? shop.summonHero_1_Button : shop.summonHero_10_Button;
        var before = Pieces;

        Assert.Contains(button.Owner.AllBelow<Label>(), label => label.Text == price);
        game.Press(button).RunUntil<GachaResultPopup>();
        game.Restart();

        var counts = Tables.GachalistArray.Select(row => row.count).ToList();
        Assert.InRange(Pieces - before, draws * counts.Min(), draws * counts.Max());
        Assert.Equal(0, Gold);
        Assert.Empty(game.Faults);
    }

    [Theory]
    [InlineData(0, 10, 1000)]
    [InlineData(1, 50, 4500)]
    [InlineData(2, 100, 8000)]
    public void A_stamina_pack_is_kept_whole_above_the_cap(int pack, int stamina, int price)
    {
        using var game = OpenShop(gold: price);
        var expected = Stamina + stamina;

        var popup = game.Press(Packs(game.Get<UIPanelShop>())[pack]).RunUntil<RewardPopup>();
        Assert.Equal($"{stamina}", popup.uiRewardList[0].countText.Text);
        game.Restart();

        Assert.True(expected > Config.StaminaMaxCount);
        Assert.Equal((expected, 0), (Stamina, Gold));
        Assert.Equal("Max", game.Get<MainUI>().staminaTimerText.Text);
    }

    [Fact]
    public void Nothing_is_sold_for_too_little_gold()
    {
        using var game = OpenShop(gold: 99);
        var shop = game.Get<UIPanelShop>();
        var before = (Gold, Stamina, Pieces);

        foreach (var offer in Packs(shop).Concat([shop.summonHero_1_Button, shop.summonHero_10_Button]))
            Assert.Equal(Text("notEnoughGold"), game.Press(offer).DismissMessage());

        Assert.Equal(before, (Gold, Stamina, Pieces));
    }

    [Fact]
    public void Killing_the_game_does_not_bring_the_free_summon_back_but_waiting_does()
    {
        using var game = OpenShop(gold: 0);
        var before = Pieces;

        game.Press(game.Get<UIPanelShop>().freeSummon_Button).RunUntil<GachaResultPopup>();
        var shop = game.Restart().OpenTab(MainUI.BottomTab.Shop).Get<UIPanelShop>();
        var granted = Pieces;
        game.Press(shop.freeSummon_Button);

        Assert.True(granted >= before + UIPanelShop.SummonFree.Count);
        Assert.Equal(granted, Pieces);

        game.Clock.Advance(Profile.FreeGachaRewardableTime - GameTime.Get() - 3);
        game.RunUntil(() => shop.freeGachaText.Text == "00:00:01", 3);
        game.Run(1.2);

        Assert.Equal(Text("gacha_dragon_btn"), shop.freeGachaText.Text);
        game.Press(shop.freeSummon_Button);
        Assert.True(Pieces > granted);
    }

    private static Play OpenShop(int gold) =>
        Play.From(Profiles.AfterTutorial + (user => user.LocalData.Gold.Value = gold)).OpenTab(MainUI.BottomTab.Shop);

    private static Button[] Packs(UIPanelShop shop) =>
        [shop.buyStamina_10_Button, shop.buyStamina_50_Button, shop.buyStamina_100_Button];
}
