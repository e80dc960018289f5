namespace Varok.Engine.Maths;

/// <summary>A value over time, through keyframes in rising order. It is level before the first and after the last.</summary>
public sealed class Curve(params Keyframe[] keys)
{
    /// <summary>The time of the last keyframe.</summary>
    public float Duration => keys[^1].Time;

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            ref readonly var to = ref keys[i];
            if (time >= to.Time)
                continue;

            ref readonly var from = ref keys[i - 1];
            return from.Value + (to.Value - from.Value) * to.Ease.At((time - from.Time) / (to.Time - from.Time));
        }

        return keys[^1].Value;
    }
}
