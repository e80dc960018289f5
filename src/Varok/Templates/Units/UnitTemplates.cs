namespace Varok.Templates.Units;

public static class UnitTemplates
{
    public static void Register()
    {
    }
}
