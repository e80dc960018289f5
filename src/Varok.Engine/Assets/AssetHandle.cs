namespace Varok.Engine.Assets;

/// <summary>
/// One counted use of an asset or an instance from the <see cref="Catalogue"/>. Await <see cref="Task"/> to get it.
/// </summary>
public sealed class AssetHandle<T> where T : class
{
    internal AssetHandle(string key, Task<T> task) => (Key, Task) = (key, task);

    public string Key { get; }

    public Task<T> Task { get; }

    /// <summary>The loaded asset; null until it has arrived, and after a failure.</summary>
    public T? Result => Task.IsCompletedSuccessfully ? Task.Result : null;

    internal bool IsReleased { get; set; }
}
