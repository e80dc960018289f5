namespace Varok.Templates.Screens;

/// <summary>Shows the emblem, name and blurb of whichever wave stage its pooled card stands for.</summary>
public sealed class ChallengeHeading(UIChallengeCell cell, UiImage emblem) : Behaviour
{
    private bool isStale;

    public void OnLocalize() => isStale = true;

    // The card is given its stage only after it has left the pool, so the heading waits for the end of the frame.
    protected override void Enabled() => isStale = true;

    protected override void LateFrame()
    {
        if (!isStale)
            return;

        isStale = false;
        var name = cell.StageID == GameConfig.WaveStageID_01 ? "challenge_siege" : "challenge_onslaught";
        emblem.Sprite = Art.Sprite($"Shop/{name}");
        var stage = DataManager.Instance.GetStageInfoData(cell.StageID)!;
        cell.titleText.Text = LocalizeManager.Instance.GetLocalString(stage.stagename);
        cell.subTitleText.Text = LocalizeManager.Instance.GetLocalString($"{name}_blurb");
    }
}
