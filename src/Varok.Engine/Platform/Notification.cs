namespace Varok.Engine.Platform;

/// <summary>A message that the system shows at a given time. The icons are named by the application.</summary>
public sealed record Notification(string Title, string Text, DateTimeOffset FireTime, string SmallIcon, string LargeIcon);
