/*
 * Builds the shop's page: a free summon, two paid summons and three stamina packs in one scroll
 * view. Prices and amounts are read from the offers in UIPanelShop, so a change there shows up
 * here. Price makes the buy buttons first, since each is needed twice: inside its card, and in the
 * panel component that Create returns. Card and FreeCard then set the button among the picture,
 * the amount and the caption.
 */
namespace Varok.Templates.Screens;

/// <summary>The shop tab's page: the summons above the stamina packs.</summary>
internal static class ShopPage
{
    private const float Gap = 10;
    private const float ButtonHeight = 118;
    private const float GoodsSize = 204;
    private const float CardHeight = 444;
    /// <summary>
    /// Two cards and one gap fill the width: (1020 - 10) / 2 = 505. Three packs with two gaps get
    /// 1000 / 3, about 333 each.
    /// </summary>
    private const float SummonWidth = (TabPage.Width - Gap) / 2;
    private const float PackWidth = (TabPage.Width - 2 * Gap) / 3;

    public static UIPanelShop Create()
    {
        var freeText = Kit.Text("", 48, 340, 76);
        var free = Kit.Button(Tone.Confirm, 400, ButtonHeight, freeText.Owner);
        var (one, ten) = (Price(UIPanelShop.SummonOne, 360), Price(UIPanelShop.SummonTen, 360));
        var small = Price(UIPanelShop.StaminaTen, 268);
        var medium = Price(UIPanelShop.StaminaFifty, 268);
        var large = Price(UIPanelShop.StaminaHundred, 268);
        one.Owner.TutorialTarget(TutorialStep.Summon);

        var scroll = ScrollView.Create("Offers", Display.DesignSize.X, TabPage.Height);
        // The content is just as long as the view. The lowest cards end at 1248 + 444 / 2 = 1470,
        // so the page's height must not fall below that, or they would run past the end.
        scroll.ContentLength = TabPage.Height;
        scroll.Content.Add(
            TabPage.Heading("shop_summons").Top(72),
            FreeCard(free).Top(282),
            Kit.Row(
                Gap,
                Card("summon_one", UIPanelShop.SummonOne, Tone.Blue, SummonWidth, one),
                Card("summon_ten", UIPanelShop.SummonTen, Tone.Violet, SummonWidth, ten)).Top(652),
            TabPage.Heading("shop_stamina").Top(952),
            Kit.Row(
                Gap,
                Card("stamina_small", UIPanelShop.StaminaTen, Tone.Panel, PackWidth, small),
                Card("stamina_medium", UIPanelShop.StaminaFifty, Tone.Panel, PackWidth, medium),
                Card("stamina_large", UIPanelShop.StaminaHundred, Tone.Panel, PackWidth, large)).Top(1248));

        return TabPage.Create("Shop", scroll.Owner).Attach(new UIPanelShop
        {
            summonHero_10_Button = ten,
            summonHero_1_Button = one,
            freeSummon_Button = free,
            buyStamina_10_Button = small,
            buyStamina_50_Button = medium,
            buyStamina_100_Button = large,
            freeGachaText = freeText,
            scrollRect = scroll,
        });
    }

    /// <summary>
    /// The coin spans -103 to -41 and the number -39 to 111, so the pair fits even the narrowest
    /// button, which reaches 134 each way.
    /// </summary>
    private static Button Price(UIPanelShop.Offer offer, float width) => Kit.Button(
        Tone.Gold, width, ButtonHeight, Kit.Icon("coin", 62).Centre(-72), Kit.Text(offer.Gold.Digits(), 50, 150).Centre(36));

    private static SceneObject FreeCard(Button button) => Kit.Card(
        Tone.Panel,
        TabPage.Width,
        272,
        Goods("summon_free", Tone.Confirm.Light).Left(180),
        Amount(UIPanelShop.SummonFree).Anchor(0, 0, 320, 70),
        Kit.Local("shop_summon_free", 44, 600, 80).Top(70, 180),
        button.Bottom(96, 180));

    /// <param name="name">Names both the drawing and the text.</param>
    private static SceneObject Card(string name, UIPanelShop.Offer offer, Tone tone, float width, Button button) =>
        Kit.Card(
            tone,
            width,
            CardHeight,
            Goods(name, tone == Tone.Panel ? Tone.Confirm.Light : SKColors.White).Top(190),
            Amount(offer).Top(262, MathF.Min(150, width / 2 - 84)),
            Kit.Local($"shop_{name}", 38, width - 50).Top(54),
            button.Bottom(90));

    /// <summary>
    /// The name must match a drawing in the Shop folder; Card uses the same name, after "shop_", as
    /// its text key.
    /// </summary>
    private static SceneObject Goods(string art, SKColor light) =>
        TabPage.Showpiece(Kit.Image(Art.Sprite($"Shop/{art}"), GoodsSize, GoodsSize), light);

    /// <summary>
    /// Card relies on the width of 140 when it puts the middle at least 84 in from its edge, which
    /// leaves 14 free. A pack gets 333 / 2 - 84, about 83, while a summon card would get 168 and is
    /// held to 150.
    /// </summary>
    private static SceneObject Amount(UIPanelShop.Offer offer) => Kit.Text($"×{offer.Count.Digits()}", 48, 140).Owner;
}
