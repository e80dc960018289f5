namespace Varok.UI.Popups;

/// <summary>Shows a dated reward, in a template of its own.</summary>
public sealed class PushRewardPopup : RewardPopup;
