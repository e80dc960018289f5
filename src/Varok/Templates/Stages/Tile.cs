namespace Varok.Templates.Stages;

/// <summary>The kinds of cell in a stage's grid. Each value is its character in the file.</summary>
public enum Tile
{
    Ground = '.',
    Road = ':',
    Paving = '+',
    Carpet = '%',
    Field = '"',
    Ford = ',',
    Bridge = '=',
    Ice = '_',
    Water = '~',
    Trees = 'T',
    Bushes = '*',
    Rocks = 'o',
    Cliff = '^',
    Wall = '#',
}
