using System.Reactive.Disposables;

namespace Varok.Engine.Messaging;

/// <summary>Handlers in the order they subscribed. Any of them may come or go while a message is being delivered.</summary>
internal sealed class HandlerList<THandler> where THandler : Delegate
{
    private readonly LinkedList<THandler> handlers = [];

    public int Count => handlers.Count;

    public IDisposable Add(THandler handler) => Disposable.Create(handlers.AddLast(handler), handlers.Remove);

    /// <summary>Those subscribed now, less any that leave before their turn.</summary>
    public IEnumerable<THandler> Current()
    {
        var nodes = new List<LinkedListNode<THandler>>(handlers.Count);
        for (var node = handlers.First; node is not null; node = node.Next)
            nodes.Add(node);
        return nodes.Where(node => node.List is not null).Select(node => node.Value);
    }
}
