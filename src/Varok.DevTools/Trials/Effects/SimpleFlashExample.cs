namespace Varok.DevTools.Trials.Effects;

/// <summary>Sets off a flash at each press.</summary>
public sealed class SimpleFlashExample : Behaviour
{
    public required SimpleFlash flash { get; init; }

    protected override void Frame()
    {
        if (Controls.WentDown(Key.Primary))
            flash.Flash();
    }
}
