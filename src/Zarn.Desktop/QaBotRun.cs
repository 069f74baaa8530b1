using System.Text.Json;
using Online;
using Online.Tracking;
using Vexel;
using Zarn.Debug;

namespace Zarn.Desktop;

/// <summary>
/// The run --qa-bot N makes of the boot scene's QA bot: each "QaBot" event is said on the console and, with
/// --qa-report, written as one JSON line; after the N-th the events still buffered are pushed to the backend, and
/// once the push has ended (or a bounded wait has passed) the game quits.
/// </summary>
internal sealed class QaBotRun : Behaviour
{
    // The longest the run waits, in real seconds, for the last events to reach the backend.
    private const float FlushWaitSeconds = 15f;

    private int _battles;
    private int _reported;
    private string? _reportPath;
    private float _quitBy = -1f;

    /// <summary>Puts a bot playing N battles in the scene, kept across the battles' scene loads.</summary>
    public static void AddTo(CommandLine options)
    {
        var holder = new GameObject(nameof(QaBotManager));
        EngineObject.DontDestroyOnLoad(holder);
        QaBotManager bot = holder.AddComponent<QaBotManager>();
        if (options.QaDurationSeconds is { } seconds) bot.gameDuration = seconds;
        QaBotRun run = holder.AddComponent<QaBotRun>();
        (run._battles, run._reportPath) = (options.QaBattles ?? 1, options.QaReportPath);
        if (run._reportPath is { } path)
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null) Directory.CreateDirectory(folder);
            File.WriteAllText(path, "");
        }
        bot.Reported += run.OnReported;
    }

    private void OnReported(IReadOnlyDictionary<string, object?> properties)
    {
        _reported++;
        Console.WriteLine($"QaBot event {_reported} of {_battles}: {properties["FPS"]} FPS over "
            + $"{properties["FrameCount"]} frames");
        if (_reportPath is { } path) File.AppendAllText(path, JsonSerializer.Serialize(properties) + "\n");
        if (_reported < _battles || _quitBy >= 0f) return;
        OnlineCore.Instance?.GetComponent<TrackingService>()?.FlushEvents();
        _quitBy = Time.realtimeSinceStartup + FlushWaitSeconds;
    }

    protected override void Update()
    {
        if (_quitBy < 0f) return;
        TrackingService? tracking = OnlineCore.Instance?.GetComponent<TrackingService>();
        bool pushed = tracking == null || tracking is { BufferedCount: 0, PushesInFlight: 0 };
        if (!pushed && Time.realtimeSinceStartup < _quitBy) return;
        if (!pushed) Console.Error.WriteLine("Warning: the last QaBot events did not reach the backend in time.");
        _quitBy = float.MaxValue;
        Application.Quit();
    }
}
