namespace Varok.Templates.Popups;

public static class BattlePopups
{
    public static void Register()
    {
    }
}
