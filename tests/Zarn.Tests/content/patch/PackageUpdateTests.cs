/*
 * Follows a package from the bucket to its use in the game: data reload, window layout and sound
 * bank. The constructor loads starting data through the broker, creates the window manager,
 * initialises the fixture and lets PatchHelper register its reactions to installs. Tests then
 * publish a version, run the update and look at the content folder, the request count, the events
 * and what the reactions did. The broker and the window manager are set for the whole process, so
 * Dispose has to take them back.
 */
using System.Text;
using Framework.AssetManagement;
using Framework.AssetManagement.Patch;
using Framework.QuorWin;
using QuorData;
using QuorData.Serialization;
using QuorWin;
using Zarn.Tests.data.fixtures;

namespace Zarn.Tests.content.patch;

/// <summary>Whole updates against a loopback bucket and the stand-in's file storage, signed by an in-memory key.</summary>
public sealed class PackageUpdateTests : IDisposable
{
    private static readonly DataManagerRegistry Registry = DataManagerRegistry.FromTypes(typeof(FixtureUnitManager));

    private readonly PackageUpdateFixture _fixture = new();
    private readonly GameDataBroker _broker = new();
    private readonly FixtureContent _data;
    private readonly List<string> _soundBanks = new();

    public PackageUpdateTests()
    {
        _data = new FixtureContent(_broker);
        // The data file must exist before the loader runs; this first load is batch 1 in the
        // counts below.
        _data.Write("FixUnit", "a:1");
        GameDataBroker.InstallCurrent(_broker);
        GameDataBrokerLoader.Initialize(_broker, Registry);
        QRWWindowManager.Instantiate();
        _fixture.Init();
        PatchHelper.Register(Manager, _soundBanks.Add);
    }

    public void Dispose()
    {
        // Teardown runs in reverse order of setup, so the window manager and broker are gone
        // before the folders they read from.
        QRWWindowManager.Release();
        GameDataBroker.InstallCurrent(null);
        _data.Dispose();
        _fixture.Dispose();
    }

    private PatchManager Manager => _fixture.Manager;

    /// <summary>
    /// There is one file for each kind of reaction: data, layout and sound bank.
    /// </summary>
    private static Dictionary<string, byte[]> PackageFiles() => new()
    {
        ["Data/FixUnit.protqrd"] = "a:9"u8.ToArray(),
        ["UI/Pack.protqrw"] = Layout("PackWindow"),
        ["Sounds/Cards.bnk"] = "bank"u8.ToArray(),
    };

    private static byte[] Layout(string windowId)
    {
        using var stream = new MemoryStream();
        // A layout file is a serialised list of containers; the window is later found by the Id
        // given here.
        new ProtobufSerializer().Serialize(stream, new List<QRWContainerModel> { new() { Id = windowId } });
        return stream.ToArray();
    }

    [Fact]
    public void AnUpdateInstallsTheSignedPackageAndTheGameTakesItIntoUseInOrder()
    {
        _fixture.Publish(6, PackageFiles());
        var seen = new List<string>();
        // The handler takes its snapshot while the event is being raised, so it shows what is
        // already in place at that moment. The index is read from disk and not from memory.
        Manager.PatchInstalled += info => seen.Add(string.Join(",",
            info.Name, _fixture.Patch.ReadIndex().Packages[PackageUpdateFixture.Package].Version,
            AssetManager.Instance!.GetPathInfo("UI/Pack.protqrw")!.Origin, _data.Batches.Count));

        _fixture.RunUpdate();

        Assert.Equal(new[] { "cards,6,PersistentDataPath,1" }, seen); // paths and index before any reload
        Assert.Equal(new[] { "Data/FixUnit.protqrd", "Sounds/Cards.bnk", "UI/Pack.protqrw" }, _fixture.ContentFiles());
        Assert.Equal(5, _fixture.Server.RequestCount); // manifest, signature, three files
        // The second batch is the reload caused by the installed data file.
        Assert.Equal(2, _data.Batches.Count);
        Assert.Equal(new[] { "cards" }, _soundBanks);
        Assert.Equal(Path.Combine("patch", "UI/Pack.protqrw"), Manager.GetRealPath("UI/Pack.protqrw"));
        // The layout is not necessarily registered when the update closes, so frames are stepped
        // until the window is known.
        _fixture.Patch.Folders.Host.StepUntil(() => QRWWindowManager.Instance!.HasModel("PackWindow"),
            "the installed layout to register its window");
        Assert.Equal(new[] { "PatchingStarted", "PatchingFinished" }, _fixture.Events.Select(e => e.Name));
        // CurrentVersion is the version from before the update, hence "0" although 6 is now
        // installed.
        Assert.Equal(new Dictionary<string, object?>
        {
            ["Id"] = "cards", ["Status"] = "Success", ["Detail"] = "None", ["CurrentVersion"] = "0",
            ["ProviderVersion"] = "6", ["ManifestVersion"] = "6", ["ErrorMessage"] = null,
            ["AppVersion"] = Framework.Core.AppVersion.VersionName,
            ["BuildVersion"] = Framework.Core.AppVersion.VersionBuild,
        }, _fixture.Events[1].Properties);
        // Downloads pass through the staging folder, and a finished update must leave no file
        // there.
        Assert.Empty(Directory.EnumerateFiles(PatchManager.StagingPath));
    }

    [Fact]
    public void FilesThatArePresentWithTheirDigestAreNotFetchedAgainAndOthersAre()
    {
        _fixture.Publish(6, PackageFiles());
        _fixture.RunUpdate();
        int installs = 0;
        Manager.PatchInstalled += _ => installs++;
        // The changed text no longer has the digest listed in the manifest, so this file alone is
        // fetched again for version 7.
        File.WriteAllText(Path.Combine(_fixture.Patch.Folders.ContentPath, "Sounds/Cards.bnk"), "changed");
        _fixture.Publish(7, PackageFiles());

        _fixture.RunUpdate();

        Assert.Equal(5 + 3, _fixture.Server.RequestCount); // manifest, signature and the one changed file
        Assert.Equal("bank", File.ReadAllText(Path.Combine(_fixture.Patch.Folders.ContentPath, "Sounds/Cards.bnk")));
        Assert.Equal(1, installs);

        _fixture.Publish(8, PackageFiles());
        _fixture.RunUpdate();
        // All files match now, so only the manifest and signature are requested: 8 + 2 = 10.
        Assert.Equal(8 + 2, _fixture.Server.RequestCount);
        // Version 8 is recorded although no file was fetched, but PatchInstalled is not raised for
        // it, so the count stays at 1.
        Assert.Equal((1, 8), (installs, Manager.AssetsIndex.Packages["cards"].Version));
        Assert.Equal("PatchingFinished", _fixture.Events[^1].Name);
    }

    [Fact]
    public void AFailingReactionIsLoggedTheOthersRunAndTheUpdateCloses()
    {
        _fixture.Publish(6, PackageFiles());
        // This reaction throws for the data file. The one added after it and the sound bank
        // reaction must still run, and the update must still finish as a success.
        Manager.InstallFilter.AddFilesInstallFilter(new[] { ".protqrd" }, (_, _) => throw new IOException("bad"));
        var later = new List<string>();
        Manager.InstallFilter.AddFilesInstallFilter(new[] { ".bnk" }, (assets, name) => later.Add(name));

        _fixture.RunUpdate();

        Assert.Equal(new[] { "cards" }, later);
        Assert.Equal(new[] { "cards" }, _soundBanks);
        Assert.Equal("PatchingFinished", _fixture.Events[^1].Name);
        Assert.Contains(_fixture.Patch.Folders.Host.Console.Lines, l => l.Message.Contains("bad"));
    }
}
