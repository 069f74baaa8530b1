namespace Framework.QuorScript;

/// <summary>A script text that does not compile; the message carries its line.</summary>
public sealed class CompilationException : Exception
{
    public string? file;
    public string? element;
    public int line;

    public CompilationException(int line, string message) : base(string.Format("Line {0} - {1}", line, message))
    {
        this.line = line;
    }

    /// <summary>A message already in the "Line N - ..." form, or one without a line.</summary>
    public CompilationException(string message) : base(message)
    {
    }

    public CompilationException(string elementId, Exception innerException)
        : base(string.Format("Error compiling script on QRWElement '{0}'", elementId), innerException)
    {
        element = elementId;
    }
}
