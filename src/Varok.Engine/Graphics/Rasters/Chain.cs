namespace Varok.Engine.Graphics.Rasters;

/// <summary>
/// A chain that any thread may add to without a lock and without allocating, as a thread that has run out of memory must; its
/// owner takes all of it at once with <see cref="Interlocked.Exchange{T}(ref T, T)"/>.
/// </summary>
internal static class Chain
{
    public static void Push<T>(ref T? head, T link)
        where T : class, IChained<T>
    {
        T? seen;
        do
        {
            seen = Volatile.Read(ref head);
            link.Next = seen;
        }
        while (Interlocked.CompareExchange(ref head, link, seen) != seen);
    }
}
