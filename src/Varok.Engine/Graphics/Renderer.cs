/*
 * Draws one frame: Draw prepares the canvas and the matrix from world to pixels, then PaintScene
 * walks the tree with Collect, sorts the groups found and paints them in that order. Collect fills
 * two static lists, linked by index: a group knows its first and last item, an item the next. Both
 * are emptied after painting, so a walk must not start inside another.
 */
using System.Runtime.InteropServices;
using Varok.Engine.Graphics.Rasters;

namespace Varok.Engine.Graphics;

/// <summary>Walks the scene, sorts what it finds (see <see cref="SortGroup"/>) and has it painted.</summary>
internal static class Renderer
{
    private const int None = -1;

    private static readonly Painter Painter = new();
    private static readonly List<Group> Groups = [];
    private static readonly List<Item> Items = [];

    public static void Draw(SKCanvas canvas, bool live)
    {
        RasterCache.BeginFrame(canvas, live, Camera.Exists ? Camera.Main : null);
        var saved = canvas.Save();
        var screen = SKRect.Create(Display.Width, Display.Height);
        canvas.ClipRect(screen);
        canvas.Clear(Camera.Exists ? Camera.Main.Background : SKColors.Black);
        if (Camera.Exists)
        {
            var host = canvas.TotalMatrix;
            var worldToPixels = WorldToScreen(Camera.Main)
                * new Matrix3x2(host.ScaleX, host.SkewY, host.SkewX, host.ScaleY, host.TransX, host.TransY);
            Painter.Begin(canvas, worldToPixels, host.MapRect(screen));
            PaintScene();
            DrawStats.LastFrame = Painter.Stats;
            Overlay.Draw(canvas, Painter, worldToPixels);
        }

        RasterCache.EndFrame();

        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// Matrices apply from left to right, and the negative scale turns y downwards. With the camera
    /// at (2, 1), 100 pixels per unit and an 800 by 600 display, (3, 2) becomes (1, 1), (100,
    /// -100), then (500, 200).
    /// </summary>
    private static Matrix3x2 WorldToScreen(Camera camera) =>
        Matrix3x2.CreateTranslation(-camera.Position.XY())
        * Matrix3x2.CreateScale(camera.PixelsPerUnit, -camera.PixelsPerUnit)
        * Matrix3x2.CreateTranslation(Display.Size / 2);

    private static void PaintScene()
    {
        for (var i = 0; i < Scene.Roots.Count; i++)
            Collect(Scene.Roots[i], None, 1, null);

        // Sorting moves the groups, so group indices from Collect are void afterwards. Items stay
        // in place, which keeps their chains intact.
        Groups.Sort();
        foreach (var group in Groups)
        {
            for (var i = group.First; i != None; i = Items[i].Next)
                Painter.Paint(Items[i].Drawable, Items[i].Opacity, Items[i].Clip);
        }

        RasterCache.Settle();
        Painter.DrawPlanned();

        Groups.Clear();
        Items.Clear();
    }

    private static void Collect(SceneObject node, int group, float opacity, ClipRegion? clip)
    {
        opacity *= node.Opacity;
        if (!node.IsActive || opacity <= 0)
            return;

        // Done before the drawables are looked at, so that the group also takes those listed ahead
        // of it.
        foreach (var behaviour in node.Behaviours)
        {
            if (behaviour is SortGroup sorting)
                group = OpenGroup(sorting.Layer, sorting.Order, node);
        }

        // A region clips the objects below its node, not the drawables beside it.
        var clipBelow = clip;
        foreach (var behaviour in node.Behaviours)
        {
            if (behaviour is Drawable { IsRunning: true } drawable)
                Append(group == None ? OpenGroup(SortingLayer.Default, 0, node) : group, new Item(drawable, opacity, clip, None));
            else if (behaviour is ClipRegion { IsRunning: true } region)
                clipBelow = region;
        }

        foreach (var child in node.ChildSpan)
            Collect(child, group, opacity, clipBelow);
    }

    private static int OpenGroup(SortingLayer layer, int order, SceneObject node)
    {
        Groups.Add(new Group(layer, order, node.Position.Y, Groups.Count, None, None));
        return Groups.Count - 1;
    }

    private static void Append(int groupIndex, Item item)
    {
        // A reference, since the list's indexer would return a copy of the struct. Nothing may be
        // added to Groups while it is in use.
        ref var group = ref CollectionsMarshal.AsSpan(Groups)[groupIndex];
        if (group.First == None)
            group.First = Items.Count;
        else
            CollectionsMarshal.AsSpan(Items)[group.Last].Next = Items.Count;
        group.Last = Items.Count;
        Items.Add(item);
    }

    /// <summary>
    /// The items of a group form a chain through <see cref="Items"/>, since other groups' may lie between them.
    /// </summary>
    private record struct Item(Drawable Drawable, float Opacity, ClipRegion? Clip, int Next);

    private record struct Group(SortingLayer Layer, int Order, float Y, int Sequence, int First, int Last) : IComparable<Group>
    {
        /// <summary>
        /// Negating y paints higher objects first: y 5 gives -5, ahead of -2 for y 2. Sequence
        /// keeps ties in tree order, as List.Sort is not stable.
        /// </summary>
        public readonly int CompareTo(Group other) =>
            ((int)Layer, Order, -Y, Sequence).CompareTo(((int)other.Layer, other.Order, -other.Y, other.Sequence));
    }
}
