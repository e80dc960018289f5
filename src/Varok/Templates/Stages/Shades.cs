namespace Varok.Templates.Stages;

/// <summary>The three colours that one kind of ground is painted in.</summary>
public readonly record struct Shades(SKColor Main, SKColor Light, SKColor Dark);
