namespace Varok.DevTools.Trials.Effects;

/// <summary>Shows the sprite on its object in another material for a moment.</summary>
public sealed class SimpleFlash : Behaviour
{
    private SpriteView spriteRenderer = null!;
    private Material originalMaterial = null!;
    private CancellationTokenSource? flashRoutine;

    public required Material flashMaterial { get; init; }

    /// <summary>Seconds.</summary>
    public required float duration { get; init; }

    public required SKColor flashColor { get; init; }

    /// <summary>A flash that is still showing starts over.</summary>
    public void Flash()
    {
        spriteRenderer.Material = flashMaterial;
        flashMaterial.Colour = flashColor;
        Wait.Then(duration, EndFlash, UtilExtension.Renew(ref flashRoutine));
    }

    protected override void FirstFrame()
    {
        spriteRenderer = Owner.Get<SpriteView>();
        originalMaterial = spriteRenderer.Material;
    }

    private void EndFlash() => (spriteRenderer.Material, flashRoutine) = (originalMaterial, null);
}
