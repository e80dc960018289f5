/*
 * Animates a mesh by moving its texture coordinates from tile to tile. SetTextureSheetData stores
 * the grid and starts Play, which works out the frame from elapsed time and passes it to SetFrame,
 * so a slow game skips tiles and does not slow the animation.
 */
namespace Varok.UI.Widgets;

/// <summary>Plays the tiles of a sprite sheet on a mesh, row by row from the top.</summary>
public sealed class TextureSheetAnimationScript : Behaviour
{
    private int _tilesX = 1;
    private int _tilesY = 1;
    private int _framesCount;
    private float _fps;
    /// <summary>
    /// No real frame is -1, so the first SetFrame(0) is not taken for a repeat.
    /// </summary>
    private int _currentFrame = -1;
    private double _playStartTime;
    private CancellationTokenSource? cts;

    public required QuadMesh MeshFilter { get; init; }

    /// <summary>Starts the animation, whose frame counts from when the behaviour was created.</summary>
    public void SetTextureSheetData(int tilesX, int tilesY, int frames, float fps)
    {
        (_tilesX, _tilesY, _framesCount, _fps) = (tilesX, tilesY, frames, fps);
        SetFrame(0);
        cts?.Clear();
        cts = new CancellationTokenSource();
        Play(cts.Token).Forget();
    }

    public void SetFrame(int frame)
    {
        if (frame == _currentFrame)
            return;

        var (width, height) = (1f / _tilesX, 1f / _tilesY);
        // V grows upwards while rows count from the top, hence the flip. On a sheet of 4 by 2,
        // frame 5 is column 1 of the lower row: u is 0.25 and v is 0.
        var (u, v) = (frame % _tilesX * width, (_tilesY - 1 - frame / _tilesX) * height);
        MeshFilter.TextureCoordinates = [new(u, v), new(u + width, v), new(u, v + height), new(u + width, v + height)];
        _currentFrame = frame;
    }

    protected override void Created() => _playStartTime = Time.Now;

    protected override void Destroyed() => UtilExtension.Discard(ref cts);

    private async Task Play(CancellationToken token)
    {
        while (true)
        {
            await Wait.NextFrame(token);
            // A count of 0 or 1 leaves the picture still and keeps zero out of the remainder. With
            // 8 frames at 10 a second, 2.6 seconds gives 26 % 8, frame 2.
            if (_framesCount > 1)
                SetFrame((int)((Time.Now - _playStartTime) * _fps) % _framesCount);
        }
    }
}
