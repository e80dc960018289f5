namespace Varok.Templates.Screens;

public static class Hud
{
    public static InGameUI Create() => throw new NotImplementedException();
}
