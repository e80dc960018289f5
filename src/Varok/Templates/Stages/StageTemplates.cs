namespace Varok.Templates.Stages;

public static class StageTemplates
{
    public static void Register()
    {
    }
}
