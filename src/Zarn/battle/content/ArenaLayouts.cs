using System.Text.Json;
using System.Text.Json.Serialization;
using QuorData;

namespace Zarn.Battle.Content;

/// <summary>
/// Where an arena's layout comes from: the loaded records when the world has them, else the authored source
/// compiled into the game, so a world that loads no data (a test, a check scene) builds the same arena.
/// </summary>
public static class ArenaLayouts
{
    private const string EmbeddedName = "Zarn.ArenaLayoutData.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow, ReadCommentHandling = JsonCommentHandling.Skip,
    };

    private static readonly Lazy<List<ArenaLayoutData>> Embedded = new(ReadEmbedded);

    /// <summary>The layout of the arena scene <paramref name="id"/>.</summary>
    /// <exception cref="InvalidOperationException">No layout has that id.</exception>
    public static ArenaLayoutData Get(string id) =>
        Find(ArenaLayoutDataManager.Instance?.GetData(), id) ?? Find(Embedded.Value, id)
        ?? throw new InvalidOperationException($"No arena layout '{id}'.");

    /// <summary>The records of a layout source, as the content build reads it.</summary>
    public static List<ArenaLayoutData> Parse(Stream source) =>
        JsonSerializer.Deserialize<LayoutSource>(source, Options)?.records ?? [];

    private static ArenaLayoutData? Find(List<ArenaLayoutData>? layouts, string id) =>
        layouts?.Find(layout => layout.ID == id);

    private static List<ArenaLayoutData> ReadEmbedded()
    {
        using var stream = typeof(ArenaLayouts).Assembly.GetManifestResourceStream(EmbeddedName)
            ?? throw new InvalidOperationException("The game carries no " + EmbeddedName + ".");
        return Parse(stream);
    }

    private sealed class LayoutSource
    {
        public string? recordType { get; set; }
        public List<ArenaLayoutData>? records { get; set; }
    }
}
