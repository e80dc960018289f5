namespace Varok.Playing;

// Getting about on the world map.
public sealed partial class Play
{
    /// <summary>Drags the world map until a thing on it is near the middle of the screen.</summary>
    public Play PanTo(SceneObject target)
    {
        var (middle, reach) = (Display.Size * new Vector2(0.5f, 0.6f), Display.Size * 0.2f);
        for (var tries = 0; tries < 60; tries++)
        {
            var away = ScreenPoint(target) - middle;
            if (Vector2.Clamp(away, -reach, reach) == away)
                break;

            var from = Enumerable.Range(0, 5)
                .Select(i => middle + new Vector2(0, 30 * i))
                .First(point => UiEvents.Raycast(point) is null);
            var to = from - Vector2.Clamp(away, -reach, reach);

            // The pointer rests before it lets go, so that the map does not slide on.
            Send(new InputEvent(InputKind.KeyDown, from), new InputEvent(InputKind.MouseMove, to));
            Step(3);
            Send(new InputEvent(InputKind.KeyUp, to));
        }

        return this;
    }

    /// <summary>Finds a stage on the world map, taps it and waits for its panel.</summary>
    public Play TapStage(int stage)
    {
        var slot = Manager.worldMap.GetStageSlotObj(stage)!.Owner;
        PanTo(slot).Click(slot);
        RunUntil<UIPanelStageInfo>(5);
        return this;
    }
}
