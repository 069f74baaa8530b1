using System.Text.Json;
using System.Text.Json.Serialization;
using Framework.Core;
using QuorData;

namespace Zarn.Battle.Content;

/// <summary>
/// Where an arena's layout comes from: the compiled layouts file under the engine's content folder, read once per
/// engine, else the authored source compiled into the game, so a world without that file (a test, a check scene)
/// builds the same arena.
/// </summary>
public static class ArenaLayouts
{
    /// <summary>The compiled layouts under the content folder.</summary>
    public const string FileName = "battle/ArenaLayoutData.protqrd";

    private const string EmbeddedName = "Zarn.ArenaLayoutData.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow, ReadCommentHandling = JsonCommentHandling.Skip,
    };

    private static readonly Lazy<List<ArenaLayoutData>> Embedded = new(ReadEmbedded);

    private static readonly EngineLocal<List<ArenaLayoutData>> Loaded = new();

    /// <summary>The layout of the arena scene <paramref name="id"/>.</summary>
    /// <exception cref="InvalidOperationException">No layout has that id.</exception>
    public static ArenaLayoutData Get(string id) =>
        Find(Current(), id) ?? Find(Embedded.Value, id)
        ?? throw new InvalidOperationException($"No arena layout '{id}'.");

    /// <summary>The records of a layout source, as the content build reads it.</summary>
    public static List<ArenaLayoutData> Parse(Stream source) =>
        JsonSerializer.Deserialize<LayoutSource>(source, Options)?.records ?? [];

    private static List<ArenaLayoutData>? Current() =>
        Vexel.Engine.Current is { } engine ? Loaded.GetOrAdd(engine, () => ReadFile(engine)) : null;

    // A missing file leaves the embedded layouts; a damaged one says so, and leaves them too.
    private static List<ArenaLayoutData> ReadFile(Vexel.Engine engine)
    {
        string path = Path.Combine(engine.Application.streamingAssetsPath, FileName);
        try
        {
            return ContentRecordFile.Read<ArenaLayoutData>(path) ?? [];
        }
        catch (Exception e) when (ContentRecordFile.IsDamage(e))
        {
            Log.Error("Arena layouts {0} could not be read: {1}", path, e.Message);
            return [];
        }
    }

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
