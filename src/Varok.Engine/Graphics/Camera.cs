namespace Varok.Engine.Graphics;

/// <summary>An orthographic view of the world, centred on its object. Screen points count from the lower left corner.</summary>
public sealed class Camera : Behaviour
{
    private static Camera? main;

    static Camera() => GlobalState.OnReset(() => main = null);

    /// <summary>The camera that the scene is drawn with.</summary>
    public static Camera Main => main ?? throw new InvalidOperationException("The scene has no camera.");

    public static bool Exists => main is not null;

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = 5;

    public SKColor Background { get; set; } = SKColors.Black;

    public float PixelsPerUnit => Display.Height / (2 * Size);

    public Vector3 ScreenToWorld(Vector2 screenPoint) => Position + ((screenPoint - Display.Size / 2) / PixelsPerUnit).WithZ(0);

    public Vector2 WorldToScreen(Vector3 worldPoint) => (worldPoint - Position).XY() * PixelsPerUnit + Display.Size / 2;

    /// <summary>A viewport point runs from (0, 0) at the lower left corner to (1, 1) at the upper right.</summary>
    public Vector2 WorldToViewport(Vector3 worldPoint) => WorldToScreen(worldPoint) / Display.Size;

    public Vector3 ViewportToWorld(Vector2 viewportPoint) => ScreenToWorld(viewportPoint * Display.Size);

    protected override void Created() => main = this;

    protected override void Destroyed()
    {
        if (main == this)
            main = null;
    }
}
