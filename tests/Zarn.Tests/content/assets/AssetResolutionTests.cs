/*
 * Checks how an asset id becomes a location: which folder wins, how bundle members are split, what
 * registration keeps and which ids are refused. The tests lay out real files and then ask the
 * manager for a path, mostly without loading anything. Registered paths are shared, mutable
 * objects, so several tests compare identity and clear HasChanged by hand to see which call sets
 * it again.
 */
using Framework.AssetManagement;
using Framework.Core;
using Vexel;

namespace Zarn.Tests.content.assets;

/// <summary>Asset ids to locations: the probe order, bundle ids, registration and the refused ids.</summary>
public sealed class AssetResolutionTests : IDisposable
{
    private readonly AssetFolders _folders = new();

    public void Dispose() => _folders.Dispose();

    private AssetManager Manager => _folders.Manager;

    [Theory]
    [InlineData("Data/both.qrd", AssetOrigin.PersistentDataPath)]
    [InlineData("Data/shipped.qrd", AssetOrigin.StreamingAssets)]
    [InlineData("UI/nowhere.png", AssetOrigin.Resources)]
    public void AnIdResolvesToTheFirstOriginHoldingIt(string id, AssetOrigin origin)
    {
        // Data/both.qrd is in both folders and must resolve to the persistent copy. UI/nowhere.png
        // is in neither and falls through to Resources without an error.
        _folders.Write(_folders.Persistent, "Data/both.qrd", "p");
        _folders.Write(_folders.Streaming, "Data/both.qrd", "s");
        _folders.Write(_folders.Streaming, "Data/shipped.qrd", "s");
        AssetPath path = Manager.GetPathInfo(id)!;
        // A Resources id is kept as it stands, while a file origin gives the prefix followed by
        // the full path on disk.
        string expected = origin == AssetOrigin.Resources
            ? id
            : "file:///" + Path.Combine(PathHelper.GetAssetPath(origin), id);
        Assert.Equal((origin, expected, Path.GetExtension(id), true),
            (path.Origin, path.Source, path.Extension, path.HasChanged));
        // Resolving an id doesn't register it, so the lookup of registered paths still finds
        // nothing.
        Assert.Null(Manager.GetAssetPath(id));
    }

    [Theory]
    [InlineData("a.vexel3d#b.png", "a.vexel3d", "b.png", ".png")]
    [InlineData("x/a.vexel3d#b.vexel3d#c.txt", "x/a.vexel3d", "b.vexel3d#c.txt", ".txt")]
    [InlineData("a.vexel3d#", "a.vexel3d", "", "")]
    public void ABundleMemberIdSplitsAtItsFirstSeparator(string id, string bundle, string member, string extension)
    {
        // Later separators belong to the member: x/a.vexel3d#b.vexel3d#c.txt gives the bundle
        // x/a.vexel3d and the member b.vexel3d#c.txt. The extension comes from the member part, so
        // an empty member has an empty extension.
        AssetPath path = Manager.GetPathInfo(id)!;
        Assert.Equal((AssetOrigin.AssetBundle, bundle, member, extension),
            (path.Origin, path.BundleName, path.Source, path.Extension));
        // The bundle is known by name here; a path object for it is linked when the member is
        // registered.
        Assert.Null(path.Bundle);
    }

    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("Data/../../outside.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("a\0b.txt")]
    [InlineData("../a.vexel3d#b.txt")]
    public void IdsThatCouldLeaveTheContentFoldersAreRefusedWithAWarning(string id)
    {
        // The file really exists beside the streaming folder, so a null for the ids that point at
        // it comes from the refusal and not from a missing file.
        _folders.Write(Path.GetDirectoryName(_folders.Streaming)!, "outside.txt", "no");
        Assert.Null(Manager.GetPathInfo(id));
        Assert.Null(Manager.GetAsset(id, true));
        // The target path is acceptable here, so it is the id alone that gets the registration
        // refused.
        Assert.Null(Manager.AddAssetPath(id, "Data/x.txt", AssetOrigin.PersistentDataPath));
        Assert.Contains(_folders.Warnings, w => w.Contains("Refused asset", StringComparison.Ordinal));
    }

    [Fact]
    public void AFileReachedThroughALinkOutOfItsFolderIsNotServedFromThere()
    {
        string outside = _folders.Write(Path.GetDirectoryName(_folders.Streaming)!, "elsewhere/secret.txt", "no");
        Directory.CreateSymbolicLink(Path.Combine(_folders.Streaming, "Linked"), Path.GetDirectoryName(outside)!);
        // The id itself contains nothing to refuse, so it still resolves, but the probe skips the
        // linked file and falls through to Resources. Registering the same path explicitly returns
        // null.
        Assert.Equal(AssetOrigin.Resources, Manager.GetPathInfo("Linked/secret.txt")!.Origin);
        Assert.Null(Manager.GetAsset("Linked/secret.txt", true));
        Assert.Null(Manager.AddAssetPath("x.txt", "Linked/secret.txt", AssetOrigin.StreamingAssets));
    }

    [Fact]
    public void RegisteringAgainKeepsThePathObjectUpdatedAndFlagged()
    {
        AssetPath first = Manager.AddAssetPath("Data/a.qrd", "patch/Data/a.qrd", AssetOrigin.PersistentDataPath)!;
        // Cleared by hand so that the assertion below proves the second registration raised it.
        first.HasChanged = false;
        AssetPath second = Manager.AddAssetPath("Data/a.qrd", "patch/v2/a.qrd", AssetOrigin.PersistentDataPath)!;
        Assert.Same(first, second);
        Assert.Equal("file:///" + Path.Combine(AssetManager.PersistentPath, "patch/v2/a.qrd"), second.Source);
        Assert.True(second.HasChanged);
        Assert.Same(second, Manager.GetPathInfo("Data/a.qrd"));
        // Here the id is fine and the source climbs out of the folder, which is refused as well.
        Assert.Null(Manager.AddAssetPath("Data/b.qrd", "../b.qrd", AssetOrigin.PersistentDataPath));
        Manager.ResetAssetPath();
        Assert.Equal(0, Manager.AssetPathCount);
    }

    [Fact]
    public void RegisteringAMemberRegistersItsBundleFileWhichALaterRegistrationUpdates()
    {
        _folders.Write(_folders.Persistent, "patch/ui.vexel3d", "zip");
        AssetPath member = Manager.AddAssetPath(
            "UI/logo.png", "patch/ui.vexel3d#logo.png", AssetOrigin.StreamingAssets)!;
        // The separator in the source decides the origin: the member becomes AssetBundle although
        // StreamingAssets was passed. Its bundle file is looked up on disk and gets
        // PersistentDataPath, where the test wrote it.
        Assert.Equal((AssetOrigin.AssetBundle, "patch/ui.vexel3d", "logo.png"),
            (member.Origin, member.BundleName, member.Source));
        AssetPath bundle = member.Bundle!;
        Assert.Same(bundle, Manager.GetAssetPath("patch/ui.vexel3d"));
        Assert.Equal(AssetOrigin.PersistentDataPath, bundle.Origin);
        bundle.HasChanged = false;
        // Invalidating a member marks its bundle as changed, because the bundle file is what has
        // to be read again.
        Manager.Invalidate("UI/logo.png");
        Assert.True(bundle.HasChanged);
        // The bundle is updated in place, so members that hold this object follow it to the new
        // file.
        Assert.Same(bundle,
            Manager.AddAssetPath("patch/ui.vexel3d", "patch/ui2.vexel3d", AssetOrigin.PersistentDataPath));
        Assert.EndsWith("patch/ui2.vexel3d", bundle.Source);
    }

    [Fact]
    public void TheDirectStreamingReadTakesTheFileAndRefusesEscapes()
    {
        _folders.Write(_folders.Streaming, "corvantVexel.conf", "{}");
        Assert.Equal("{}", AssetManager.ReadFastStreamingAsset("corvantVexel.conf"));
        Assert.Null(AssetManager.ReadFastStreamingAsset("../persistent/x.conf"));
        Assert.Null(AssetManager.ReadFastStreamingAsset("missing.conf"));
        Assert.Contains(_folders.Host.Console.Lines, l => l.Message == "Could not load streaming asset missing.conf");
        // The direct read goes around the manager, so nothing is counted as loaded.
        Assert.Equal(0, Manager.LoadedCount);
    }

    [Fact]
    public void WhereFilesCantBeTestedTheStreamingListDecidesWhatIsShipped()
    {
        // The trailing spaces, the carriage return and the blank lines check that entries are
        // trimmed and empty lines ignored.
        _folders.Write(_folders.Streaming, AssetManager.StreamingListFile, "Data/a.qrd  \r\n\n\nUI/b.png\n");
        _folders.Write(_folders.Streaming, "Data/unlisted.qrd", "x");
        SystemCoreBase.InstallSwitches(useCompressedAssets: true, allowThreadBlock: false, allowThreading: false);
        // Until the list has been read, even a listed file counts as absent.
        Assert.False(Manager.FileExistsInStreamingAssets("Data/a.qrd"));
        SystemUpdater.Initialize(new GameObject("Main"));
        var task = Manager.GetStreamingAssetLookUpTask();
        task.Start();
        _folders.Host.StepUntil(() => task.IsFinished, "the streaming list");
        Assert.True(Manager.FileExistsInStreamingAssets("Data/a.qrd"));
        Assert.True(PathHelper.FileExistAtPath("UI/b.png", AssetOrigin.StreamingAssets));
        // The file is on disk but not in the list, so it is treated as not shipped.
        Assert.Equal(AssetOrigin.Resources, Manager.GetPathInfo("Data/unlisted.qrd")!.Origin);
    }

    /// <summary>
    /// A dot in a folder name doesn't count, only the last dot of the last segment does, and letter
    /// case is kept.
    /// </summary>
    [Theory]
    [InlineData("a/b.c/d", "")]
    [InlineData("a/b.txt", ".txt")]
    [InlineData("a.tar.gz", ".gz")]
    [InlineData("file:///x/y.PNG", ".PNG")]
    public void TheExtensionIsTakenFromTheLastSegment(string path, string extension) =>
        Assert.Equal(extension, PathHelper.GetExtension(path));
}
