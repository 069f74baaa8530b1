namespace Quorbel.Logging;

/// <summary>One log event of the tagged logger; the message is formatted by whoever writes it.</summary>
public readonly record struct LogEvent(string Tag, int Level, string Message, object?[]? Args, Exception? Exception);
