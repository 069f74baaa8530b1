namespace Vexel;

/// <summary>
/// A sink that writes a line straight from its characters: a line logged from a caller's buffer then needs no
/// text of its own unless someone else asks for one.
/// </summary>
public interface ISpanConsoleSink : IConsoleSink
{
    /// <summary>
    /// Writes one line of the given kind, exactly as <see cref="IConsoleSink.Write"/> writes the same text. The
    /// characters are the caller's and valid only during the call. Called on whichever thread logged.
    /// </summary>
    void Write(LogKind kind, ReadOnlySpan<char> message);
}
