namespace Varok.UI.Screens;

/// <summary>The loading animation of the title and of a stage.</summary>
public sealed class LoadingUI : Behaviour
{
    public required Animator animator { get; init; }

    /// <summary>Completes when the animation has had the time to play once. Show the object first.</summary>
    public async Task PlayLoadingUIAsync() => await Wait.Seconds(animator.Clip.Length);
}
