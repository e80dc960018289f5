namespace Varok.Templates.Effects;

public static class PickUps
{
    public static SceneObject Soul() => throw new NotImplementedException();

    public static SceneObject Gold() => throw new NotImplementedException();
}
