/*
 * Checks what Init makes of the configuration, key, endpoint, included packages and saved index it
 * finds. Each test puts its input in place before it calls Init, which is why the constructor does
 * not call it. The results are then read from the manager, the saved index, the load callback and
 * the patch log. A refused setting turns patching off with one error line, while a missing
 * configuration turns it off without any.
 */
using Framework.AssetManagement.Patch;
using Vexel;

namespace Zarn.Tests.content.patch;

/// <summary>Start-up: configuration, included packages, and the index on a fresh device and after an update.</summary>
public sealed class PatchManagerStartupTests : IDisposable
{
    private readonly PatchManagerFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private PatchManager Manager => _fixture.Manager;

    [Theory]
    [InlineData(null)]
    [InlineData("not a key")]
    [InlineData("MFkwEwYHKoZIzj0CAQYIKoZIzj0DAQcDQgAE")]
    public void WithoutAReadablePublicKeyPatchingIsOffWithAnErrorThatNamesOnlyTheSetting(string? key)
    {
        // Replaces the valid key set by the fixture, and has to do so before Init checks it.
        Manager.ContentPublicKey = key;
        _fixture.Configure(PatchManagerFixture.EnabledConfig);
        _fixture.Init();

        Assert.False(Manager.IsConfigurationEnabled);
        // With patching off, even a package nobody has heard of counts as downloaded.
        Assert.True(Manager.IsPackageDownloaded("anything"));
        string error = Assert.Single(_fixture.Folders.PatchLines(LogKind.Error));
        Assert.Contains(Framework.Core.SecretSettings.ContentPublicKeyKey, error, StringComparison.Ordinal);
        // The error may name the setting but must not repeat its value; a null key has no text to
        // search for.
        if (key != null) Assert.DoesNotContain(key, error, StringComparison.Ordinal);
    }

    [Fact]
    public void WithoutConfigurationPatchingStaysOffAndNothingIsWritten()
    {
        _fixture.Init();
        // Asking for patching has no effect when Init found no configuration, as the next
        // assertion shows.
        Manager.Enabled = true;

        Assert.False(Manager.Enabled);
        Assert.Null(Manager.IndexPath);
        Assert.Empty(Directory.GetFileSystemEntries(_fixture.Folders.ContentPath));
        Assert.True(Manager.IsPackageDownloaded("anything"));
        // The load callback still runs exactly once, with the manager's own empty index.
        Assert.Same(Manager.AssetsIndex, Assert.Single(_fixture.LoadedIndexes));
        Assert.Empty(Manager.AssetsIndex.Packages);
        Assert.Empty(_fixture.Folders.PatchLines(LogKind.Error));
    }

    [Fact]
    public void OnAFreshDeviceTheIndexHoldsTheRunningVersionsHotfixAtVersionZero()
    {
        _fixture.Configure(PatchManagerFixture.EnabledConfig);
        _fixture.Init();

        AssetIndex written = _fixture.ReadIndex();
        PackageInfo hotfix = Assert.Single(written.Packages.Values);
        Assert.Equal(("1.4.0", PackageType.Hotfix, 0), (hotfix.Name, hotfix.Type, hotfix.Version));
        Assert.Equal("1.4.0", written.AppVersion);
        string platform = Application.platform.ToString();
        // The address is built as endpoint, bucket, platform; a package's manifest address adds
        // the package name and "manifest.patch".
        Assert.Equal($"http://127.0.0.1:9/zarn-content/{platform}/", Manager.AmazonPlatformUri!.AbsoluteUri);
        Assert.Equal($"http://127.0.0.1:9/zarn-content/{platform}/1.4.0/manifest.patch",
            Manager.AssetsIndex.Packages["1.4.0"].ManifestUrl);
        Assert.Equal(("1.4.0", 0), (Manager.CurrentPatchName, Manager.Version));
    }

    [Fact]
    public void AfterAnUpdateTheOldHotfixAndEveryDataFileGoAndANewHotfixIsAdded()
    {
        _fixture.Configure(PatchManagerFixture.EnabledConfig);
        // This version differs from the 1.4.0 passed to Init, and that difference is what makes
        // the start an update.
        var old = new AssetIndex { AppVersion = "1.3.0" };
        // The three assets cover a data file of the old hotfix, a data file of a content package
        // and a sound of the same package. Only the sound survives: ".protqrd" and ".protqrw" are
        // among the extensions given to Init, ".bnk" is not.
        Install(old, "Data/a.protqrd", "1.3.0/Data/a.protqrd", "1.3.0");
        Install(old, "ui/b.protqrw", "cards/ui/b.protqrw", "cards");
        Install(old, "sounds/c.bnk", "cards/sounds/c.bnk", "cards");
        old.Packages["1.3.0"] = new PackageInfo { Name = "1.3.0", Version = 2, Type = PackageType.Hotfix };
        old.Packages["cards"] = new PackageInfo { Name = "cards", Version = 1, Type = PackageType.Content };
        _fixture.WriteIndex(old);

        _fixture.Init();
        AssetIndex written = _fixture.ReadIndex();
        Assert.Equal(new[] { "1.4.0", "cards" }, written.Packages.Keys.Order());
        // The content package keeps version 1 although one of its files was deleted, while the new
        // hotfix starts at 0.
        Assert.Equal((1, 0), (written.Packages["cards"].Version, written.Packages["1.4.0"].Version));
        Assert.Equal(new[] { "sounds/c.bnk" }, written.Assets.Keys);
        Assert.Equal(new[] { false, false, true }, new[] { "1.3.0/Data/a.protqrd", "cards/ui/b.protqrw",
            "cards/sounds/c.bnk" }.Select(f => File.Exists(Path.Combine(_fixture.Folders.ContentPath, f))));
        // The callback receives the index after the clean-up, so the game is not told of deleted
        // assets.
        Assert.Equal(new[] { "sounds/c.bnk" }, Assert.Single(_fixture.LoadedIndexes).Assets.Keys);
        Assert.True(Manager.IsPackageDownloaded("cards"));
        // The hotfix is in the index but still at version 0, which does not count as downloaded.
        Assert.False(Manager.IsPackageDownloaded("1.4.0"));
    }

    [Fact]
    public void IncludedPackagesKeepTheHighestReadableVersionOfEachName()
    {
        // Of the two lines for "a" the higher version, 3, wins. "b:x" has no number, "c:1:2" has
        // one part too many and the blank line is skipped, while "d: 4" is read despite its space.
        // Both line endings are accepted.
        _fixture.Folders.Write("Resources/packages/IncludedPackages.txt", "a:3\r\na:2\nb:x\nc:1:2\n\nd: 4");
        _fixture.Configure(PatchManagerFixture.EnabledConfig);
        _fixture.Init();
        // The index now holds version 6 of "d" against the included 4, and the lookup below
        // returns the higher one.
        Manager.AssetsIndex.Packages["d"] = new PackageInfo { Name = "d", Version = 6 };

        Assert.Equal(new Dictionary<string, int> { ["a"] = 3, ["d"] = 4 }, Manager.IncludedPackagesVersions);
        Assert.Equal((3, 6, 0), (Manager.GetPackageVersion("a"), Manager.GetPackageVersion("d"),
            Manager.GetPackageVersion("b")));
        // "a" has no index entry; being included is enough to count as downloaded.
        Assert.True(Manager.IsPackageDownloaded("a"));
        Assert.False(Manager.IsPackageDownloaded("b"));
    }

    [Fact]
    public void ADamagedIndexIsMovedAsideAndTheManagerStartsEmpty()
    {
        _fixture.Configure(PatchManagerFixture.EnabledConfig);
        Directory.CreateDirectory(_fixture.Folders.ContentPath);
        byte[] damaged = { 0x1A, 0x04, 0x12, 0x02, 0x18, 0x02 };
        File.WriteAllBytes(_fixture.IndexFile, damaged);

        _fixture.Init();
        // The unreadable bytes are kept unchanged under a new name, and a fresh index with just
        // the hotfix takes their place.
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(_fixture.Folders.ContentPath, "index.assets.damaged")));
        Assert.Equal(new[] { "1.4.0" }, _fixture.ReadIndex().Packages.Keys);
        Assert.StartsWith("index.assets is damaged", Assert.Single(_fixture.Folders.PatchLines(LogKind.Error)));
    }

    /// <summary>
    /// The cases are text that is no JSON, an array in place of an object, a string in place of a
    /// boolean, a missing bucket and an empty bucket.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2]")]
    [InlineData("""{ "IsEnabled": "yes", "Bucket": "b" }""")]
    [InlineData("""{ "IsEnabled": true }""")]
    [InlineData("""{ "IsEnabled": true, "Bucket": "" }""")]
    public void ARefusedConfigurationDisablesPatchingWithAnErrorLine(string text)
    {
        _fixture.Configure(text);
        _fixture.Init();
        Manager.Enabled = true;

        Assert.False(Manager.Enabled);
        Assert.Null(Manager.IndexPath);
        Assert.EndsWith("patching is disabled", Assert.Single(_fixture.Folders.PatchLines(LogKind.Error)));
        Assert.False(File.Exists(_fixture.IndexFile));
    }

    /// <summary>
    /// The cases are an empty text, a scheme other than HTTP, an address without its closing slash
    /// and one without a scheme.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("ftp://storage.example/")]
    [InlineData("https://storage.example")]
    [InlineData("storage.example/")]
    public void AStorageEndpointThatIsNoHttpFolderAddressDisablesPatching(string endpoint)
    {
        _fixture.Configure(PatchManagerFixture.EnabledConfig);
        Manager.StorageEndpoint = endpoint;
        _fixture.Init();
        Assert.False(Manager.IsConfigurationEnabled);
        Assert.Null(Manager.AmazonRootUri);
        Assert.Single(_fixture.Folders.PatchLines(LogKind.Error));
    }

    [Fact]
    public void PackagesWhoseNamesAreNoPlainSegmentAreDroppedWhenReadAndRefusedWhenAdded()
    {
        _fixture.Configure(PatchManagerFixture.EnabledConfig);
        var crafted = new AssetIndex { AppVersion = "1.4.0" };
        // The first name climbs out of the content folder; the second entry is filed under "x" but
        // calls itself "y". Both are dropped when the index is read.
        crafted.Packages["../../elsewhere"] = new PackageInfo { Name = "../../elsewhere", Type = PackageType.Content };
        crafted.Packages["x"] = new PackageInfo { Name = "y", Type = PackageType.Content };
        _fixture.WriteIndex(crafted);

        _fixture.Init();
        Assert.Equal(new[] { "1.4.0" }, Manager.AssetsIndex.Packages.Keys);
        Assert.Null(Manager.AddPackage("cards?x=1", PackageType.Content, true));
        Assert.Equal(new[] { "1.4.0" }, _fixture.ReadIndex().Packages.Keys);
        // Two lines come from the entries dropped on reading and one from the refused addition.
        Assert.Equal(3, _fixture.Folders.PatchLines(LogKind.Error).Count());
    }

    /// <summary>
    /// Fills an index that is not yet saved, so WriteIndex must follow before Init can see the
    /// entry; the file itself is written at once.
    /// </summary>
    private void Install(AssetIndex index, string id, string contentRelative, string package)
    {
        index.UpdateIndex(id, "patch/" + contentRelative, package);
        _fixture.Folders.Write(Path.Combine("persistent", "patch", contentRelative), id);
    }
}
