namespace Varok.Templates.Effects;

public static class DamageNumber
{
    public static SceneObject Build() => throw new NotImplementedException();
}
