/*
 * Runs the shipped arena layout through the content builder, once as it stands and once for each
 * way of breaking it. Compile writes a layout as the only source in a scratch folder and builds it
 * from there, so the shipped file is only read. The broken cases pair a change, which Break
 * applies to the parsed JSON, with a piece of the error the builder must report.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using QuorData;
using Zarn.Battle.Content;
using Zarn.ContentBuilder;

namespace Zarn.Tests.content_build;

/// <summary>The shipped arena layout through the builder: it compiles as the game reads it, and each broken rule
/// of a layout stops the build with its reason.</summary>
public sealed class ArenaLayoutBuildTests : IDisposable
{
    private const string SourceName = "ArenaLayoutData.json";

    private readonly string _root = Path.Combine(Path.GetTempPath(), "zarn-arena-" + Guid.NewGuid().ToString("N"));

    public ArenaLayoutBuildTests() => Directory.CreateDirectory(Path.Combine(_root, "src", "battle"));

    public void Dispose() => Directory.Delete(_root, true);

    private static string ShippedPath =>
        Path.Combine(ShippedContent.FindRepositoryRoot(), "content", "src", "battle", SourceName);

    /// <summary>
    /// Parses the file anew on each call, so the edits made for one case cannot reach another.
    /// </summary>
    private static JsonObject Shipped() => JsonNode.Parse(File.ReadAllText(ShippedPath))!.AsObject();

    private static JsonObject Arena(JsonObject source) => source["records"]![0]!.AsObject();

    private BuildResult Compile(JsonObject source)
    {
        // The scratch folder holds this one source, which is why the test of the shipped layout
        // can expect a single file with a single record.
        File.WriteAllText(Path.Combine(_root, "src", "battle", SourceName), source.ToJsonString());
        return ContentBuild.Compile(_root);
    }

    [Fact]
    public void TheShippedLayoutCompilesToTheRecordTheGameCarries()
    {
        BuildResult result = Compile(Shipped());

        Assert.Empty(result.Errors);
        var compiled = Assert.IsType<ArenaLayoutData>(Assert.Single(Assert.Single(result.Files).Records));
        // Comparing the serialized text checks nested lists by their contents, where comparing the
        // objects could come down to references.
        Assert.Equal(JsonSerializer.Serialize(ArenaLayouts.Get(ArenaBuilder.SceneName)), JsonSerializer.Serialize(compiled));
    }

    /// <summary>
    /// The first text selects a case in Break and must match its label exactly; the second is a
    /// fragment of the expected message. Numbers in the labels are zero-based positions.
    /// </summary>
    public static TheoryData<string, string> BrokenLayouts => new()
    {
        { "drop objective 1", "the objectives must be TargetA, TargetB, TargetC in order" },
        { "parent objective 0", "objective TargetA stands in a bunker" },
        { "drop area 3", "area Tower is missing" },
        { "rename area 0", "'Bunker' is no area" },
        { "drop spawn 0", "a half needs two or three spawn points" },
        { "kind graphics 0", "'slab' is no kind" },
        { "area graphics 0", "ground area 4 is neither shared" },
        { "material graphics 1", "no material 'Gold'" },
        { "same pack id", "view id 100 is used twice" },
        { "low pack id", "view id 1 is outside" },
        { "no sun", "exactly one light is the sun" },
        { "drop at objective 2", "objective TargetC at needs X, Y and Z" },
        { "colour light 0", "light Sun colour needs R, G and B in 0–255" },
    };

    [Theory]
    [MemberData(nameof(BrokenLayouts))]
    public void ABrokenLayoutStopsTheBuildWithItsReason(string change, string message)
    {
        JsonObject source = Shipped();
        Break(Arena(source), change);

        BuildResult result = Compile(source);

        // Contains allows for further errors, since one change may break several rules. The prefix
        // check makes sure the message names the record at fault.
        Assert.Contains(result.Errors, e => e.Message.Contains(message, StringComparison.Ordinal)
            && e.Message.StartsWith("ArenaLayoutData 'Arena': ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Edits the arena in place. The positions depend on the order in the shipped file: removing
    /// objective 1 leaves TargetA and TargetC, and area 3 has to be Tower for its message to fit.
    /// </summary>
    private static void Break(JsonObject arena, string change)
    {
        JsonArray List(string name) => arena[name]!.AsArray();
        switch (change)
        {
            case "drop objective 1": List("objectives").RemoveAt(1); break;
            case "parent objective 0": List("objectives")[0]!["parent"] = "Hut_A"; break;
            case "drop area 3": List("areas").RemoveAt(3); break;
            case "rename area 0": List("areas")[0]!["name"] = "Bunker"; break;
            // After the first removal the next point moves to position 0, so the same call twice
            // drops the first two.
            case "drop spawn 0": List("spawnPoints").RemoveAt(0); List("spawnPoints").RemoveAt(0); break;
            case "kind graphics 0": List("graphics")[0]!["kind"] = "slab"; break;
            case "area graphics 0": List("graphics")[0]!["area"] = 4; break;
            case "material graphics 1": List("graphics")[1]!["material"] = "Gold"; break;
            // Another pack in the shipped file already has id 100, so this makes a duplicate; the
            // id itself is within range.
            case "same pack id": List("healthPacks")[1]!["viewId"] = 100; break;
            case "low pack id": List("healthPacks")[0]!["viewId"] = 1; break;
            case "no sun": List("lights")[0]!["sun"] = false; break;
            case "drop at objective 2": List("objectives")[2]!.AsObject().Remove("at"); break;
            case "colour light 0": List("lights")[0]!["colour"]!["R"] = 300; break;
            // A misspelt label fails here, where it would otherwise compile an unbroken layout.
            default: throw new ArgumentException(change);
        }
    }
}
