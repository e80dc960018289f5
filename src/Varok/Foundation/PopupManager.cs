namespace Varok.Foundation;

/// <summary>Opens popups by class on its canvas, later ones above earlier ones, and keeps at most one of each class.</summary>
public sealed class PopupManager : SingletonMono<PopupManager>
{
    private readonly Dictionary<string, PopupBase> popupDic = [];
    private UiCanvas canvas = null!;

    /// <summary>Opens the popup, or gives the open one. Either way, only this caller's action runs when it closes.</summary>
    public T Show<T>(Action? hideAction = null) where T : PopupBase
    {
        var name = typeof(T).Name;
        if (!popupDic.TryGetValue(name, out var popup))
            popupDic[name] = popup = Create(name);

        popup.InitPopup(() =>
        {
            popupDic.Remove(name);
            popup.Owner.Destroy();
            hideAction?.Invoke();
        });
        return (T)popup;
    }

    public void Hide<T>() where T : PopupBase => popupDic.GetValueOrDefault(typeof(T).Name)?.Hide();

    public CommonPopup ShowSystemOneBtnPopup(string message, string buttonText = "OK", Action? okAction = null)
    {
        var popup = Show<CommonPopup>();
        popup.SetOneBtnData(message, buttonText, okAction);
        return popup;
    }

    public CommonPopup ShowSystemTwoBtnPopup(string message, string buttonText, Action? okAction, Action? cancelAction)
    {
        var popup = Show<CommonPopup>();
        popup.SetTwoBtnData(message, buttonText, okAction, cancelAction);
        return popup;
    }

    /// <summary>Shows the text of a key, in the player's language, as a system message.</summary>
    public void ShowLocalizedMessage(string key) => ShowSystemOneBtnPopup(LocalizeManager.Instance.GetLocalString(key));

    protected override void OnSingletonAwake()
    {
        canvas = Owner.Get<UiCanvas>();
        GameConfig.CanvasPopupManagerLayerOrder = canvas.Order;
    }

    private PopupBase Create(string name)
    {
        var path = $"{GamePath.PopupPath}/{name}";
        var template = Utill.Load<Template>(path) ?? throw new InvalidOperationException($"There is no template \"{path}\".");
        var root = template.Build();
        root.Get<UiRect>().Stretch();
        root.SetParent(Owner);
        return root.Get<PopupBase>();
    }
}
