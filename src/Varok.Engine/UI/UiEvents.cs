namespace Varok.Engine.UI;

/// <summary>
/// Routes the pointer to the topmost <see cref="PointerArea"/>: clicks to buttons, drags and the wheel to scroll views.
/// </summary>
public static class UiEvents
{
    /// <summary>Design units that the pointer must travel before a press becomes a drag and can no longer be a click.</summary>
    private const float DragThreshold = 24;

    private static ScrollView? grabbed;
    private static bool isDragging;
    private static Vector2 pressPoint;

    static UiEvents() => GlobalState.OnReset(() =>
    {
        Areas.Clear();
        (Hovered, Pressed, Selected, SelectedBeforePress, grabbed, isDragging) = (null, null, null, null, null, false);
    });

    /// <summary>What lay under the pointer when this frame began, even if a click has hidden it since.</summary>
    public static PointerArea? Hovered { get; private set; }

    /// <summary>
    /// The object of the button that was pressed last; a press anywhere else clears it, and so does its destruction, such as that
    /// of a popup closed by its own button.
    /// </summary>
    public static SceneObject? Selected { get => Existing(field); private set; }

    /// <summary>
    /// The selection as it stood when this frame's events began, before a press could change it: the button pressed before,
    /// even when this press lands elsewhere.
    /// </summary>
    public static SceneObject? SelectedBeforePress { get => Existing(field); private set; }

    internal static Button? Pressed { get; private set; }

    internal static List<PointerArea> Areas { get; } = [];

    /// <summary>The topmost area at a screen point.</summary>
    public static PointerArea? Raycast(Vector2 screenPoint)
    {
        if (!Camera.Exists)
            return null;

        var worldPoint = Camera.Main.ScreenToWorld(screenPoint);
        PointerArea? top = null;
        foreach (var area in Areas)
        {
            if (area.Contains(worldPoint) && (top is null || IsAbove(area.Owner, top.Owner)))
                top = area;
        }

        return top;
    }

    internal static void Process()
    {
        var pointer = Controls.PointerPosition;
        SelectedBeforePress = Selected;
        Hovered = Raycast(pointer);
        if (Controls.Wheel != 0)
            Hovered?.Owner.FindAbove<ScrollView>()?.TurnWheel(Controls.Wheel);

        if (Controls.WentDown(Key.Primary))
            Press(pointer);
        else if (Controls.IsHeld(Key.Primary) || Controls.WentUp(Key.Primary))
            Drag(pointer);

        if (Controls.WentUp(Key.Primary))
            Release();
    }

    private static void Press(Vector2 pointer)
    {
        Pressed = Hovered is Button { IsInteractable: true } button ? button : null;
        Selected = Pressed?.Owner;
        (grabbed, pressPoint, isDragging) = (Hovered?.Owner.FindAbove<ScrollView>(), pointer, false);
        grabbed?.Halt();
    }

    private static void Drag(Vector2 pointer)
    {
        if (grabbed is not { IsRunning: true })
            return;

        if (!isDragging && Vector2.Distance(pointer, pressPoint) > DragThreshold * Display.Scale)
        {
            (isDragging, Pressed) = (true, null);
            grabbed.BeginDrag();
        }

        if (isDragging)
            grabbed.Drag((pointer.Y - pressPoint.Y) / Display.Scale);
    }

    private static void Release()
    {
        var clicked = Pressed == Hovered ? Pressed : null;
        grabbed?.EndDrag();
        (Pressed, grabbed) = (null, null);
        clicked?.Click();
    }

    private static SceneObject? Existing(SceneObject? selection) => selection is { IsDestroyed: false } ? selection : null;

    private static bool IsAbove(SceneObject a, SceneObject b)
    {
        var order = GroupRank(a).CompareTo(GroupRank(b));
        return order != 0 ? order > 0 : ComesLater(a, b);
    }

    private static (int Layer, int Order) GroupRank(SceneObject item) =>
        item.FindAbove<SortGroup>() is { } group ? ((int)group.Layer, group.Order) : default;

    /// <summary>Whether one object is reached after another in a walk of the scene tree.</summary>
    private static bool ComesLater(SceneObject a, SceneObject b)
    {
        var deeper = Depth(a) - Depth(b);
        for (var i = 0; i < deeper; i++)
            a = a.Parent!;
        for (var i = 0; i < -deeper; i++)
            b = b.Parent!;
        if (a == b)
            return deeper > 0;

        while (a.Parent != b.Parent)
            (a, b) = (a.Parent!, b.Parent!);

        var siblings = a.Parent?.Children ?? Scene.Roots;
        var first = 0;
        while (siblings[first] != a && siblings[first] != b)
            first++;
        return siblings[first] == b;
    }

    private static int Depth(SceneObject item) => item.Parent is null ? 0 : 1 + Depth(item.Parent);
}
