using Varok.Engine.Graphics.Rasters;

namespace Varok.Benchmarks;

/// <summary>
/// One sitting in the real window: the title, zooming the world map, the load of every stage, the busiest battle, and then
/// the yardstick.
/// </summary>
/// <param name="suffix">Ends the name of each line, to tell the sizes of window apart.</param>
internal sealed class WindowRun(string dataFolder, SKSizeI windowSize, string suffix)
{
    public static readonly SKSizeI DefaultSize = new(540, 960);

    /// <summary>Where a high-density display puts the game: a pixel for each of the interface's design units.</summary>
    public static readonly SKSizeI LargeSize = new(1080, 1920);

    /// <summary>With a late party, no other stage shows as many sprites at once.</summary>
    private const int BusiestStage = GameConfig.WaveStageID_02;

    private const int GameSpeed = 4;

    /// <summary>The battle is played to its end, and judged by this share of its frames: those with the most sprites.</summary>
    private const double BusiestShare = 0.2;

    private const int BareFrames = 300;

    /// <summary>From the nearest zoom to the farthest and back, so many times.</summary>
    private const int ZoomSweeps = 3;

    /// <summary>A brisk turn of the wheel.</summary>
    private const double NotchSeconds = 0.1;

    /// <summary>Of the camera's size, in world units: near enough to its goal for the zoom to count as ended.</summary>
    private const float ZoomSettled = 0.01f;

    private const double LongestSweepSeconds = 20;

    private readonly List<(FrameCost Cost, DrawStats Drawn, ZoomFrame Zoom)> frames = [];
    private Task? sitting;
    private TaskCompletionSource? frameEnd;
    private BareScene? bare;
    private long bytesSoFar;

    private static MGameManager Manager => MGameManager.Instance;

    public int Run()
    {
        var exitCode = DesktopApp.Run(new DesktopOptions
        {
            DataFolder = dataFolder,
            TimeServer = null,
            WindowSize = windowSize,
            Seed = 1,
            Unthrottled = true,
            Draw = Draw,
            AfterFrame = AfterFrame,
        });
        sitting?.GetAwaiter().GetResult();
        return exitCode;
    }

    private void Draw(SKCanvas canvas)
    {
        if (bare is null)
            GameLoop.DrawLive(canvas);
        else
            bare.Draw(canvas);
    }

    private bool AfterFrame(FrameTimes times)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesSoFar;
        var cost = new FrameCost(times.Total.TotalMilliseconds, bytes);
        frames.Add((cost, DrawStats.LastFrame, new ZoomFrame(cost, RasterFigures.LastFrame, times)));
        frameEnd?.SetResult();
        sitting ??= Sit();
        bytesSoFar = GC.GetAllocatedBytesForCurrentThread();
        return !sitting.IsCompleted;
    }

    /// <summary>Plays whole frames, drawn and shown, for as long as the condition holds.</summary>
    private async Task PlayWhile(Func<bool> condition)
    {
        while (condition())
            await (frameEnd = new TaskCompletionSource()).Task;
    }

    private async Task Sit()
    {
        using var process = Process.GetCurrentProcess();
        var title = DateTime.Now - process.StartTime;
        Scene.FindAll<UIIntro>()[0].StartGame();
        await PlayWhile(() => Scene.Name != "Main");
        var zoom = await Zoom();

        List<(int Stage, TimeSpan Took)> loads = [];
        foreach (var stage in DataManager.Instance.StageinfoArray.Select(row => row.id))
        {
            loads.Add((stage, await Load(stage)));
            await Leave();
        }

        var (battle, drawn) = await Fight();
        process.Refresh();
        var peakBytes = process.PeakWorkingSet64;
        var yardstick = await DrawBare(drawn);

        var slowest = loads.MaxBy(load => load.Took);
        Console.WriteLine(FrameCost.Summarise($"window-battle{suffix}", battle));
        Console.WriteLine(FrameCost.Summarise($"window-bare{suffix}", yardstick));
        Console.WriteLine(FrameCost.SummariseTimes($"window-zoom{suffix}", zoom.ConvertAll(frame => frame.Cost)));
        Console.WriteLine(RasterLine.Summarise($"window-raster{suffix}", zoom));
        if (windowSize == DefaultSize)
        {
            Console.WriteLine($"window-sprites count={drawn.Sprites} mean_pixels={drawn.Pixels / drawn.Sprites:0}");
            Console.WriteLine($"start-to-title ms={title.TotalMilliseconds:0}");
            Console.WriteLine($"slowest-stage-load ms={slowest.Took.TotalMilliseconds:0} stage={slowest.Stage}");
        }

        Console.WriteLine($"peak-memory{suffix} mb={peakBytes >> 20}");
    }

    /// <summary>Turns the wheel over the middle of the world map, from the nearest zoom to the farthest and back.</summary>
    private async Task<List<ZoomFrame>> Zoom()
    {
        SdlPointer.MoveTo(new Vector2(windowSize.Width, windowSize.Height) / 2);
        await WheelTo(GameConfig.WorldMapZoomMin);
        frames.Clear();
        for (var i = 0; i < ZoomSweeps; i++)
        {
            await WheelTo(GameConfig.WorldMapZoomMax);
            await WheelTo(GameConfig.WorldMapZoomMin);
        }

        return frames.ConvertAll(frame => frame.Zoom);
    }

    /// <summary>A notch at a time, until the camera has come to rest at that size.</summary>
    private async Task WheelTo(float size)
    {
        var (start, lastNotch) = (Stopwatch.GetTimestamp(), 0L);
        while (MathF.Abs(Camera.Main.Size - size) > ZoomSettled)
        {
            if (Stopwatch.GetElapsedTime(start).TotalSeconds > LongestSweepSeconds)
            {
                throw new InvalidOperationException(
                    $"The wheel did not bring the map's camera to {size}: it stayed at {Camera.Main.Size}, "
                    + $"with the pointer over {UiEvents.Hovered?.Owner.Name ?? "the map"}.");
            }

            if (MCameraManager.Instance.ZoomSize != size && Stopwatch.GetElapsedTime(lastNotch).TotalSeconds >= NotchSeconds)
            {
                SdlPointer.TurnWheel(MathF.Sign(MCameraManager.Instance.ZoomSize - size));
                lastNotch = Stopwatch.GetTimestamp();
            }

            await PlayWhile(FrameToCome());
        }
    }

    private Func<bool> FrameToCome()
    {
        var next = Time.FrameCount + 1;
        return () => Time.FrameCount < next;
    }

    /// <summary>From the start of a stage, through its loading animation, until its first frame is on the screen.</summary>
    private async Task<TimeSpan> Load(int stage)
    {
        var start = Stopwatch.GetTimestamp();
        if (UserData.IsWaveStageID(stage))
            Manager.StartWaveStage(stage);
        else
            Manager.StartStage(stage);
        await PlayWhile(() => Manager.ingameUI.loadingUI.IsRunning);
        return Stopwatch.GetElapsedTime(start);
    }

    private Task Leave()
    {
        Manager.ExitStage();
        return PlayWhile(FrameToCome());
    }

    private async Task<(List<FrameCost> Costs, DrawStats Mean)> Fight()
    {
        UserData.Instance.GameSpeed = GameSpeed;
        await Load(BusiestStage);
        await PlayWhile(() => Manager.gameState == GameConfig.GameState.InGame_SpawningHero);
        frames.Clear();
        await PlayWhile(() => Manager.gameState == GameConfig.GameState.InGame);

        var busiest = frames.OrderByDescending(frame => frame.Drawn.Sprites).Take((int)(frames.Count * BusiestShare)).ToList();
        var mean = new DrawStats(
            (int)busiest.Average(frame => frame.Drawn.Sprites), busiest.Average(frame => frame.Drawn.Pixels));
        return (busiest.ConvertAll(frame => frame.Cost), mean);
    }

    private async Task<List<FrameCost>> DrawBare(DrawStats like)
    {
        // With the scene gone and its timers stopped, stepping the game costs nothing.
        await Leave();
        Time.Scale = 0;
        foreach (var root in Scene.Roots.ToList())
            root.DestroyNow();
        bare = new BareScene(like);
        frames.Clear();
        await PlayWhile(() => frames.Count < 2 * BareFrames);
        return [.. frames.TakeLast(BareFrames).Select(frame => frame.Cost)];
    }
}
