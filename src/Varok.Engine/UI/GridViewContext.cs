namespace Varok.Engine.UI;

/// <summary>What a grid view shares with all its cells. Grids derive their own from it.</summary>
public class GridViewContext;
