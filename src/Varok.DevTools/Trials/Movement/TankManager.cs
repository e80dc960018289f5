namespace Varok.DevTools.Trials.Movement;

/// <summary>A turret that is aimed with the arrow keys and fires when the button is released.</summary>
public sealed class TankManager : Behaviour
{
    private float deg;

    public required Template bulletPref { get; init; }

    public required SceneObject arrow { get; init; }

    /// <summary>Degrees a second.</summary>
    public int arrowSpeed { get; init; } = 20;

    protected override void Frame()
    {
        if (Controls.IsHeld(Key.UpArrow))
            Aim(deg + Time.Delta * arrowSpeed);
        else if (Controls.IsHeld(Key.DownArrow))
            Aim(deg - Time.Delta * arrowSpeed);

        if (Controls.WentUp(Key.Primary))
            bulletPref.Instantiate(position: arrow.Position);
    }

    private void Aim(float degrees)
    {
        deg = degrees;
        var direction = Plane2.Direction(deg);
        Log.Info($"cosX {direction.X} signX {direction.Y} ");
        (arrow.LocalPosition, arrow.Rotation) = (direction.WithZ(0), deg);
    }
}
