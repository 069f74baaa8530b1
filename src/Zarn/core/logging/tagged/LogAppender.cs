namespace Quorbel.Logging;

/// <summary>A log sink with a minimum level on the <see cref="Logger"/> scale (higher is more severe).</summary>
public abstract class LogAppender
{
    protected LogAppender(int level)
    {
        Level = level;
    }

    /// <summary>The lowest level this appender writes.</summary>
    public int Level { get; set; }

    public bool ShouldWrite(int level) => level >= Level;

    public void WriteLog(LogEvent logEvent)
    {
        if (ShouldWrite(logEvent.Level)) InternalWriteLog(logEvent);
    }

    protected internal abstract void InternalWriteLog(LogEvent logEvent);
}
