/*
 * Takes the place of the log's sink while its object lives, so that each line goes both to the
 * sink that was there before and into a fixed set of labels. Create builds the labels and hands
 * them to the behaviour, which fills them from the top and then scrolls.
 */
namespace Varok.DevTools.TestScenes.Fittings;

/// <summary>Shows the last lines of the log, which still go wherever they went before.</summary>
internal sealed class LogView(IReadOnlyList<Label> lines) : Behaviour
{
    private const float LineHeight = 46;
    private const float Padding = 20;
    private const int LongestLine = 56;

    private Action<LogLevel, string> outerSink = null!;
    private int used;

    /// <summary>A view at the foot of a canvas.</summary>
    public static SceneObject Create(int lineCount)
    {
        var height = lineCount * LineHeight + 2 * Padding;
        var well = Kit.Well(Desk.Width, height).Bottom(Desk.Margin + height / 2);
        var lines = new Label[lineCount];
        for (var i = 0; i < lineCount; i++)
        {
            lines[i] = Kit.Text("", 32, Desk.Width - 3 * Padding, LineHeight, SKTextAlign.Left);
            well.Add(lines[i].Top(Padding + (i + 0.5f) * LineHeight));
        }

        return well.With(new LogView(lines));
    }

    /// <summary>
    /// The old sink is read before the new one is set, so outerSink cannot become Show itself,
    /// which would call itself without end.
    /// </summary>
    protected override void Created() => (outerSink, Log.Sink) = (Log.Sink, Show);

    protected override void Destroyed() => Log.Sink = outerSink;

    private void Show(LogLevel level, string text)
    {
        outerSink(level, text);
        // Once full, each label copies the one below it, top first: a, b, c becomes b, c, c, and
        // the new line replaces the last.
        if (used == lines.Count)
        {
            foreach (var (upper, lower) in lines.Zip(lines.Skip(1)))
                (upper.Text, upper.TextColour) = (lower.Text, lower.TextColour);
            used--;
        }

        var line = lines[used++];
        line.Text = text.Length > LongestLine ? text[..LongestLine] + "..." : text;
        line.TextColour = level == LogLevel.Info ? Palette.Lilac : Tone.Danger.Light;
    }
}
