/*
 * Exercises the patch manager's on-demand requests and its erasing of packages on real folders.
 * The constructor writes the enabling configuration and then runs Init, so each test starts with a
 * saved index that holds the hotfix package 1.4.0. Tests add packages, place files through
 * Install, erase, and then compare the index in memory, the index read back from disk and the
 * files that remain. xUnit builds a new instance, and so a new fixture, for each test case.
 */
using Framework.AssetManagement.Patch;

namespace Zarn.Tests.content.patch;

/// <summary>On-demand requests and erasing, with deletions held inside the content folder.</summary>
public sealed class PatchManagerErasingTests : IDisposable
{
    private readonly PatchManagerFixture _fixture = new();

    public PatchManagerErasingTests()
    {
        // Init reads this configuration, so it has to be on disk first; without it patching stays
        // off and there is no index to erase from.
        _fixture.Configure(PatchManagerFixture.EnabledConfig);
        _fixture.Init();
    }

    public void Dispose() => _fixture.Dispose();

    private PatchManager Manager => _fixture.Manager;

    private string Content(string relative) => Path.Combine(_fixture.Folders.ContentPath, relative);

    /// <summary>
    /// Registers an asset in the index in memory and writes its file where that entry points:
    /// "patch/cards/c.png" in the index is "persistent/patch/cards/c.png" in the fixture's folders.
    /// Both paths must stay in step, and the file's text is simply the asset id.
    /// </summary>
    private void Install(string id, string contentRelative, string package)
    {
        Manager.AssetsIndex.UpdateIndex(id, "patch/" + contentRelative, package);
        _fixture.Folders.Write(Path.Combine("persistent", "patch", contentRelative), id);
    }

    [Fact]
    public void AnOnDemandPackageIsAddedOnceAndRestartsDetection()
    {
        Manager.Enabled = true;
        Manager.DownloadPackage("cards");
        Manager.DownloadPackage("cards");

        PackageInfo cards = Manager.AssetsIndex.Packages["cards"];
        Assert.Equal((PackageType.Content, 0, true), (cards.Type, cards.Version, cards.IsBaseContent));
        // The flag is true in memory yet reads back as false, so code that needs it cannot rely on
        // the saved index.
        Assert.False(_fixture.ReadIndex().Packages["cards"].IsBaseContent);
        Assert.Single(_fixture.Folders.PatchLines(), l => l.StartsWith("New package cards requested"));
        Assert.True(Manager.IsDetectionRunning);
    }

    [Fact]
    public void ErasingAPackageRemovesItsFilesFolderAndBundleButNothingElse()
    {
        Manager.AddPackage("cards", PackageType.Content, true);
        Manager.AddPackage("maps", PackageType.Content, true);
        Install("ui/a.protqrw", "cards/ui/a.protqrw", "cards");
        Install("m.png", "maps/m.png", "maps");
        // This file has no index entry, so its removal proves that the folder goes as a whole and
        // not asset by asset. The bundle below lies beside the folder and needs a deletion of its
        // own.
        _fixture.Folders.Write("persistent/patch/cards/extra.txt", "x");
        _fixture.Folders.Write("persistent/patch/cards.vexel3d", "bundle");

        Assert.True(Manager.ErasePackage("cards"));
        Assert.False(Directory.Exists(Content("cards")) || File.Exists(Content("cards.vexel3d")));
        Assert.True(File.Exists(Content("maps/m.png")));
        Assert.Equal(new[] { "1.4.0", "maps" }, _fixture.ReadIndex().Packages.Keys.Order());
        // The package has left the index, so a second erase finds nothing and returns false.
        Assert.False(Manager.ErasePackage("cards"));
    }

    [Fact]
    public void ErasingAPackageWhoseFolderIsALinkLeavesTheLinkedFolderAlone()
    {
        string outside = _fixture.Folders.Write("outside/keep.txt", "keep");
        // A recursive delete that followed this link would remove keep.txt, which lies outside the
        // content folder.
        Directory.CreateSymbolicLink(Content("cards"), Path.GetDirectoryName(outside)!);
        Manager.AddPackage("cards", PackageType.Content, true);

        Assert.True(Manager.ErasePackage("cards"));
        Assert.True(File.Exists(outside));
    }

    [Fact]
    public void ErasingEverythingKeepsTheIndexAndOtherFilesAndTellsWhetherAssetsWereIndexed()
    {
        _fixture.Folders.Write("persistent/patch/old/a.qrd", "x");
        _fixture.Folders.Write("persistent/patch/old.vexel3d", "x");
        _fixture.Folders.Write("persistent/patch/notes.txt", "x");
        string outside = _fixture.Folders.Write("outside/keep.txt", "keep");
        Directory.CreateSymbolicLink(Content("linked"), Path.GetDirectoryName(outside)!);

        // False because no asset is indexed yet, even though files are on disk and do get deleted.
        Assert.False(Manager.EraseAllPackages());
        Assert.Equal(new[] { Content("index.assets"), Content("notes.txt") },
            Directory.GetFileSystemEntries(_fixture.Folders.ContentPath).Order());
        Assert.True(File.Exists(outside));

        Manager.AddPackage("cards", PackageType.Content, true);
        Install("c.png", "cards/c.png", "cards");
        Assert.True(Manager.EraseAllPackages());
        Assert.Equal(new[] { "1.4.0" }, Manager.AssetsIndex.Packages.Keys);
    }

    [Theory]
    [InlineData("..")]
    [InlineData("../outside")]
    [InlineData("ROOTED")]
    [InlineData("C:\\outside")]
    [InlineData(".")]
    public void ErasingAPackageNamedOutsideTheContentFolderDeletesNothingThere(string name)
    {
        // Seen from the content folder, "../outside" names this folder, and the same name with the
        // bundle extension names the file below, so both kinds of deletion are put to the test.
        string outside = _fixture.Folders.Write("persistent/outside/keep.txt", "keep");
        string bundle = _fixture.Folders.Write("persistent/outside.vexel3d", "keep");
        // The absolute path is known only at run time, so the attribute carries a marker.
        // Path.Combine drops its first part when the second is rooted.
        if (name == "ROOTED") name = Path.GetDirectoryName(outside)!;
        // Only a crafted index holds such a name: adding one is refused.
        Manager.AssetsIndex.AddPackage(new PackageInfo { Name = name, Type = PackageType.Content });

        Assert.True(Manager.ErasePackage(name));
        Assert.True(File.Exists(outside) && File.Exists(bundle));
        // Guards the "." case, where the package's folder is the content folder itself.
        Assert.True(Directory.Exists(_fixture.Folders.ContentPath));
    }

    [Fact]
    public void AFailedIndexSaveIsAnErrorLineAndTheChangeStaysInMemory()
    {
        byte[] before = File.ReadAllBytes(_fixture.IndexFile);
        // A directory in the place of the temporary file makes the save fail, since no file can be
        // created under that name.
        Directory.CreateDirectory(_fixture.IndexFile + ".tmp");

        Assert.NotNull(Manager.AddPackage("cards", PackageType.Content, true));
        Assert.True(Manager.AssetsIndex.ContainsPackage("cards"));
        Assert.Equal(before, File.ReadAllBytes(_fixture.IndexFile));
        Assert.StartsWith("Could not save index.assets",
            Assert.Single(_fixture.Folders.PatchLines(Vexel.LogKind.Error)));
    }
}
