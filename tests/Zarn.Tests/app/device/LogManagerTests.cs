/*
 * Runs LogManager on an engine host with a fixed clock and a temporary data folder, then reads the
 * file it wrote. Start builds the component and steps the host once, after which a test writes
 * lines, shuts the engine down or finds the file locked. The last test is about
 * CrashAnalyticsHelper and uses no log file. Dispose ends the host before deleting the folder, so
 * that the log file is no longer held open.
 */
using Vexel;
using Zarn.App;

namespace Zarn.Tests.app.device;

/// <summary>The log file: its lines, its closing at quit, and a file held by someone else.</summary>
public sealed class LogManagerTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"zarn-log-{Guid.NewGuid():N}");
    private readonly EngineHost _host;

    public LogManagerTests()
    {
        Directory.CreateDirectory(_folder);
        // The clock stands at 09:05:03 UTC, which is where the "[9:05:03]" in the expected lines
        // comes from: the hour loses its zero, the minutes and seconds keep theirs.
        _host = new EngineHost(new EngineSettings
        {
            Clock = new ManualClock(new DateTime(2026, 3, 1, 9, 5, 3, DateTimeKind.Utc)),
            Application = new ApplicationSettings { PersistentDataPath = _folder },
        });
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private string LogFile => Path.Combine(_folder, "match.log");

    private LogManager Start()
    {
        var gameObject = new GameObject("Logs");
        // The object stays inactive until the path and time zone are set, so that the component
        // starts with them; the step afterwards lets it run its start.
        gameObject.SetActive(false);
        LogManager logs = gameObject.AddComponent<LogManager>();
        logs.outputFilePath = "match.log";
        logs.TimeZone = TimeZoneInfo.Utc;
        gameObject.SetActive(true);
        _host.Step();
        return logs;
    }

    /// <summary>
    /// The manager still has the file open for writing, so the reader must share write access, or
    /// opening it can fail.
    /// </summary>
    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    [Fact]
    public void ALineIsStampedWithTheHourWithoutALeadingZeroAndFlushedAtOnce()
    {
        LogManager logs = Start();

        logs.WriteMessageInLog("msg");

        Assert.Equal(LogFile, logs.outputPath);
        Assert.Equal("[9:05:03] msg" + Environment.NewLine, ReadShared(LogFile));
    }

    [Fact]
    public void QuitClosesTheFileOnceAndASecondQuitWritesNothing()
    {
        File.WriteAllText(LogFile, "an older run");
        // The updater is initialized before the component starts, so that its quit event is there
        // to be subscribed to.
        Framework.Core.SystemUpdater.Initialize(null);
        LogManager logs = Start();
        logs.WriteMessageInLog("a");

        // The updater's quit event and the component's own quit notification both reach the handler.
        _host.Engine.Shutdown();
        logs.WriteMessageInLog("after");

        string[] lines = File.ReadAllLines(LogFile);
        // The line "a" and one line written at closing. Text from the older run, a second closing
        // or the late "after" would add to the count.
        Assert.Equal(2, lines.Length);
        Assert.Equal("[9:05:03] a", lines[0]);
        Assert.False(logs.IsOpen);
    }

    [Fact]
    public void ALockedFileIsReportedAndNothingIsWritten()
    {
        File.WriteAllText(LogFile, "held");
        // FileShare.None holds the file exclusively, so the manager cannot open it. The content is
        // read back only after this handle is closed.
        using (new FileStream(LogFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            LogManager logs = Start();
            logs.WriteMessageInLog("lost");

            Assert.False(logs.IsOpen);
            Assert.Contains($"Could not create log file, {LogFile} is locked", Assert.Single(_host.Errors));
        }
        Assert.Equal("held", File.ReadAllText(LogFile));
    }

    [Fact]
    public void ShareEventsReachTheStartedServiceOnly()
    {
        // Shared before Init, so it must not show up: the single event found below is the later
        // one.
        CrashAnalyticsHelper.LogShare(ShareMethod.Twitter);
        CrashAnalyticsService service = CrashAnalyticsHelper.Init();

        CrashAnalyticsHelper.LogShare(ShareMethod.Youtube);

        CrashAnalyticsService.ShareEvent shared = Assert.Single(service.ShareEvents);
        Assert.Equal(("Youtube", "Youtube content-text", "Youtube content-type"),
            (shared.method, shared.contentName, shared.contentType));
        // The content id must parse as a number of at most nine digits; its exact value is left
        // open.
        Assert.InRange(long.Parse(shared.contentId), 0, 999_999_999);
    }
}
