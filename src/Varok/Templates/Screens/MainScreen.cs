namespace Varok.Templates.Screens;

public static class MainScreen
{
    public static MainUI Create() => throw new NotImplementedException();
}
