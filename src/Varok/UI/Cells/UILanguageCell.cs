/*
 * Ties the button to its fixed language and picks the sprite by comparing that with the current
 * one. A click does not redraw the cell, so SetData must run again after the language changes.
 */
namespace Varok.UI.Cells;

/// <summary>The button of one language, lit while that is the current one.</summary>
public sealed class UILanguageCell : Behaviour
{
    public required LANGUAGE_TYPE languageType { get; init; }
    public required UiImage bgImage { get; init; }
    public required Button button { get; init; }
    public required SpriteAtlas commonAtlas { get; init; }

    public void SetData(Action<LANGUAGE_TYPE> _action)
    {
        button.SetListener(() => _action(languageType));
        var isChosen = LocalizeManager.Instance.Language == languageType;
        bgImage.Sprite = commonAtlas.GetSprite(isChosen ? "Popup_Sub_BTN_On" : "Popup_Sub_BTN_Off");
    }
}
