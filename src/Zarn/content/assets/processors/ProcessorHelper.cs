using Vexel;

namespace Framework.AssetManagement;

/// <summary>The bytes or the text of a raw loaded source.</summary>
public static class ProcessorHelper
{
    /// <exception cref="InvalidOperationException">The source is neither a web request nor a file reader.</exception>
    public static byte[] GetBytes(object? source) => source switch
    {
        WebRequest request => request.bytes,
        AssetFileReader reader => reader.Bytes,
        _ => throw new InvalidOperationException("Invalid data source provided"),
    };

    /// <exception cref="InvalidOperationException">The source is neither a web request nor a file reader.</exception>
    public static string GetText(object? source) => source switch
    {
        WebRequest request => request.text,
        AssetFileReader reader => reader.Text,
        _ => throw new InvalidOperationException("Invalid data source provided"),
    };

    /// <summary>
    /// Whether the source is a request that ended in an error: its empty body must not pass for an empty file.
    /// </summary>
    public static bool HasFailed(object? source) => source is WebRequest { error: not null };
}
