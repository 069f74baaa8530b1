namespace Quorbel.Logging;

/// <summary>Turns a log event into one line of text.</summary>
public interface ILogFormatter
{
    string Format(LogEvent logEvent);
}
