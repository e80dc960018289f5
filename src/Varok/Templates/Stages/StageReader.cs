/*
 * Turns the text of one stage into a StagePlan in a single pass. Read makes a reader for the one
 * file and hands it the words of each line; ReadLine checks them and gathers the results in the
 * fields, where a null means not given yet. Finish runs once, after the last line, to check that
 * nothing required is missing and to build the grid. A fault throws at once, so no half-read plan
 * gets out.
 */
using System.Globalization;

namespace Varok.Templates.Stages;

/// <summary>Reads a stage's file, which docs/content.md describes. A fault is reported with its line.</summary>
public sealed class StageReader
{
    private readonly string fileName;
    private readonly List<string> rows = [];
    private readonly List<Vector2> wayPoints = [];
    private readonly List<Vector2> wavePoints = [];
    private readonly List<PlacedEnemy> enemies = [];
    private readonly List<Prop> props = [];
    /// <summary>
    /// Holds the words allowed only once. It is needed for boss, which leaves no nullable field to
    /// test.
    /// </summary>
    private readonly HashSet<string> given = [];
    private int lineNumber;
    /// <summary>
    /// Null before the first row, then the label that the next row must bear; -1 once row 0 is in.
    /// </summary>
    private int? nextRow;
    private Region? region;
    private (float, float, float)? zoom;
    private (int, int, int, int)? bounds;
    private Vector2? offset;
    private Vector2? spawn;
    private Vector2? castle;

    private StageReader(string fileName) => this.fileName = fileName;

    /// <exception cref="InvalidDataException">The text is not a whole, sound stage.</exception>
    public static StagePlan Read(string fileName, string text)
    {
        var reader = new StageReader(fileName);
        foreach (var line in text.TrimEnd().Split('\n'))
        {
            reader.lineNumber++;
            // Splitting on null splits on whitespace, so the carriage return of a Windows line end
            // goes too. A line left without words, blank or all comment, is skipped but still
            // counted.
            if (line.Split("//")[0].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries) is [_, ..] words)
                reader.ReadLine(words);
        }

        return reader.Finish();
    }

    private void ReadLine(string[] words)
    {
        // The && applies to the whole pattern, so given.Add runs only for the listed words, and
        // enemy, prop, way and waves may repeat.
        if (words[0] is "region" or "zoom" or "bounds" or "offset" or "spawn" or "castle" or "boss" && !given.Add(words[0]))
            throw Fault($"\"{words[0]}\" is given twice");

        switch (words)
        {
            case ["region", var name]:
                region = Region.Named(name) ?? throw Fault($"there is no region \"{name}\"");
                break;
            case ["zoom", var start, var min, var max]:
                zoom = Number(min) > 0 && Number(min) <= Number(start) && Number(start) <= Number(max)
                    ? (Number(start), Number(min), Number(max))
                    : throw Fault("the zoom must lie between its positive limits");
                break;
            case ["bounds", var left, var right, var bottom, var top]:
                bounds = Whole(left) <= Whole(right) && Whole(bottom) <= Whole(top)
                    ? (Whole(left), Whole(right), Whole(bottom), Whole(top))
                    : throw Fault("the bounds are inside out");
                break;
            case ["offset", var point]:
                offset = Point(point);
                break;
            case ["spawn", var point]:
                spawn = Point(point);
                break;
            case ["castle", var point]:
                castle = Point(point);
                break;
            case ["way", _, ..]:
                wayPoints.AddRange(words[1..].Select(Point));
                break;
            case ["waves", _, ..]:
                wavePoints.AddRange(words[1..].Select(Point));
                break;
            case ["boss", var unit, var point]:
                enemies.Add(new PlacedEnemy(UnitId(unit), Point(point), IsBoss: true));
                break;
            case ["enemy", var unit, _, ..]:
                // AddRange runs the Select at once, so a bad point is reported with the number of
                // this line.
                enemies.AddRange(words[2..].Select(point => new PlacedEnemy(UnitId(unit), Point(point), IsBoss: false)));
                break;
            case ["prop", var name, var size, _, ..]:
                if (!Art.Exists(Prop.PathOf(name)))
                    throw Fault($"there is no scenery \"{name}\"");
                props.AddRange(words[3..].Select(point => new Prop(name, Point(point), Number(size))));
                break;
            // A label must begin with a digit, so a negative one falls to the default case.
            case [var label, var cells] when char.IsAsciiDigit(label[0]):
                ReadRow(Whole(label), cells);
                break;
            default:
                throw Fault($"cannot make sense of \"{string.Join(' ', words)}\"");
        }
    }

    private void ReadRow(int y, string cells)
    {
        // Rows run from the top down to 0 without gaps, and the first label sets the height:
        // labels 2, 1, 0 make three rows.
        if (y != (nextRow ?? y))
            throw Fault($"row {y} is out of order");
        if (rows.Count > 0 && cells.Length != rows[0].Length)
            throw Fault($"the row has {cells.Length} cells, not {rows[0].Length}");
        if (cells.Where(cell => !Enum.IsDefined((Tile)cell)).ToList() is [var stranger, ..])
            throw Fault($"there is no tile '{stranger}'");

        // Inserting at the front turns the file's order round, so that rows[y] is row y in the
        // end.
        rows.Insert(0, cells);
        nextRow = y - 1;
    }

    private StagePlan Finish()
    {
        // Also true when there were no rows at all, since null differs from -1; so rows[0] exists
        // below.
        if (nextRow != -1)
            throw Missing("row 0");

        var tiles = new Tile[rows[0].Length, rows.Count];
        for (var y = 0; y < rows.Count; y++)
        {
            for (var x = 0; x < rows[y].Length; x++)
                tiles[x, y] = (Tile)rows[y][x];
        }

        return new StagePlan
        {
            Region = region ?? throw Missing("region"),
            Grid = new TileGrid(tiles),
            Zoom = zoom ?? throw Missing("zoom"),
            Bounds = bounds ?? throw Missing("bounds"),
            FollowOffset = offset ?? throw Missing("offset"),
            Spawn = spawn ?? throw Missing("spawn"),
            Castle = castle,
            WayPoints = wayPoints.Count > 0 ? wayPoints : throw Missing("way"),
            WavePoints = wavePoints,
            Enemies = enemies,
            Props = props,
        };
    }

    private int UnitId(string word) =>
        DataManager.Instance.UnitinfoDic.ContainsKey(Whole(word)) ? Whole(word) : throw Fault($"there is no unit {word}");

    /// <summary>
    /// The word 3,-1.5 gives (3, -1.5). A blank after the comma would make two words of it, and a
    /// fault.
    /// </summary>
    private Vector2 Point(string word) =>
        word.Split(',') is [var x, var y] ? new Vector2(Number(x), Number(y)) : throw Fault($"\"{word}\" is not a point x,y");

    /// <summary>
    /// The invariant culture keeps the point as decimal sign whatever the machine's settings.
    /// IsFinite refuses NaN and infinity, which TryParse accepts.
    /// </summary>
    private float Number(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw Fault($"\"{word}\" is not a number");

    private int Whole(string word) =>
        int.TryParse(word, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Fault($"\"{word}\" is not a whole number");

    private InvalidDataException Missing(string what) => Fault($"the file ends without \"{what}\"");

    /// <summary>
    /// Returned, not thrown, so that callers can write throw inside an expression.
    /// </summary>
    private InvalidDataException Fault(string problem) => new($"{fileName}, line {lineNumber}: {problem}.");
}
