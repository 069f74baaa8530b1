using System.Text.Json;

namespace Zarn.Tests.content_build;

/// <summary>
/// "[[" is the label mark-up's escape for one "[": a landed text that held it would change how it draws, so no
/// text of the shipped content (text tables, layouts, data records) holds one.
/// </summary>
public sealed class MarkupEscapeContentTests
{
    public static TheoryData<string> ContentFiles()
    {
        string content = Path.Combine(ShippedContent.FindRepositoryRoot(), "content");
        var files = new TheoryData<string>();
        foreach (string file in Directory.EnumerateFiles(content, "*.json", SearchOption.AllDirectories).Order())
        {
            files.Add(Path.GetRelativePath(content, file));
        }
        return files;
    }

    [Theory]
    [MemberData(nameof(ContentFiles))]
    public void NoShippedTextHoldsTheEscape(string file)
    {
        string path = Path.Combine(ShippedContent.FindRepositoryRoot(), "content", file);
        using JsonDocument document = JsonDocument.Parse(File.ReadAllBytes(path),
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });

        Assert.DoesNotContain(Texts(document.RootElement), static t => t.Contains("[[", StringComparison.Ordinal));
    }

    private static IEnumerable<string> Texts(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => [element.GetString()!],
        JsonValueKind.Array => element.EnumerateArray().SelectMany(Texts),
        JsonValueKind.Object => element.EnumerateObject().SelectMany(p => Texts(p.Value).Prepend(p.Name)),
        _ => [],
    };
}
