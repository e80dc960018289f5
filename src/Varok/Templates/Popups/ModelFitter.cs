namespace Varok.Templates.Popups;

/// <summary>
/// Scales its object for the model on a stand below it. Small models are enlarged more than tall ones, yet stay the smaller.
/// </summary>
/// <param name="usualHeight">A model of this height, in the stand's units, gets the usual scale.</param>
public sealed class ModelFitter(SceneObject stand, float usualHeight, float usualScale) : Behaviour
{
    private SceneObject? fitted;
    private SpriteView[] parts = [];
    private float height;

    protected override void LateFrame()
    {
        if (stand.Children is not [.., var model])
            return;

        if (model != fitted)
            (fitted, parts, height) = (model, [.. model.AllBelow<SpriteView>()], 1);

        // A new model springs up from small, so its height is the most that it has reached.
        foreach (var part in parts)
            height = MathF.Max(height, TopOf(part));
        Owner.Scaled(usualScale * MathF.Sqrt(usualHeight / height));
    }

    private float TopOf(SpriteView part) =>
        stand.ToLocal(part.Owner.ToWorld(new Vector3(0, -(part.Sprite?.Bounds.Top ?? 0) / Sprite.ArtUnitsPerWorldUnit, 0))).Y;
}
