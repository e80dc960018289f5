namespace Varok.UI;

/// <summary>One damage number. Its template moves and fades it; this only fills it and gives it back to the pool.</summary>
public sealed class UIDamageText : Behaviour
{
    private const float LifeSeconds = 10;

    private CancellationTokenSource? cts;
    private UiRect rectTransform = null!;

    public required Label damageText { get; init; }

    public UiRect GetRectTransform => rectTransform;

    private Action ReturnToPool => field ??= () => Pool.Return(Owner);

    public void SetData(int _damage)
    {
        damageText.Text = _damage.Digits();
        Wait.Then(LifeSeconds, ReturnToPool, UtilExtension.Renew(ref cts));
    }

    protected override void Created() => rectTransform = damageText.Rect;

    protected override void Disabled() => UtilExtension.Discard(ref cts);
}
