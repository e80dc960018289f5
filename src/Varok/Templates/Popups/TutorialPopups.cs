namespace Varok.Templates.Popups;

public static class TutorialPopups
{
    public static void Register()
    {
    }
}
