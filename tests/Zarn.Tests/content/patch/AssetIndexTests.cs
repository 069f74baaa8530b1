/*
 * Tests AssetIndex against real files in a temporary folder tree: package ownership, bundle
 * deletion, migration between app versions and the limits on what may be deleted. A test records
 * assets in the index, usually with a matching file written by Install, runs one operation, and
 * then checks the index, the disk and the logged patch lines together. Index and disk are
 * separate, so a recorded asset need not have a file.
 */
using Framework.AssetManagement.Patch;
using Vexel;

namespace Zarn.Tests.content.patch;

/// <summary>The index operations on real files under a temporary content folder.</summary>
public sealed class AssetIndexTests : IDisposable
{
    /// <summary>
    /// Matching is case-sensitive, as the kept e.Protqrw in the migration test shows.
    /// </summary>
    private static readonly string[] DataExtensions = { ".qrd", ".qrw", ".protqrd", ".protqrw" };

    private readonly PatchFolders _folders = new();
    private readonly AssetIndex _index = new();

    public void Dispose() => _folders.Dispose();

    /// <summary>Records an asset of a package and writes its file under the persistent folder.</summary>
    private void Install(string id, string path, string package)
    {
        _index.UpdateIndex(id, path, package);
        // In a bundle path the part before # is the file on disk and the part after it names the
        // asset inside, so only the first part is written.
        _folders.Write(Path.Combine("persistent", path.Split('#')[0]), id);
    }

    [Fact]
    public void TheFirstInstallerOwnsAnAssetAndOnlyItsRemovalDeletesTheFile()
    {
        Install("ui/a.png", "patch/p1/ui/a.png", "p1");
        // The asset already belongs to p1, so recording it for p2 doesn't change the owner.
        // Removing p2 therefore leaves both the entry and the file.
        _index.UpdateIndex("ui/a.png", "patch/p1/ui/a.png", "p2");
        _index.AddPackage(new PackageInfo { Name = "p1" });
        _index.AddPackage(new PackageInfo { Name = "p2" });

        _index.RemovePackage("p2");
        Assert.Equal("p1", _index.PackagesByAsset["ui/a.png"]);
        Assert.True(_folders.Exists("persistent/patch/p1/ui/a.png"));

        _index.RemovePackage("p1");
        Assert.Empty(_index.Assets);
        Assert.Empty(_index.Packages);
        Assert.False(_folders.Exists("persistent/patch/p1/ui/a.png"));
    }

    [Fact]
    public void ABundleIsDeletedOnceWhicheverOfItsAssetsGoesFirst()
    {
        Install("x.png", "patch/p/ui.vexel3d#x.png", "p");
        Install("y.png", "patch/p/ui.vexel3d#y.png", "p");
        _index.AddPackage(new PackageInfo { Name = "p", Type = PackageType.Content });

        // Both assets live in ui.vexel3d. Removing x.png deletes that file, so y.png finds none;
        // this is logged and the removal still completes.
        _index.RemovePackage(PackageType.Content);
        Assert.False(_folders.Exists("persistent/patch/p/ui.vexel3d"));
        Assert.Equal(
            new[]
            {
                "1 packages of type Content will be removed", "Removing package p", "x.png Deleted",
                "No file y.png exists",
            },
            _folders.PatchLines());
    }

    [Fact]
    public void MigrationDeletesDataAndLayoutFilesOnlyAndKeepsPackages()
    {
        _index.AppVersion = "1.0.0";
        Install("ui/a.protqrw", "patch/1.0.0/ui/a.protqrw", "1.0.0");
        Install("Data/b.protqrd", "patch/1.0.0/Data/b.protqrd", "1.0.0");
        Install("c.qrd", "patch/1.0.0/c.qrd", "1.0.0");
        Install("sounds/d.bnk", "patch/1.0.0/sounds/d.bnk", "1.0.0");
        Install("e.Protqrw", "patch/1.0.0/e.Protqrw", "1.0.0");
        _index.AddPackage(new PackageInfo { Name = "1.0.0", Version = 3 });

        // The three data files go, while the .bnk and the differently cased .Protqrw stay. The
        // package record keeps its version 3 although some of its assets are gone.
        _index.UpdateAppVersion("1.1.0", DataExtensions);
        Assert.Equal(new[] { "sounds/d.bnk", "e.Protqrw" }, _index.Assets.Keys);
        Assert.Equal(_index.Assets.Keys, _index.PackagesByAsset.Keys);
        Assert.True(_folders.Exists("persistent/patch/1.0.0/sounds/d.bnk"));
        Assert.False(_folders.Exists("persistent/patch/1.0.0/ui/a.protqrw"));
        Assert.Equal(("1.1.0", 3), (_index.AppVersion, _index.Packages["1.0.0"].Version));
    }

    [Fact]
    public void MigratingToTheRecordedVersionDoesNothing()
    {
        _index.AppVersion = "1.0.0";
        Install("c.qrd", "patch/p/c.qrd", "p");
        _index.UpdateAppVersion("1.0.0", DataExtensions);
        Assert.Single(_index.Assets);
        Assert.Empty(_folders.PatchLines());
    }

    [Fact]
    public void AFailedMigrationResetsTheIndexSoTheNextStartMigratesAgain()
    {
        _index.AppVersion = "1.0.0";
        _index.Version = 7;
        Install("c.qrd", "patch/p/c.qrd", "p");
        _index.AddPackage(new PackageInfo { Name = "p" });

        // The null extension list makes the migration fail. The failure is logged rather than
        // thrown, and the emptied app version no longer equals any real one, so the next start
        // tries again. The asset entry and format number 7 survive.
        _index.UpdateAppVersion("1.1.0", null);
        Assert.Equal(("", 7, 1, 0, 0), (_index.AppVersion, _index.Version, _index.Assets.Count,
            _index.Packages.Count, _index.PackagesByAsset.Count));
        Assert.StartsWith("Failed to migrate previous patch & bundle from 1.0.0 to 1.1.0 : ",
            _folders.PatchLines().Last());
    }

    /// <summary>
    /// The allowed area is the patch folder, not the whole persistent folder: patch/../save.dat
    /// resolves to a file beside it and is refused. The last row hides its way out in the bundle
    /// part before the #.
    /// </summary>
    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("patch/../save.dat")]
    [InlineData("patch/p/../../save.dat")]
    [InlineData("save.dat")]
    [InlineData("ROOTED")]
    [InlineData("C:\\save.dat")]
    [InlineData("../outside.txt.vexel3d#x.png")]
    public void DeletionsNeverTouchAFileOutsideTheContentFolder(string path)
    {
        string outside = _folders.Write("outside.txt", "keep");
        string save = _folders.Write("persistent/save.dat", "keep");
        string bundle = _folders.Write("outside.txt.vexel3d", "keep");
        // The full path exists only at run time, so the attribute carries a marker that is swapped
        // here.
        if (path == "ROOTED") path = save;
        _index.UpdateIndex("id.qrd", path, "p");

        _index.DeleteAssets(DataExtensions);
        // The entry leaves the index even though its file is refused, and the refusal logs exactly
        // one error.
        Assert.Empty(_index.Assets);
        Assert.True(File.Exists(outside) && File.Exists(save) && File.Exists(bundle));
        Assert.Single(_folders.PatchLines(LogKind.Error));
    }

    [Fact]
    public void AFullPathInsideTheContentFolderIsDeleted()
    {
        string file = _folders.Write("persistent/patch/p/a.qrd", "x");
        // A full path is not refused for being rooted; what counts is that it lies inside the
        // content folder.
        _index.UpdateIndex("a.qrd", file, "p");
        _index.DeleteAssets("a.qrd");
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void ResetKeepsTheAssetsAndTheFormatNumber()
    {
        _index.Version = 2;
        _index.UpdateIndex("a", "patch/a", "p");
        _index.AddPackage(new PackageInfo { Name = "p" });
        _index.Reset();
        // In order: app version, format number, assets, packages and asset owners. Only the format
        // number and the asset survive a reset.
        Assert.Equal(("", 2, 1, 0, 0), (_index.AppVersion, _index.Version, _index.Assets.Count,
            _index.Packages.Count, _index.PackagesByAsset.Count));
    }

    /// <summary>
    /// A dot in a folder name doesn't count, so a.b/file has no extension, and the result includes
    /// the leading dot.
    /// </summary>
    [Theory]
    [InlineData("ui/a.protqrw", ".protqrw")]
    [InlineData("a.b/file", "")]
    [InlineData("Data\\x.qrd", ".qrd")]
    [InlineData("noext", "")]
    public void AnIdsExtensionComesFromItsLastSegment(string id, string extension) =>
        Assert.Equal(extension, AssetIndex.ExtensionOf(id));
}
