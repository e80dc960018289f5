namespace Varok.Templates.Effects;

public static class EffectTemplates
{
    public static void Register()
    {
    }
}
