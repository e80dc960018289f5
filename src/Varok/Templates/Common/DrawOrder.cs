namespace Varok.Templates.Common;

/// <summary>The orders on <see cref="SortingLayer.UI"/>, from back to front. Hero models stand just above their canvas.</summary>
public static class DrawOrder
{
    public const int HealthBars = 10;
    public const int MapLabels = 20;
    public const int DamageNumbers = 30;
    public const int MainCanvas = 100;
    public const int PickUps = 200;
    public const int Popups = 300;
    public const int TutorialArrow = 400;
    public const int InputBlocker = 500;
}
