/*
 * Shows one tab's objects and hides the others', then tells the owner which index was chosen.
 * InitTabGroup stores the owner's action and wires the tabs before making the first selection.
 */
namespace Varok.UI.Screens;

/// <summary>The bottom bar, which keeps one of its tabs selected.</summary>
public sealed class UIMainBottomTabGroup : Behaviour
{
    private Action<int>? tabAction;
    /// <summary>
    /// Stays -1 until the first selection.
    /// </summary>
    private int currTabIndex = -1;

    public required IReadOnlyList<UIMainBottomTab> bottomTabList { get; init; }

    public int CurrTabIndex => currTabIndex;

    public void InitTabGroup(int _defaultIndex, Action<int>? _tabAction)
    {
        tabAction = _tabAction;
        for (var i = 0; i < bottomTabList.Count; i++)
            bottomTabList[i].SetTabData(i, SelectTab);
        SelectTab(_defaultIndex);
    }

    public void SelectTab(int _index)
    {
        for (var i = 0; i < bottomTabList.Count; i++)
        {
            if (i == _index)
                bottomTabList[i].EnableTab();
            else
                bottomTabList[i].DisableTab();
        }

        // Runs before currTabIndex changes, so the action still sees the previous tab in
        // CurrTabIndex. Selecting the current tab again runs it again.
        tabAction?.Invoke(_index);
        currTabIndex = _index;
    }
}
