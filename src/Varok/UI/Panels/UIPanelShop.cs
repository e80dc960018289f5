/*
 * Sells summons and stamina at fixed offers and runs the wait for the free summon. Created ties
 * the buttons to their offers, and a purchase passes CheckGold before it goes to MGameManager. The
 * free summon follows the saved FreeGachaRewardableTime: WaitForReward greys the button and starts
 * CountDown, which shows the time left and calls EnableFreeGacha when none remains. The token
 * source cts is renewed for each countdown and discarded when the tab is hidden.
 */
namespace Varok.UI.Panels;

/// <summary>The shop tab: summons and stamina for gold, and a free summon that comes back after a while.</summary>
public sealed class UIPanelShop : Behaviour
{
    public static readonly Offer SummonTen = new(10, 1000);
    public static readonly Offer SummonOne = new(1, 100);
    public static readonly Offer SummonFree = new(3, 0);
    public static readonly Offer StaminaTen = new(10, 1000);
    public static readonly Offer StaminaFifty = new(50, 4500);
    public static readonly Offer StaminaHundred = new(100, 8000);

    private const float CountdownSeconds = 0.1f;

    private static readonly SKColor CoolingColour = new(0, 0, 0, 100);

    private UiImage freeSummonBtnImage = null!;
    private SKColor freeSummonOrgColor;
    private CancellationTokenSource? cts;

    public required Button summonHero_10_Button { get; init; }
    public required Button summonHero_1_Button { get; init; }
    public required Button freeSummon_Button { get; init; }
    public required Button buyStamina_10_Button { get; init; }
    public required Button buyStamina_50_Button { get; init; }
    public required Button buyStamina_100_Button { get; init; }
    public required Label freeGachaText { get; init; }
    public required ScrollView scrollRect { get; init; }

    private static LocalSaveData Profile => UserData.Instance.LocalData;

    /// <summary>
    /// Compares the gold with the cost and passes both numbers on; no gold is taken here.
    /// </summary>
    public void SummonHero(int _count, int _goldCost)
    {
        if (CheckGold(_goldCost))
            MGameManager.Instance.SummonHero(_count, _goldCost);
    }

    public void BuyStamina(int _count, int _goldCost)
    {
        if (CheckGold(_goldCost))
            MGameManager.Instance.BuyStamina(_count, _goldCost);
    }

    public void SummonFreeGacha()
    {
        // The cool-down is set first, so that it is saved together with the heroes.
        Profile.FreeGachaRewardableTime = GameTime.Get() + ConfigTable.Instance.FreeGachaCooltime;
        // The free offer costs 0, so it can share the path of the paid summons and still pass the
        // gold check.
        SummonHero(SummonFree.Count, SummonFree.Gold);
        WaitForReward();
    }

    public void EnableFreeGacha()
    {
        freeGachaText.Text = LocalizeManager.Instance.GetLocalString("gacha_dragon_btn");
        (freeSummon_Button.IsInteractable, freeSummonBtnImage.Colour) = (true, freeSummonOrgColor);
    }

    public void DisableFreeGacha() => (freeSummon_Button.IsInteractable, freeSummonBtnImage.Colour) = (false, CoolingColour);

    public void WaitForReward()
    {
        // The button is disabled even if the time has already passed. CountDown then finds nothing
        // remaining and enables it again before its first wait.
        DisableFreeGacha();
        CountDown(UtilExtension.Renew(ref cts)).Forget();
    }

    protected override void Created()
    {
        freeSummonBtnImage = freeSummon_Button.Image
            ?? throw new InvalidOperationException("The free summon's button has no image.");
        // The colour is kept here because WaitForReward will overwrite it, and EnableFreeGacha
        // needs it to undo the greying.
        freeSummonOrgColor = freeSummonBtnImage.Colour;
        freeSummon_Button.AddListener(SummonFreeGacha);
        Sell(summonHero_10_Button, SummonHero, SummonTen);
        Sell(summonHero_1_Button, SummonHero, SummonOne);
        Sell(buyStamina_10_Button, BuyStamina, StaminaTen);
        Sell(buyStamina_50_Button, BuyStamina, StaminaFifty);
        Sell(buyStamina_100_Button, BuyStamina, StaminaHundred);

        static void Sell(Button button, Action<int, int> buy, Offer offer) =>
            button.AddListener(() => buy(offer.Count, offer.Gold));
    }

    protected override void Enabled()
    {
        scrollRect.VerticalPosition = 1;
        WaitForReward();
    }

    protected override void Disabled() => UtilExtension.Discard(ref cts);

    /// <summary>
    /// Exactly the cost is enough: 1000 gold buys an offer of 1000. On a refusal the player is told
    /// here, so callers need only stop.
    /// </summary>
    private static bool CheckGold(int cost)
    {
        var isEnough = Profile.Gold.Value >= cost;
        if (!isEnough)
            PopupManager.Instance.ShowLocalizedMessage("notEnoughGold");
        return isEnough;
    }

    private async Task CountDown(CancellationToken token)
    {
        // The time left is worked out anew from the saved time in each round, so delays in the
        // waits do not add up. The text is rewritten about ten times a second.
        while (Profile.FreeGachaRewardableTime - GameTime.Get() is var remaining and > 0)
        {
            freeGachaText.Text = GameUtil.HoursText(remaining);
            await Wait.Seconds(CountdownSeconds, token);
        }

        EnableFreeGacha();
    }

    /// <summary>So many summons or points of stamina for so much gold.</summary>
    public readonly record struct Offer(int Count, int Gold);
}
