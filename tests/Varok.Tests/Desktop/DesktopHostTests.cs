/*
 * Checks parts of the desktop host without opening a window: picture placement, frame timing,
 * locale names, command line, storage, log file and notifications. Time is passed in as a number
 * or through ManualClock, so no test has to wait. Tests that write files borrow the data folder of
 * a HeadlessHost, and FakeNotifier takes the place of the desktop's own notifications.
 */
using Varok.Desktop;
using Varok.Desktop.Machine;
using Varok.Desktop.Notifications;
using Varok.Desktop.Windowing;

namespace Varok.Tests.Desktop;

public class DesktopHostTests
{
    /// <summary>
    /// A height of 1080 gives a width of 607.5, rounded to 608, with 656 left on each side. The
    /// window of 405 by 721 is a pixel off the ratio and is filled without a bar, and an empty
    /// window still gets a picture of one pixel.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(405, 721, 0, 0, 405, 721)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void The_picture_is_centred_at_9_by_16(int windowWidth, int windowHeight, int x, int y, int width, int height) =>
        Assert.Equal(SKRectI.Create(x, y, width, height), Letterbox.Fit(new SKSizeI(windowWidth, windowHeight)).Picture);

    [Fact]
    public void Window_pixels_count_from_the_pictures_lower_left_and_the_bars_are_outside()
    {
        var box = Letterbox.Fit(new SKSizeI(540, 1200));

        // The picture spans 120 to 1080 from the window's top, so 1000 lies 80 above its lower
        // edge.
        Assert.Equal(new Vector2(10, 80), box.ToDisplay(new Vector2(10, 1000)));
        Assert.True(box.Shows(box.ToDisplay(new Vector2(10, 130))));
        Assert.False(box.Shows(box.ToDisplay(new Vector2(10, 110))));
    }

    [Fact]
    public void Frames_keep_their_beat_and_do_not_rush_after_a_hitch()
    {
        var pacer = new FramePacer();
        double[] frameEnds = [1.000, 1.005, 1.028, 2.000, 2.005];

        // The pacer carries its beat from call to call and this query is lazy, so rests may be
        // enumerated only once.
        var rests = frameEnds.Select(now => Math.Round(pacer.RestAfterFrame(now, framesPerSecond: 50).TotalMilliseconds));

        // The beat is 20 ms: after 1.000 it falls at 1.020 and 1.040, leaving 15 and 12. The frame
        // ending at 2.000 is far too late, so it gets no rest and a new beat starts there.
        Assert.Equal([0, 15, 12, 0, 15], rests);
    }

    /// <summary>
    /// What follows a dot or an at sign is dropped, and an empty region adds no hyphen.
    /// </summary>
    [Theory]
    [InlineData(null, "en")]
    [InlineData("C.UTF-8", "en")]
    [InlineData("C_", "en")]
    [InlineData("POSIX", "en")]
    [InlineData("ja_", "ja")]
    [InlineData("ko_KR.UTF-8", "ko-KR")]
    [InlineData("de_DE@euro", "de-DE")]
    public void Locales_become_language_tags(string? locale, string tag) => Assert.Equal(tag, DesktopDevice.LanguageTag(locale));

    [Theory]
    [InlineData("--fast")]
    [InlineData("--data-dir")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "--fast")]
    [InlineData("--time-server", "/etc/passwd")]
    public void A_bad_option_gets_one_line_and_no_game(params string[] args)
    {
        var error = new StringWriter();

        // The game passed in returns 0, so exit code 2 can only come from refusing the options.
        var exitCode = CommandLine.Run(args, _ => 0, TextWriter.Null, error);

        Assert.Equal(2, exitCode);
        Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_data_folder_serves_one_copy_at_a_time()
    {
        using var host = new HeadlessHost();

        using (new DesktopStorage(host.DataFolder))
            Assert.Contains("already running", Assert.Throws<HostException>(() => new DesktopStorage(host.DataFolder)).Message);

        // Opening the folder again shows that disposing released it; otherwise this would throw.
        new DesktopStorage(host.DataFolder).Dispose();
    }

    [Fact]
    public void The_log_keeps_its_newest_entries_within_its_limit_across_runs()
    {
        using var host = new HeadlessHost();

        for (var run = 0; run < 10; run++)
        {
            using var log = new LogFile(host.DataFolder, limitBytes: 100);
            for (var entry = 0; entry < 5; entry++)
                log.Append($"INFO {run}{entry}");
        }

        // An entry takes 7 characters and a line end, so 100 bytes hold twelve at most, and 50
        // entries need more than the two files that remain. In descending order of name the older
        // file comes first.
        var files = Directory.GetFiles(host.DataFolder).OrderDescending().ToArray();
        var kept = files.SelectMany(File.ReadLines).ToArray();
        Assert.Equal(2, files.Length);
        Assert.All(files, file => Assert.InRange(new FileInfo(file).Length, 1, 100));
        Assert.Equal(["INFO 83", "INFO 84", "INFO 90", "INFO 91", "INFO 92", "INFO 93", "INFO 94"], kept[^7..]);
    }

    [Fact]
    public void Notifications_show_once_when_due_unless_cancelled()
    {
        var (clock, desktop) = (new ManualClock(), new FakeNotifier());
        var notifications = new DesktopNotifications(clock, desktop);
        foreach (var seconds in new[] { 60, 10, -5 })
            notifications.Schedule(new Notification($"{seconds}", "", clock.UtcNow.AddSeconds(seconds), "", ""), "");

        notifications.ShowDue();
        clock.Advance(10);
        notifications.ShowDue();
        // An overdue entry is shown at once, one due at exactly this moment counts as due, and -5
        // is not repeated.
        Assert.Equal(["-5", "10"], desktop.Titles);

        ((INotificationService)notifications).CancelAll();
        clock.Advance(100);
        notifications.ShowDue();
        // CancelAll has closed what was on show, and the entry for 60 seconds, overdue by now,
        // must have been dropped.
        Assert.Empty(desktop.Titles);
    }

    /// <summary>
    /// Titles holds what is still on show rather than a full history, as CloseAll empties it.
    /// </summary>
    private sealed class FakeNotifier : INotifier
    {
        public List<string> Titles { get; } = [];

        public void Show(Notification notification) => Titles.Add(notification.Title);

        public void CloseAll() => Titles.Clear();
    }
}
