using Quorbel.Logging;
using Vexel;

namespace Framework.Core;

/// <summary>Writes every tagged log event to the engine console, choosing the severity from its level.</summary>
public sealed class VexelLogAppender : LogAppender
{
    private readonly TaggedLogFormatter _formatter = new();

    public VexelLogAppender()
        : base(Logger.LEVEL_ALL)
    {
    }

    protected internal override void InternalWriteLog(LogEvent logEvent)
    {
        string text = _formatter.Format(logEvent);
        if (logEvent.Level >= Logger.LEVEL_ERROR) EngineConsole.Error(text);
        else if (logEvent.Level < Logger.LEVEL_WARN) EngineConsole.Log(text);
        else EngineConsole.Warning(text);
    }
}
