/*
 * Picks the text by source type; an unknown source and a null text both end in the same
 * InvalidOperationException.
 */
using Vexel;

namespace Framework.AssetManagement;

/// <summary>Text files: the source's text.</summary>
[FileExtension(".json", ".txt", ".atlas")]
public sealed class TextProcessor : IAssetProcessor
{
    public object? Process(string asset, object data) => data switch
    {
        WebRequest request => request.text,
        AssetFileReader reader => reader.Text,
        _ => null,
    } ?? throw new InvalidOperationException();
}
