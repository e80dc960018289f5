namespace Varok.Gallery.Tests;

/// <summary>Pictures that no player gets to see: from further off, or frame by frame.</summary>
internal static class Views
{
    /// <summary>All that the camera can show at its widest, without the interface.</summary>
    public static SKBitmap WholeStage(Play game)
    {
        const int PixelsPerUnit = 30;
        var stage = game.Get<StageObject>();
        var (least, most) = (new Vector2(stage.SizeMinX, stage.SizeMinY), new Vector2(stage.SizeMaxX, stage.SizeMaxY));
        var size = most - least + new Vector2(10, 14);
        return From(game, (least + most) / 2, size, PixelsPerUnit);
    }

    /// <summary>A part of the world, without the interface.</summary>
    public static SKBitmap From(Play game, Vector2 middle, Vector2 size, float pixelsPerUnit)
    {
        var camera = Camera.Main;
        var (position, zoom, width, height) = (camera.Position, camera.Size, Display.Width, Display.Height);
        var canvases = Scene.FindAll<ScreenCanvas>();
        canvases.ForEach(canvas => canvas.Owner.Opacity = 0);
        (camera.Position, camera.Size) = (middle.WithZ(position.Z), size.Y / 2);
        Display.Resize((int)MathF.Round(size.X * pixelsPerUnit), (int)MathF.Round(size.Y * pixelsPerUnit));

        var picture = game.Render();

        Display.Resize(width, height);
        (camera.Position, camera.Size) = (position, zoom);
        canvases.ForEach(canvas => canvas.Owner.Opacity = 1);
        return picture;
    }

    /// <summary>Plays on, and takes a picture every so many seconds.</summary>
    public static List<SKBitmap> Film(this Play game, int frames, double seconds, Func<SKBitmap> take) =>
    [
        .. Enumerable.Range(0, frames).Select(_ =>
        {
            var picture = take();
            game.Run(seconds);
            return picture;
        }),
    ];
}
