/*
 * Checks how SaveRecovery turns configured paths into short text fields read from parsed save
 * files. Initialize takes the field descriptions, RequiredFiles then names the files they need,
 * and GetFields formats values from JSON nodes keyed by file name without its extension.
 * Conversions must be registered by name before Initialize in the order used here.
 */
using System.Text.Json.Nodes;
using Framework.Save;
using Vexel;

namespace Zarn.Tests.save.storage;

public sealed class RecoveryTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly SaveRecovery _recovery = new();

    private RecordingConsoleSink _console => _game.Console;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AFieldReadsItsMemberFromItsParsedFile()
    {
        // Covers a formatted number, a nested member, a JSON null, a file that will not be
        // supplied and a null entry, which must be skipped.
        _recovery.Initialize(new[]
        {
            new SaveRecoveryFormatParameter { Path = "Player.Trophies", Prefix = "Trophies:", Format = "N0" },
            new SaveRecoveryFormatParameter { Path = "Player.Club.Name", Prefix = "Club:" },
            new SaveRecoveryFormatParameter { Path = "Player.Missing", Prefix = "None:" },
            new SaveRecoveryFormatParameter { Path = "Chests.Count", Prefix = "Chests:" },
            null!,
        });
        var files = new Dictionary<string, JsonNode>
        {
            ["Player"] = JsonNode.Parse("{\"Trophies\":1500,\"Club\":{\"Name\":\"Owls\"},\"Missing\":null}")!,
        };

        // Two distinct files come out of four paths. Ordinal order puts Chests first, and Reverse
        // turns that into the expected order.
        Assert.Equal(new[] { "Player.dat", "Chests.dat" }, _recovery.RequiredFiles.Order(StringComparer.Ordinal)
            .Reverse());
        // The null member leaves its bare prefix, while the field of the absent Chests file gives
        // no entry.
        Assert.Equal(new[] { "Trophies: 1,500", "Club: Owls", "None:" }, _recovery.GetFields(files));
    }

    [Fact]
    public void ConversionsComeOnlyFromTheRegistry()
    {
        _recovery.RegisterConversion("Double", v => Convert.ToInt64(v) * 2);
        // The registered name doubles 21 to 42; the unregistered one is only reported, and its
        // field shows the plain 21.
        _recovery.Initialize(new[]
        {
            new SaveRecoveryFormatParameter { Path = "P.n", Prefix = "x", ClassName = "Double" },
            new SaveRecoveryFormatParameter { Path = "P.n", Prefix = "y", ClassName = "System.IO.File.Delete" },
        });
        var files = new Dictionary<string, JsonNode> { ["P"] = JsonNode.Parse("{\"n\":21}")! };

        Assert.Equal(new[] { "x 42", "y 21" }, _recovery.GetFields(files));
        Assert.Contains(_console.Lines, l => l.Kind == LogKind.Warning
            && l.Message.Contains("No recovery conversion named System.IO.File.Delete"));
    }

    [Fact]
    public void APathWithoutADotNamesTheFileOnly()
    {
        // With no dot the whole path is the file and the key is empty, so formatting gives empty
        // text.
        var format = new SaveRecoveryFieldFormat("Player", new JsonFieldReader(), null, null, null,
            new Dictionary<string, Func<object, object?>>());

        Assert.Equal(("Player", ""), (format.File, format.Key));
        Assert.Equal("", format.ToString(JsonNode.Parse("{}")!));
    }
}
