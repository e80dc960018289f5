namespace Varok.Gallery.Tests;

/// <summary>
/// A folder of "artifacts/gallery". Flaws are gathered, so that a test fails only once all its pictures are there.
/// </summary>
internal sealed class Album(string name)
{
    private const int QuickCompression = 2;

    private readonly string folder = Directory.CreateDirectory(Path.Combine(Root(), "artifacts", "gallery", name)).FullName;
    private readonly List<string> flaws = [];

    public static TheoryData<string> Languages => ["en", "ko", "jp"];

    public LANGUAGE_TYPE Language => Enum.Parse<LANGUAGE_TYPE>(name, ignoreCase: true);

    /// <summary>The world map of a saved game, in the album's language.</summary>
    public Play Open(Action<UserData> profile) => Play.From(profile, prepare: Prepare);

    public void Prepare(HeadlessHost host) => host.Language = Language == LANGUAGE_TYPE.JP ? "ja" : name;

    /// <summary>Saves the screen, and inspects it.</summary>
    public void Take(Play game, string title)
    {
        flaws.AddRange(Inspection.Flaws().Concat(game.Faults).Select(flaw => $"{name}/{title}: {flaw}"));
        game.Logged.Clear();
        Save(title, game.Render());
    }

    /// <summary>Saves pictures of one size in rows, and disposes of them.</summary>
    public void Save(string title, IReadOnlyList<SKBitmap> pictures, int columns)
    {
        var (width, height) = (pictures[0].Width, pictures[0].Height);
        var sheet = new SKBitmap(columns * width, (pictures.Count + columns - 1) / columns * height);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(Palette.Night);
        foreach (var (i, picture) in pictures.Index())
        {
            using var image = SKImage.FromBitmap(picture);
            canvas.DrawImage(image, i % columns * width, i / columns * height, SKSamplingOptions.Default);
            picture.Dispose();
        }

        Save(title, sheet);
    }

    /// <summary>Saves a picture, and disposes of it.</summary>
    public void Save(string title, SKBitmap picture)
    {
        using var file = File.Create(Path.Combine(folder, $"{title}.png"));
        using (picture)
        using (var pixels = picture.PeekPixels())
            pixels.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, QuickCompression));
    }

    public static void AssertFlawless(params IEnumerable<Album> albums)
    {
        var flaws = albums.SelectMany(album => album.flaws).ToList();
        Assert.True(flaws.Count == 0, string.Join('\n', flaws));
    }

    private static string Root()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Varok.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests do not run inside the project.");
        return folder.FullName;
    }
}
