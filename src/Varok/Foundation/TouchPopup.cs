namespace Varok.Foundation;

/// <summary>A bare popup that any touch closes. It lies over the boss intro, which closing it skips.</summary>
public sealed class TouchPopup : PopupBase;
