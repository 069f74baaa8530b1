using Quorbel.Logging;

namespace Framework.Core;

/// <summary>Formats a tagged log event as "[tag] message"; the event's exception is not printed.</summary>
public sealed class TaggedLogFormatter : ILogFormatter
{
    public string Format(LogEvent logEvent)
    {
        string message = logEvent.Args is { Length: > 0 }
            ? string.Format(logEvent.Message, logEvent.Args)
            : logEvent.Message;
        return string.Format("[{0}] {1}", logEvent.Tag, message);
    }
}
