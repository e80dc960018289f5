namespace Varok.Engine.Platform;

/// <summary>What the player did, in the order it happened.</summary>
public interface IInputSource
{
    bool TryRead(out InputEvent input);
}
