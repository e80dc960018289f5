namespace Varok.Battle.Map;

/// <summary>A label that turns from a countdown into a promise.</summary>
public sealed class DisasterObj : SignUpCountdown
{
    public void WaitForDiaster() => StartCountdown();

    public void OnLocalize()
    {
        if (SecondsLeft <= 0)
            OnTimeUp();
    }

    protected override void OnTimeUp() => disasterTimeText.Text = LocalizeManager.Instance.GetLocalString("Comming Soon");
}
