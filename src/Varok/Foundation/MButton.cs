namespace Varok.Foundation;

/// <summary>The game's own button class.</summary>
public sealed class MButton : Button;
