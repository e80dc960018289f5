namespace Varok.Templates.Screens;

public static class TutorialArrow
{
    public static TutorialTouchObject Create() => throw new NotImplementedException();
}
