namespace Varok.Templates.Popups;

public static class RewardPopups
{
    public static void Register()
    {
    }
}
