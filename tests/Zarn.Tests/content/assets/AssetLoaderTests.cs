/*
 * Covers how the loader picks a resource type, escapes a location and loads without frames
 * passing. Most tests go through the manager of a fresh AssetFolders, while the synchronous one
 * builds a load entry by hand and passes it to the loader. The escape table is checked both
 * through its result and directly.
 */
using Framework.AssetManagement;
using Vexel;
using Vexel.Tests.Support;

namespace Zarn.Tests.content.assets;

/// <summary>The loader's origins, resource types, URL escaping, and the blocking poll that needs no frame.</summary>
public sealed class AssetLoaderTests : IDisposable
{
    private readonly AssetFolders _folders = new();
    /// <summary>
    /// Only the synchronous test uses this loader; it knows the text processor alone, which is why
    /// the served file is a .txt.
    /// </summary>
    private readonly AssetLoader _loader = new(new AssetProcessorManager([new TextProcessor()]));

    public void Dispose() => _folders.Dispose();

    /// <summary>
    /// The match is case-sensitive, so ".PNG" has no type, and an unknown extension gives null and
    /// not a general type.
    /// </summary>
    [Theory]
    [InlineData(".prefab", typeof(GameObject))]
    [InlineData(".psd", typeof(Texture2D))]
    [InlineData(".mp3", typeof(AudioClip))]
    [InlineData(".json", typeof(TextAsset))]
    [InlineData(".mat", typeof(Material))]
    [InlineData(".otf", typeof(Font))]
    [InlineData(".asset", typeof(EngineObject))]
    [InlineData(".PNG", null)]
    [InlineData(".qrd", null)]
    public void ResourceTypesComeFromTheExactExtension(string extension, Type? type) =>
        Assert.Equal(type, AssetLoader.GetResourceType(extension));

    [Fact]
    public void ResourcesLoadWithoutTheirExtensionAndAnUntypedOneWarns()
    {
        _folders.Write(_folders.ResourceRoot, "packages/IncludedPackages.txt", "base:2");
        _folders.Write(_folders.ResourceRoot, "Sounds/click.mp3", [9, 9]);
        Assert.Equal("base:2", _folders.Manager.TryGetAsset<TextAsset>("packages/IncludedPackages.txt")!.text);
        Assert.IsType<AudioClip>(_folders.Manager.GetAsset("Sounds/click.mp3", true));
        // The upper-case extension has no resource type, so the load ends in null and a warning
        // instead of an exception.
        Assert.Null(_folders.Manager.GetAsset("Sounds/click.MP3", true));
        Assert.Contains(_folders.Warnings, w => w == "Could not get type for extension '.MP3' in : 'Sounds/click.MP3' "
            + "File will not be loaded");
    }

    [Fact]
    public void WithEscapingOnTheLocationIsEscapedBeforeItIsRequested()
    {
        // The two files differ in content, so the text that comes back tells which location was
        // requested.
        _folders.Write(_folders.Streaming, "é.txt", "plain");
        _folders.Write(_folders.Streaming, "%E9.txt", "escaped");
        Assert.Equal("plain", _folders.Manager.GetAsset("é.txt", true));
        // Without this release the cached "plain" would be served and the new setting would never
        // be reached.
        _folders.Manager.Release();
        _folders.Manager.EscapeUrl = true;
        Assert.Equal("escaped", _folders.Manager.GetAsset("é.txt", true));
    }

    [Fact]
    public void ASynchronousLoadCompletesWithoutTheMainThreadStepping()
    {
        // AssetFolders makes requests run inline; turning that off makes Load really wait for a
        // response that arrives while no frame is stepped.
        WebRequestSettings.For(_folders.Host.Engine).RunInline = false;
        using var server = new LoopbackHttpServer();
        server.Add("/Texts/a.txt", "served"u8.ToArray());
        var entry = new AssetLoadInfo();
        var path = new AssetPath("Texts/a.txt")
        {
            Source = server.Url("/Texts/a.txt"),
            Origin = AssetOrigin.StreamingAssets,
        };
        // The entry must be prepared with its path before it is handed to the loader.
        entry.PrepareLoad(path);
        int frame = _folders.Host.Engine.Timing.frameCount;
        _loader.Load(entry);
        Assert.Equal(("served", frame), (entry.Data, _folders.Host.Engine.Timing.frameCount));
    }

    /// <summary>
    /// The last row comes back unchanged: its four letters are not in the table, and neither the
    /// space nor an existing %20 is touched.
    /// </summary>
    [Theory]
    [InlineData("é", "%E9")]
    [InlineData("Žžÿ", "%8E%9E%FF")]
    [InlineData("×Ø÷ø%20 a", "×Ø÷ø%20 a")]
    public void EscapeUrlReplacesOnlyTheTableCharacters(string url, string escaped) =>
        Assert.Equal(escaped, PathHelper.EscapeURL(url));

    /// <summary>
    /// The two lists are parallel, a character and its code sharing an index, so an entry added to
    /// or moved in one must be matched in the other.
    /// </summary>
    [Fact]
    public void TheEscapeTableHoldsItsSeventyThreePairsInOrder()
    {
        Assert.Equal(73, PathHelper.SpecialChar.Count);
        Assert.Equal(('Ž', "%8E"), (PathHelper.SpecialChar[0], PathHelper.SpecialCharASCII[0]));
        Assert.Equal(('ÿ', "%FF"), (PathHelper.SpecialChar[^1], PathHelper.SpecialCharASCII[^1]));
        // Only the file scheme with its three slashes is cut off, which leaves the path's own
        // leading slash.
        Assert.Equal("/tmp/x", PathHelper.CleanPath("file:////tmp/x"));
        Assert.Equal("http://h/x", PathHelper.CleanPath("http://h/x"));
    }
}
