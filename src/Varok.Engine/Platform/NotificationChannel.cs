namespace Varok.Engine.Platform;

/// <summary>A kind of notification, as the system's settings list it.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);
