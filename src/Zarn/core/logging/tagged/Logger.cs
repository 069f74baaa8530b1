/*
 * Drops messages below the logger's own level, tags the rest and offers them to the appenders,
 * which each apply their own threshold. A logger is itself an appender, so it can be added to
 * another one; events it receives that way keep the sender's tag.
 */
namespace Quorbel.Logging;

/// <summary>A tagged, levelled logger that hands its events, unformatted, to its appenders.</summary>
public class Logger : LogAppender
{
    public const string DEFAULT_TAG = "ANY";
    /// <summary>
    /// Higher is more severe, the reverse of the scale in Log, so the two sets of constants must
    /// not be mixed.
    /// </summary>
    public const int LEVEL_OFF = int.MaxValue;
    public const int LEVEL_FATAL = 600;
    public const int LEVEL_ERROR = 500;
    public const int LEVEL_WARN = 400;
    public const int LEVEL_INFO = 300;
    public const int LEVEL_DEBUG = 200;
    public const int LEVEL_TRACE = 100;
    public const int LEVEL_ALL = int.MinValue;

    private readonly string _tag;
    private readonly List<LogAppender> _appenders = new();

    public Logger(string? tag, int level)
        : base(level)
    {
        _tag = string.IsNullOrEmpty(tag) ? DEFAULT_TAG : tag;
    }

    public string Tag => _tag;

    /// <summary>Adds a sink; each event at or above the sink's own level reaches it, in the order added.</summary>
    public void AddAppender(LogAppender appender) => _appenders.Add(appender);

    public void Log(int level, string message, params object?[]? args)
    {
        // With a threshold of 400, Info (300) stops here before an event is built, while Warning
        // (400) passes.
        if (level < Level) return;
        InternalWriteLog(new LogEvent(_tag, level, message, args, null));
    }

    public void Debug(string message, params object?[]? args) => Log(LEVEL_DEBUG, message, args);

    public void Info(string message, params object?[]? args) => Log(LEVEL_INFO, message, args);

    public void Warning(string message, params object?[]? args) => Log(LEVEL_WARN, message, args);

    public void Error(string message, params object?[]? args) => Log(LEVEL_ERROR, message, args);

    protected internal override void InternalWriteLog(LogEvent logEvent)
    {
        foreach (var appender in _appenders)
        {
            // The same test as in WriteLog, so the inner method can be called directly.
            if (appender.Level <= logEvent.Level) appender.InternalWriteLog(logEvent);
        }
    }
}
