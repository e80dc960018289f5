using System.Reactive.Disposables;
using System.Text.Json.Serialization;

namespace Varok.Engine.Reactive;

/// <summary>A value that can be watched. A subscriber gets the present value at once and then every change.</summary>
[JsonConverter(typeof(ReactiveValueConverter))]
public sealed class ReactiveValue<T>(T initial) : IObservable<T>
{
    // Replaced rather than changed, so that a subscriber may come or go while the others are being told.
    private IObserver<T>[] observers = [];

    public T Value
    {
        get;
        set
        {
            if (EqualityComparer<T>.Default.Equals(field, value))
                return;

            field = value;
            foreach (var observer in observers)
            {
                if (Array.IndexOf(observers, observer) >= 0)
                    Log.Guard((observer, value), static change => change.observer.OnNext(change.value));
            }
        }
    } = initial;

    public int SubscriberCount => observers.Length;

    public IDisposable Subscribe(IObserver<T> observer)
    {
        observers = [.. observers, observer];
        observer.OnNext(Value);
        return Disposable.Create(() => observers = Array.FindAll(observers, other => other != observer));
    }
}
