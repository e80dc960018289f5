namespace Varok.Engine.Platform;

/// <summary>Facts about the machine and its user.</summary>
public interface IDevice
{
    /// <summary>The user's language as a tag such as "en", "ko-KR" or "zh-Hant".</summary>
    string Language { get; }

    bool IsOnline { get; }
}
