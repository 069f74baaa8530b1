namespace Zarn.ContentBuilder;

/// <summary>
/// One problem in a content source, printed in the compiler's "file(line): error: message" form so build
/// hosts list it as an error pointing at the source line. Line 0 means the file as a whole.
/// </summary>
public sealed record BuildError(string File, int Line, string Message)
{
    public override string ToString() =>
        Line > 0 ? $"{File}({Line}): error: {Message}" : $"{File}: error: {Message}";
}
