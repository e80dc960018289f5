namespace Varok.Services;

/// <summary>The channels of the <see cref="SoundManager"/>.</summary>
public enum SoundType
{
    Bgm,
    Effect,

    /// <summary>The number of channels; not a channel itself.</summary>
    MaxCount,
}
