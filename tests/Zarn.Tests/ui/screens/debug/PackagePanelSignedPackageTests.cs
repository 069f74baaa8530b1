/*
 * Runs the package panel against a patch manager that has really installed a signed package, and
 * checks the rows before and after a remove and a download. The constructor boots the game,
 * replaces its patch manager with one configured from the bucket, publishes "cards" and steps the
 * game until the update closes. The test then opens the panel, taps two row buttons and compares
 * both the manager's state and the row elements. The rig, the bucket and the manager are set up
 * anew for each test.
 */
using Framework.AssetManagement;
using Framework.AssetManagement.Patch;
using Framework.Core;
using Framework.Data;
using QuorWin;
using Zarn.App;
using Zarn.Tests.content.patch;
using Zarn.Tests.content_build;
using static Zarn.Tests.ui.screens.debug.DebugPanelRig;

namespace Zarn.Tests.ui.screens.debug;

/// <summary>
/// The package panel of a booted game whose patch manager works against a loopback bucket: "cards" installed from
/// a signed package at version 6, "sounds" indexed with nothing installed yet, "arena" unknown to the index.
/// </summary>
public sealed class PackagePanelSignedPackageTests : IClassFixture<ShippedContent>, IDisposable
{
    /// <summary>
    /// Used for the published package and for the version provider alike, as the two must agree;
    /// the panel shows it as "v6".
    /// </summary>
    private const int CardsVersion = 6;

    private readonly SignedPackageBucket _bucket = new();
    private readonly DebugPanelRig _rig;
    private readonly PatchManager _patch;

    public PackagePanelSignedPackageTests(ShippedContent content)
    {
        _rig = new DebugPanelRig(content);
        // The game's own manager found no configuration; this one reads the bucket's from the data folder.
        string config = Path.Combine(_rig.Game.DataFolder, "Config", "patch.config");
        Directory.CreateDirectory(Path.GetDirectoryName(config)!);
        // The file has to be written and its asset path registered before the new manager is
        // initialised, since that is where it finds its configuration.
        File.WriteAllText(config, _bucket.Configuration);
        AssetManager.Instance!.AddAssetPath(PatchManager.ConfigurationId, "Config/patch.config",
            AssetOrigin.PersistentDataPath);
        // The existing instance is released first, so that Instantiate gives a manager without the
        // state of the game's boot.
        PatchManager.Release();
        _patch = PatchManager.Instantiate();
        _patch.StorageEndpoint = _bucket.Endpoint;
        _patch.ContentPublicKey = _bucket.PublicKey;
        // Only "cards" gets a version; "sounds" is added below without one and is still pending
        // when the update closes.
        _patch.VersionProvider = new KnownVersions(new Dictionary<string, int> { ["cards"] = CardsVersion });
        _patch.Init(AppVersion.VersionName, null, MainBase.DataExtensions);

        // The package must be in the bucket before BeginUpdate, or there would be nothing to
        // install.
        _bucket.Publish("cards", CardsVersion,
            new Dictionary<string, byte[]> { ["Cards/notes.txt"] = "cards"u8.ToArray() });
        _patch.AddPackage("cards", PackageType.Content, false);
        _patch.AddPackage("sounds", PackageType.Content, false);
        // The bucket's answers come within the update's frames, however slowly the machine serves them.
        Vexel.WebRequestSettings web = Vexel.WebRequestSettings.For(_rig.Game.Host.Engine);
        web.RunInline = true;
        _patch.BeginUpdate();
        // Frames are stepped until patching ends, with a limit of 600 so that a stuck update fails
        // the setup instead of hanging it.
        _rig.Game.Host.StepUntil(() => !_patch.IsPatching, "the update to close", maxFrames: 600);
        // Inline requests are wanted for the setup only; the test itself runs with the setting
        // off.
        web.RunInline = false;
    }

    public void Dispose()
    {
        // The game goes before the bucket, so its patch manager is not left running against a
        // closed endpoint.
        _rig.Dispose();
        _bucket.Dispose();
    }

    private static List<QRWElement> Rows(QRWContainer panel, string area)
    {
        QRWContainer content = ((QRWScrollArea)Find(panel, area)).Content;
        return Enumerable.Range(0, content.ChildrenCount).Select(content.FindChild).ToList();
    }

    /// <summary>
    /// Gathers status, button text, version and progress visibility into one tuple, so a row or a
    /// group is compared in a single assertion.
    /// </summary>
    private static (string?, string?, string?, bool) Look(QRWElement row) =>
        (Text(Find(row, "Status")), Text(Find(row, "Control")), Text(Find(row, "Version")),
            Find(row, "Progress").Visible);

    [Fact]
    public void TheRowsShowWhatThePatchManagerHoldsAndARemoveOrDownloadRebindsThemInPlace()
    {
        // Checked before the panel opens, so that a failed installation is reported as such and
        // not as a wrong row text.
        Assert.True(_patch.IsPackageDownloaded("cards"), "the signed package installed");
        PackageManager.Instance!.UpdateData(new List<PackageGroup>
        {
            new PackageGroup { ID = "base", Packages = [new() { ID = "cards" }, new() { ID = "sounds" }] },
            new PackageGroup { ID = "extra", Packages = [new() { ID = "arena" }] },
        });
        QRWContainer panel = _rig.OpenPanel("PackageDebug");

        List<QRWElement> rows = Rows(panel, "ScrollAreaPackages");
        List<QRWElement> groups = Rows(panel, "ScrollAreaGroups");
        Assert.Equal(["cards", "sounds", "arena"], rows.Select(r => r.Id));
        Assert.Equal(("Downloaded", "Remove", "v6", false), Look(rows[0]));
        Assert.Equal(("Pending", "Cancel", "", true), Look(rows[1]));
        Assert.Equal(("", "Download", "", false), Look(rows[2]));
        // A group is on the device only when all its packages are.
        Assert.Equal(("", "Download", "", false), Look(groups[0]));

        // The button reads "Remove" on the installed "cards" and "Download" on the unknown
        // "arena", so the two taps cover both actions.
        _rig.Tap(Find(rows[0], "Control"));
        _rig.Tap(Find(rows[2], "Control"));

        Assert.False(_patch.IsPackageDownloaded("cards"));
        Assert.True(_patch.IsPackagePending("arena"));
        // The package counts have not changed, so the same row elements must remain and only their
        // contents differ.
        Assert.Equal(rows, Rows(panel, "ScrollAreaPackages"));
        Assert.Equal(groups, Rows(panel, "ScrollAreaGroups"));
        // With the package removed, the version text is empty again as well.
        Assert.Equal(("", "Download", "", false), Look(rows[0]));
        Assert.Equal(("Pending", "Cancel", "", true), Look(rows[2]));
    }

    private sealed class KnownVersions(IReadOnlyDictionary<string, int> versions) : IPatchVersionProvider
    {
        /// <summary>
        /// Answers within the call and with the full fixed table, without looking at which packages
        /// were asked for.
        /// </summary>
        public void GetVersionNumber(IReadOnlyList<PackageInfo> packages,
            Action<IReadOnlyDictionary<string, int>> callback) => callback(versions);
    }
}
