namespace Varok.Data;

/// <summary>Keeps the label on its object showing the text of a key in the player's language.</summary>
public sealed class Localize : Behaviour
{
    private Label? uiText;

    public required string key { get; init; }

    public void UpdateLocalization()
    {
        if (uiText is null)
            return;

        var text = LocalizeManager.Instance.GetLocalString(key);
        if (string.IsNullOrEmpty(text))
            Log.Error($"there is no key {key}");
        uiText.Text = string.IsNullOrEmpty(text) ? key : text;
    }

    public void OnLocalize() => UpdateLocalization();

    protected override void FirstFrame()
    {
        uiText = Owner.Find<Label>();
        UpdateLocalization();
    }

    // A label that was resting in the pool has missed any change of language.
    protected override void Enabled() => UpdateLocalization();
}
