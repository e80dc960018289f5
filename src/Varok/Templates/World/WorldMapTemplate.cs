namespace Varok.Templates.World;

public static class WorldMapTemplate
{
    public static WorldMap Create() => throw new NotImplementedException();
}
