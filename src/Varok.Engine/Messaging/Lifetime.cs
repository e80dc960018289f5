namespace Varok.Engine.Messaging;

/// <summary>How long an instance of a registered service lives.</summary>
public enum Lifetime
{
    Singleton,
    Scoped,
    Transient,
}
