namespace Varok.Templates.Units;

/// <summary>The small canvas above a unit's head. Sizes in it are art units.</summary>
public static class HealthBar
{
    public static (SceneObject Canvas, Slider Bar) Build(UnitDesign design)
    {
        var (width, height) = design.Side == Side.Boss || design.IsBuilding ? (170, 26) : (76, 20);
        var altitude = design.Height * design.Scale * Sprite.ArtUnitsPerWorldUnit + height / 2;
        var bar = Kit.Bar(design.Side == Side.Hero ? Tone.Confirm : Tone.Danger, width, height);
        bar.Owner.Add(SelectionMark(design, altitude).Hidden());
        if (design.Side != Side.Hero)
            bar.Owner.Add(new SceneObject("VarokHittedIcon", Picture("alert").Bouncing(10, 0.4f)).At(0, 50).Hidden());

        var canvas = new SceneObject("Canvas", bar.Owner.At(0, altitude))
            .With(new UiCanvas(SortingLayer.UI, DrawOrder.HealthBars));
        return (canvas.Scaled(1 / Sprite.ArtUnitsPerWorldUnit), bar);
    }

    /// <summary>A pointer above the bar, and a ring on the ground that the unit stands in.</summary>
    private static SceneObject SelectionMark(UnitDesign design, float altitude) => new(
        "SelectedObj",
        Picture("marker").Bouncing(9).At(0, 38).Scaled(1.4f),
        Picture("select_ring").With(EffectOrder.OnGround()).At(0, -altitude).Scaled(design.Radius * 3.6f));

    private static SceneObject Picture(string name) => Kit.Image(Art.Sprite($"Effects/{name}")).Owner;
}
