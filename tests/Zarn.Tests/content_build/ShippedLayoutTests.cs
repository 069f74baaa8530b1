using System.Text.Json;
using System.Text.Json.Nodes;
using Framework.AssetManagement;
using QuorWin;
using Zarn.ContentBuilder;
using Zarn.ContentBuilder.Layout;

namespace Zarn.Tests.content_build;

/// <summary>Every shipped layout file, read back as a source, is the source it was built from.</summary>
public sealed class ShippedLayoutTests : IClassFixture<ShippedContent>
{
    /// <summary>
    /// Sources may hold comments and trailing commas, which the default JSON parser rejects.
    /// </summary>
    private static readonly JsonDocumentOptions SourceOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly ShippedContent _content;

    public ShippedLayoutTests(ShippedContent content)
    {
        _content = content;
        Assert.True(content.Result.Succeeded, string.Join("\n", content.Result.Errors));
    }

    /// <summary>
    /// Runs while xUnit gathers the cases, without the fixture, so it searches the repository
    /// instead of the compiled output.
    /// </summary>
    public static TheoryData<string> LayoutSources()
    {
        var sources = new TheoryData<string>();
        string root = Path.Combine(ShippedContent.FindRepositoryRoot(), "content", ContentBuild.SourceFolder);
        var paths = Directory.EnumerateFiles(Path.Combine(root, "UI"), "*.json", SearchOption.AllDirectories);
        foreach (string path in paths)
        {
            // Forward slashes give a case the same name on every platform.
            string relative = Path.GetRelativePath(root, path).Replace(Path.DirectorySeparatorChar, '/');
            // Atlas sources lie under the same UI folder but are not layouts, so they are left out
            // by their double extension.
            if (!relative.EndsWith(".atlas.json", StringComparison.Ordinal)) sources.Add(relative);
        }
        return sources;
    }

    [Theory]
    [MemberData(nameof(LayoutSources))]
    public void TheLayoutFileDecompilesToItsSource(string relativeSource)
    {
        string source = File.ReadAllText(Path.Combine(_content.ContentRoot, ContentBuild.SourceFolder, relativeSource));
        string built = Path.Combine(_content.OutputRoot, Path.ChangeExtension(relativeSource, ".protqrw"));

        var back = JsonNode.Parse(LayoutDecompiler.Decompile(File.ReadAllBytes(built)))!;

        // DeepEquals ignores the order of properties but not of array items, so windows and
        // children must come back in their source order.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(source, null, SourceOptions), back), back.ToString());
    }

    [Theory]
    [MemberData(nameof(LayoutSources))]
    public void TheLayoutFileIsWrittenBackFromItsModelsByteForByte(string relativeSource)
    {
        byte[] built = File.ReadAllBytes(
            Path.Combine(_content.OutputRoot, Path.ChangeExtension(relativeSource, ".protqrw")));
        var model = new QuorData.Serialization.ProtobufSerializer();
        var windows = model.Deserialize<List<Framework.QuorWin.QRWContainerModel>>(new ReadOnlyMemory<byte>(built));

        using var again = new MemoryStream();
        model.Serialize(again, windows);

        // Comparing hex text makes a failure show where the bytes differ. A field the models do
        // not carry, or write differently, shows up here.
        Assert.Equal(Convert.ToHexString(built), Convert.ToHexString(again.ToArray()));
    }

    [Fact]
    public void TheStartScreenRegistersTheSplashWindow()
    {
        // The window manager must exist before the layout is processed, as the processor is not
        // handed one. It is released in the finally block so that a failed assertion does not
        // leave it to later tests.
        var windows = QRWWindowManager.Instantiate();
        try
        {
            string path = Path.Combine(_content.OutputRoot, "UI", "StartScreen.protqrw");
            new GUIProcessor().Process("UI/StartScreen.protqrw", new AssetFileReader(path));
            Assert.NotNull(windows.GetModel("InitialSplash"));
        }
        finally
        {
            QRWWindowManager.Release();
        }
    }

    // The battle scene loads while the splash is up; its HUD showed through a translucent splash.
    [Fact]
    public void TheSplashBackgroundIsOpaque()
    {
        string root = Path.Combine(_content.ContentRoot, ContentBuild.SourceFolder, "UI");
        JsonNode splash = JsonNode.Parse(File.ReadAllText(Path.Combine(root, "StartScreen.json")), null, SourceOptions)!;
        JsonNode background = splash["windows"]!.AsArray().Single(w => (string?)w!["Id"] == "InitialSplash")!
            ["Children"]!.AsArray().Single(c => (string?)c!["Id"] == "Background")!;
        // Keeps the last part of the atlas path: "UI/Atlases/Common" gives "Common", whose source
        // is "Common.atlas.json".
        string atlas = ((string)background["AtlasName"]!).Split('/')[^1];
        JsonNode atlasSource = JsonNode.Parse(
            File.ReadAllText(Path.Combine(root, "Atlases", atlas + ".atlas.json")), null, SourceOptions)!;
        string colour = (string)atlasSource["sprites"]!.AsArray()
            .Single(sprite => (string?)sprite!["name"] == (string?)background["spriteName"])!["color"]!;

        // Six digits carry no alpha and count as opaque; eight must end in ff. So "102030" and
        // "102030ff" pass, while "10203080" fails.
        Assert.True(colour.Length == 6 || colour.EndsWith("ff", StringComparison.OrdinalIgnoreCase), colour);
    }
}
