namespace Varok.DevTools.TestScenes;

/// <summary>A test scene, shown with its name, a hint that says what to press, and the last lines of the log.</summary>
public sealed record TestScene(string Name, string Hint, Func<IEnumerable<SceneObject>> Content, int LogLines = 0)
{
    public IEnumerable<SceneObject> Build()
    {
        var frame = Desk.Canvas(Desk.Banner(Name, Hint));
        if (LogLines > 0)
            frame.Add(LogView.Create(LogLines));
        return [frame, .. Content()];
    }
}
