namespace Varok.UI.Tutorial;

/// <summary>The tutorial's arrow, which finds the control marked for a step and stays on it.</summary>
public sealed class TutorialTouchObject : Behaviour
{
    private static readonly Vector3 OutOfSight = new(-3000, -3000, 0);

    private CancellationTokenSource? cts;

    public required SceneObject arrowObj { get; init; }
    public required Button nextButton { get; init; }

    /// <summary>The control that the arrow follows, if its step has one.</summary>
    public TutorialTouchEvent? Target { get; private set; }

    /// <summary>Where no control is marked the arrow stays put, and its button still ends the step.</summary>
    public void SetData(int _tutoID, Action _action)
    {
        var token = UtilExtension.Renew(ref cts);
        Target = Scene.FindAll<TutorialTouchEvent>().Find(mark => mark.TutorialID == _tutoID);
        if (Target is { } target)
            Follow(target, token).Forget();
        else
            Log.Error($"There is no TutoEventButton {_tutoID}");
        nextButton.SetListener(_action);
    }

    protected override void Disabled() => UtilExtension.Discard(ref cts);

    private async Task Follow(TutorialTouchEvent target, CancellationToken token)
    {
        arrowObj.Position = OutOfSight;
        while (true)
        {
            await Wait.NextFrame(token);
            arrowObj.Position = target.GetOffsetPosition();
        }
    }
}
