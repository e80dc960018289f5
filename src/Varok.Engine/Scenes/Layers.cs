namespace Varok.Engine.Scenes;

/// <summary>Named groups of objects that physics and pointer queries choose between with a bit mask.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 1;

    private static readonly List<string> Names = [nameof(Default), nameof(UI)];

    /// <summary>The number of the layer of that name, which is made if it is new.</summary>
    public static int Define(string name)
    {
        if (!Names.Contains(name))
            Names.Add(name);
        return Names.IndexOf(name);
    }

    /// <summary>The mask of the layer of that name, or 0 when there is no such layer.</summary>
    public static int Mask(string name) => Names.IndexOf(name) is var layer and >= 0 ? 1 << layer : 0;
}
