/*
 * Paints ice first and water after it, so that the water's bank covers the edge of the ice where
 * they meet. Both methods build an outline from the cells, stroke the bank, fill, and then clip
 * the details to the outline. PaintWater also lays the shallows of fords, and ends with two calls
 * to SteppingStone for each ford cell, outside the clip and above the foam.
 */
namespace Varok.Templates.Stages;

// Water, ice and fords.
internal sealed partial class GroundPainter
{
    private static readonly Shades Ice = new(0xffaadcf4, 0xffd2f0fd, 0xff86c2e6);

    private void PaintIce()
    {
        var cells = land.Of(Tile.Ice).Concat(land.Beside(Tile.Ice, Tile.Water));
        using var ice = Contour.Around(cells, rounding: 4, wobble: 0.15f);
        brush.Stroke(ice, region.Water.Dark, 0.5f);
        brush.Fill(ice, Ice.Dark);
        brush.Inside(ice, () =>
        {
            // The lowered fill leaves a band of the dark shade, 0.18 deep, along the back edge.
            brush.Raised(-0.18f, () => brush.Fill(ice, Ice.Main));
            foreach (var cell in land.Of(Tile.Ice))
            {
                var at = cell.Near(60, 0.4f);
                if (cell.Roll(61) < 0.16f)
                {
                    brush.Line(at, 0.6f, 0.5f, Ice.Light, 0.13f);
                    brush.Line(at + new Vector2(0.38f, 0.05f), 0.32f, 0.27f, Ice.Light, 0.06f);
                }
                else if (cell.Roll(61) > 0.92f)
                {
                    for (var crack = 0; crack < 3; crack++)
                    {
                        // The turn of up to 80 degrees is less than the 120 between rays, so they
                        // stay at least 40 apart and never cross.
                        var heading = Plane2.Direction(crack * 120 + cell.Roll(62 + crack, 0, 80));
                        var ray = heading * cell.Roll(65 + crack, 0.2f, 0.5f);
                        brush.Line(at, ray.X, ray.Y * 0.6f, Ice.Dark, 0.035f);
                        // The fork starts where the ray ends, so its 0.6 must match the one in the
                        // line above.
                        brush.Line(at + ray * new Vector2(1, 0.6f), ray.X * 0.5f - ray.Y * 0.4f, ray.X * 0.3f, Ice.Dark, 0.025f);
                    }
                }
            }
        });
    }

    private void PaintWater()
    {
        // Bridges and fords count as water, so that a river runs through beneath them unbroken.
        using var water = Contour.Around(land.Of(Tile.Water, Tile.Bridge, Tile.Ford), rounding: 3, wobble: 0.13f);
        // Road and ground next to a ford are added to bring the shallows right up to the bank; the
        // clip cuts off what lies on land.
        var wadeable = land.Of(Tile.Ford).Concat(land.Beside(Tile.Ford, Tile.Road, Tile.Ground));
        using var fords = Contour.Around(wadeable, rounding: 1, wobble: 0.25f, jag: 0.15f);
        brush.Stroke(water, region.Water.Dark, 0.5f);
        brush.Fill(water, region.Water.Main);
        brush.Inside(water, () =>
        {
            brush.Stroke(water, region.Water.Light, 0.75f);
            brush.Stroke(fords, region.Water.Light.WithAlpha(110), 1.1f);
            brush.Stroke(fords, region.Water.Light, 0.4f);
            brush.Fill(fords, region.Water.Light);
            foreach (var cell in land.Of(Tile.Ford))
                brush.Oval(cell.Near(74, 0.25f), cell.Roll(75, 0.55f, 0.8f), 0.5f, region.Road.Light.WithAlpha(70));
            foreach (var cell in land.Of(Tile.Water).Where(cell => cell.Roll(70) < 0.3f))
                brush.Wave(cell.Near(71, 0.3f), SKColors.White.WithAlpha(130), 0.04f);
        });
        brush.Stroke(water, SKColors.White.WithAlpha(215), 0.08f);
        foreach (var cell in land.Of(Tile.Ford))
        {
            SteppingStone(cell, salt: 73);
            SteppingStone(cell, salt: 72);
        }
    }

    private void SteppingStone(Cell cell, int salt)
    {
        const int Corners = 6;
        // An odd salt moves the stone 0.23 right and up, an even one as far left and down. Hence
        // 73 is drawn before 72, which lies in front.
        var (at, size) = (cell.Near(salt, 0.16f) + new Vector2(salt % 2 - 0.5f) * 0.46f, cell.Roll(salt, 0.15f, 0.32f));
        using var stone = Contour.Loop([.. Enumerable.Range(0, Corners).Select(i =>
            at + Plane2.Direction(360f * i / Corners) * new Vector2(size, 0.66f * size) * cell.Roll(3 * salt + i, 0.8f, 1.3f))]);
        brush.Raised(-0.07f, () =>
        {
            brush.Stroke(stone, SKColors.White.WithAlpha(170), 0.15f);
            brush.Stroke(stone, region.Stone.Dark.Mixed(Palette.Ink, 0.3f), 0.05f);
            brush.Fill(stone, region.Stone.Dark);
        });
        brush.Fill(stone, region.Stone.Main);
    }
}
