namespace Varok.Templates.Popups;

public static class MenuPopups
{
    public static void Register()
    {
    }
}
