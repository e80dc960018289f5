/*
 * Redraws the language cells on opening and again in OnLocalize, so that the lit button follows
 * the language; a click itself only sets the language.
 */
namespace Varok.UI.Popups;

/// <summary>Lets the player choose the language.</summary>
public sealed class OptionPopup : PopupBase
{
    public required IReadOnlyList<UILanguageCell> uilanguageCellLists { get; init; }

    public override void InitPopup(Action _hideAction)
    {
        base.InitPopup(_hideAction);
        UpdateUI();
    }

    public void UpdateUI()
    {
        foreach (var cell in uilanguageCellLists)
            cell.SetData(language => LocalizeManager.Instance.Language = language);
    }

    public void OnLocalize() => UpdateUI();
}
