namespace Varok.UI.Screens;

/// <summary>One tab of the bottom bar.</summary>
public sealed class UIMainBottomTab : Behaviour
{
    /// <summary>What shows only while this tab is selected: its panel and its highlight.</summary>
    public required IReadOnlyList<SceneObject> onObject { get; init; }

    public required Button tabButton { get; init; }
    public bool IsTabDisabled { get; init; }

    public void SetTabData(int _index, Action<int> _tabAction) => tabButton.SetListener(() =>
    {
        if (IsTabDisabled)
            PopupManager.Instance.ShowLocalizedMessage("DisableTabText");
        else
            _tabAction(_index);
    });

    public void EnableTab() => Show(true);

    public void DisableTab() => Show(false);

    private void Show(bool shown)
    {
        foreach (var item in onObject)
            item.IsActive = shown;
    }
}
