namespace Varok.Engine.Reactive;

/// <summary>Ties subscriptions to the things that own them.</summary>
public static class Lifetimes
{
    /// <summary>Ends the subscription when the behaviour is destroyed.</summary>
    public static void BindTo(this IDisposable subscription, Behaviour owner) => subscription.BindTo(owner.DestroyToken);

    /// <summary>Ends the subscription when the token is cancelled.</summary>
    public static void BindTo(this IDisposable subscription, CancellationToken token) => token.Register(subscription.Dispose);
}
