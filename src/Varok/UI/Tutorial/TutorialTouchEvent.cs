namespace Varok.UI.Tutorial;

/// <summary>Marks its object as what the tutorial's arrow points at in one step.</summary>
public sealed class TutorialTouchEvent : Behaviour
{
    public int TutorialID { get; set; }

    public Vector3 GetOffsetPosition() => Position;
}
