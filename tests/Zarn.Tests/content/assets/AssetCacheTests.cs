/*
 * Exercises the asset manager's cache over real temporary files: what a get counts, when a changed
 * file is read again, and what the different releases remove. The constructor only writes the
 * files; each test loads what it needs, so counts start from nothing. GetAsset and TryGetAsset are
 * mixed on purpose, since on a cached asset the first adds a reference and the second does not.
 */
using Framework.AssetManagement;
using Vexel;
using Vexel.Tests.Support;

namespace Zarn.Tests.content.assets;

/// <summary>The cache: synchronous gets, reference counts, reloads of changed paths, release and destruction.</summary>
public sealed class AssetCacheTests : IDisposable
{
    private readonly AssetFolders _folders = new();

    public AssetCacheTests()
    {
        _folders.Write(_folders.Streaming, "a.txt", "alpha");
        _folders.Write(_folders.Streaming, "Data/A.protqrd", "records");
        _folders.Write(_folders.Streaming, "Data/keep.txt", "kept");
        _folders.Write(_folders.Streaming, "UI/logo.png", TestPng.Create(5, 6));
    }

    public void Dispose() => _folders.Dispose();

    private AssetManager Manager => _folders.Manager;

    /// <summary>
    /// Two gets and one try leave a count of 2. The first release lowers it to 1 and the asset
    /// stays; the second reaches 0 and destroys it. A release of an unloaded or empty id reports
    /// false and does not throw.
    /// </summary>
    [Fact]
    public void EachSynchronousRequestAddsOneAndTheReleaseThatReachesZeroDestroys()
    {
        Assert.Equal("alpha", Manager.GetAsset("a.txt", true));
        Assert.Equal("alpha", Manager.GetAsset("a.txt", true));
        Assert.Equal("alpha", Manager.TryGetAsset("a.txt", true));
        Assert.Equal(2, Manager.GetAssetInfo("a.txt")!.RefCount);
        Assert.True(Manager.Release("a.txt"));
        Assert.True(Manager.IsLoaded("a.txt"));
        Assert.True(Manager.Release("a.txt"));
        Assert.False(Manager.IsLoaded("a.txt"));
        Assert.False(Manager.Release("a.txt"));
        Assert.False(Manager.Release(""));
        Assert.False(Manager.DestroyAsset(null));
    }

    [Fact]
    public void ACachedAssetIsServedUntilItsPathChangesAndAReloadKeepsTheCount()
    {
        AssetPath path = Manager.GetAssetPath("a.txt") ?? Manager.GetPathInfo("a.txt")!;
        Manager.GetAsset("a.txt", true);
        Assert.False(Manager.GetAssetPath("a.txt")!.HasChanged);
        _folders.Write(_folders.Streaming, "a.txt", "beta");
        // Writing the file does not touch the cache; only Invalidate marks the path as changed.
        Assert.Equal("alpha", Manager.GetAsset("a.txt", true));
        Manager.Invalidate("a.txt");
        // A try still serves the old data after the invalidation; the next GetAsset is what
        // reloads.
        Assert.Equal("alpha", Manager.TryGetAsset("a.txt", true));
        Assert.Equal("beta", Manager.GetAsset("a.txt", true));
        // Three gets leave a count of 2, because the one that reloaded kept the count and added
        // nothing.
        Assert.Equal(2, Manager.GetAssetInfo("a.txt")!.RefCount);
        Assert.NotNull(path);
    }

    /// <summary>
    /// The flag matters only on the first load. While the raw request is cached, asking for the
    /// processed form returns that same object; it has to be destroyed before the text can be had.
    /// </summary>
    [Fact]
    public void AnAssetFirstLoadedRawStaysRawAndItsRequestIsDisposedWithIt()
    {
        var raw = Assert.IsType<WebRequest>(Manager.GetAsset("a.txt", false));
        Assert.Same(raw, Manager.GetAsset("a.txt", true));
        Assert.True(Manager.DestroyAsset("a.txt"));
        Assert.Equal("alpha", Manager.GetAsset("a.txt", true));
        Assert.NotNull(Manager.GetAssetPath("a.txt"));
    }

    /// <summary>
    /// A miss is not remembered, so a file that appears later is found with no invalidation.
    /// </summary>
    [Fact]
    public void AnIdFoundNowhereCachesNothingAndIsProbedAgain()
    {
        Assert.Null(Manager.GetAsset("late.txt", true));
        Assert.Null(Manager.GetAssetPath("late.txt"));
        _folders.Write(_folders.Streaming, "late.txt", "here");
        Assert.Equal("here", Manager.GetAsset("late.txt", true));
    }

    [Fact]
    public void FilteredReleasesKeepListedExtensionsAndIdsHoldingAKeptText()
    {
        Manager.GetAsset(["a.txt", "Data/keep.txt", "UI/logo.png"], true);
        Manager.GetAsset("Data/A.protqrd", false); // raw: no data manager owns the file
        var logo = (Texture2D)Manager.TryGetAsset("UI/logo.png", true)!;
        // This second reference to a.txt shows that a filtered release ignores counts: the asset
        // goes although it is held twice.
        Manager.GetAsset("a.txt", true);
        // An asset survives if either filter matches: the first by its extension, the second
        // because its id contains "keep".
        Assert.True(Manager.Release([".protqrd"], ["keep"]));
        Assert.Equal(new[] { true, true, false, false }, new[] { "Data/A.protqrd", "Data/keep.txt", "a.txt",
            "UI/logo.png" }.Select(Manager.IsLoaded));
        Assert.True(logo.IsDestroyed);
        // Without the text filter Data/keep.txt has nothing to protect it and goes as well.
        Assert.True(Manager.Release(new[] { ".protqrd" }));
        Assert.Equal(new[] { "Data/A.protqrd" }, new[] { "Data/A.protqrd", "Data/keep.txt" }.Where(Manager.IsLoaded));
        Assert.True(Manager.Release());
        Assert.Equal(0, Manager.LoadedCount);
    }

    /// <summary>
    /// A texture read from a file belongs to the cache and is destroyed with its entry. A
    /// registered template is only forgotten by the cache, and the object itself lives on.
    /// </summary>
    [Fact]
    public void DestroyingAResourceUnloadsAssetsButOnlyDropsTemplates()
    {
        _folders.Write(_folders.ResourceRoot, "UI/icon.png", TestPng.Create(2, 2));
        ResourceStore.For(_folders.Host.Engine).RegisterTemplate("GUI/Prefabs/Card", () => new GameObject("Card"));
        var icon = Manager.TryGetAsset<Texture2D>("UI/icon.png")!;
        var card = Manager.TryGetAsset<GameObject>("GUI/Prefabs/Card.prefab")!;
        Assert.Equal(AssetOrigin.Resources, Manager.GetAssetInfo("UI/icon.png")!.Path.Origin);
        Manager.Release(new List<string> { "UI/icon.png", "GUI/Prefabs/Card.prefab" });
        Assert.True(icon.IsDestroyed);
        Assert.False(card.IsDestroyed);
        Assert.Null(Manager.TryGetAsset<GameObject>("UI/icon.png"));
    }

    [Fact]
    public void TryGetAssetLogsAFailureAndGivesNullWhereGetAssetThrows()
    {
        _folders.Write(_folders.Streaming, "bad.png", "not a picture");
        Assert.Throws<InvalidOperationException>(() => Manager.GetAsset("bad.png", true));
        Assert.Null(Manager.TryGetAsset("bad.png", true));
        Assert.Contains(_folders.Host.Errors, e => e.Contains("An error occurred while loading bad.png"));
        // A typed try on an asset of another type gives null, not a cast error.
        Assert.Null(Manager.TryGetAsset<Texture2D>("a.txt"));
        Assert.Equal("alpha", Manager.TryGetAsset<string>("a.txt"));
    }
}
