namespace Varok.Engine.Animation;

/// <summary>
/// Keyframed tracks and events; times are seconds. A track finds its object by name below the animator (the empty name is the
/// animator's own), and is skipped where there is none, so that one clip can serve rigs with different parts.
/// </summary>
public sealed class Clip(string name, float length, bool loops = false)
{
    private readonly List<ClipEvent> events = [];

    public string Name => name;

    public float Length => length;

    public bool Loops => loops;

    /// <summary>In the order of their times.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    internal List<(string Target, Channel Channel, Curve Curve)> Tracks { get; } = [];

    public Clip Key(string target, Channel channel, params Keyframe[] keys)
    {
        Tracks.Add((target, channel, new Curve(keys)));
        return this;
    }

    /// <summary>A track that swings smoothly from rest to either side and back, a number of times in the clip.</summary>
    public Clip Sway(string target, Channel channel, float amount, int times = 1)
    {
        var rest = channel is Channel.X or Channel.Y or Channel.Turn ? 0 : 1;
        ReadOnlySpan<float> wave = [0, 1, 0, -1];
        var keys = new Keyframe[4 * times + 1];
        for (var i = 0; i < keys.Length; i++)
        {
            var ease = i % 2 == 1 ? Ease.OutQuad : Ease.InQuad;
            keys[i] = new Keyframe(length * i / (4 * times), rest + amount * wave[i % 4], ease);
        }

        return Key(target, channel, keys);
    }

    /// <summary>A track that keeps one value throughout.</summary>
    public Clip Hold(string target, Channel channel, float value) => Key(target, channel, (0, value));

    /// <summary>Has an object switched on between two times, and off outside them.</summary>
    public Clip Show(string target, float from, float until = float.MaxValue) =>
        Key(target, Channel.Active, (-1, 0), (from, 1, Ease.Step), (until, 0, Ease.Step));

    public Clip Event(float time, string method, object? argument = null)
    {
        events.Insert(events.FindLastIndex(earlier => earlier.Time <= time) + 1, new ClipEvent(time, method, argument));
        return this;
    }
}
