namespace Varok.UI.Widgets;

/// <summary>An image that shows only outside the mask above it, and so has a hole in the shape of that mask.</summary>
public sealed class CutoutMaskUI(Sprite? sprite = null) : UiImage(sprite)
{
    private (Material Source, Material Copy)? cutout;

    public override Material MaterialForRendering
    {
        get
        {
            if (cutout?.Source != Material)
            {
                cutout = (Material, Material.Copy());
                cutout.Value.Copy.SetInt(Material.StencilComparison, Material.NotEqual);
            }

            return cutout.Value.Copy;
        }
    }
}
