using Framework.Core;
using Vexel;

namespace Zarn.App;

/// <summary>
/// Writes time-stamped lines to a plain-text log file in the persistent data folder, from its start until the
/// application quits; every line is flushed at once, so a crash loses at most the line being written. Main thread.
/// </summary>
public sealed class LogManager : Behaviour
{
    private const string LineFormat = "[{0:H:mm:ss}] {1}";
    private const string ClosingLine = "Log closed";

    private StreamWriter? _outputStream;

    /// <summary>The log file's name in the persistent data folder (scene data).</summary>
    public string outputFilePath = "Logs.txt";

    /// <summary>The file's full path: "Logs.txt" until the component starts.</summary>
    public string outputPath { get; private set; } = "Logs.txt";

    /// <summary>How the clock's UTC time becomes the local time of day in each line.</summary>
    public TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Local;

    /// <summary>True while the file is open for writing.</summary>
    public bool IsOpen => _outputStream is not null;

    protected override void Start()
    {
        outputPath = Path.Combine(Application.persistentDataPath, outputFilePath);
        if (SystemUpdater.Component is { } updater) updater.OnQuitEvent += OnQuit;
        if (IsFileLocked(outputPath))
        {
            Log.ErrorCategory("Log", "Could not create log file, {0} is locked", outputPath);
            return;
        }
        _outputStream = new StreamWriter(outputPath, append: false);
    }

    /// <summary>Appends one line stamped with the local time of day; nothing when no file is open.</summary>
    public void WriteMessageInLog(string message)
    {
        if (_outputStream is null) return;
        DateTime local = TimeZoneInfo.ConvertTimeFromUtc(Time.utcNow, TimeZone);
        _outputStream.WriteLine(string.Format(System.Globalization.CultureInfo.InvariantCulture, LineFormat,
            local, message));
        _outputStream.Flush();
    }

    protected override void OnApplicationQuit() => OnQuit();

    protected override void OnDestroy()
    {
        if (SystemUpdater.Component is { } updater) updater.OnQuitEvent -= OnQuit;
        _outputStream?.Dispose();
        _outputStream = null;
    }

    // Reached from both quit hooks: the second finds the file closed and writes nothing.
    private void OnQuit()
    {
        if (_outputStream is null) return;
        WriteMessageInLog(ClosingLine);
        _outputStream.Dispose();
        _outputStream = null;
    }

    private static bool IsFileLocked(string path)
    {
        if (!File.Exists(path)) return false;
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }
}
