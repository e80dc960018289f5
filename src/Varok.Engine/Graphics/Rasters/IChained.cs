namespace Varok.Engine.Graphics.Rasters;

/// <summary>What <see cref="Chain"/> links: each knows the next, so that a chain needs no memory of its own.</summary>
internal interface IChained<T>
    where T : class
{
    T? Next { get; set; }
}
