/*
 * Compares the version offered online with the one the game already has and checks what an update
 * does about it. A test initialises the fixture, publishes a version, runs an update, and then
 * reads the index, the server's request count and the recorded events. Finished operations are
 * gathered through DownloadFinished, to which the constructor subscribes before any update can
 * run. The remaining tests cover unreadable version text, package names with dots, and the beta
 * manifest, which is started by ActivateBetaPatch and not by a normal update.
 */
using System.Globalization;
using Framework.AssetManagement.Patch;

namespace Zarn.Tests.content.patch;

/// <summary>Which online versions update a package, and the manifest each update fetches.</summary>
public sealed class PackageUpdateDecisionTests : IDisposable
{
    private readonly PackageUpdateFixture _fixture = new();
    private readonly List<PackageInstall> _finished = new();

    public PackageUpdateDecisionTests()
    {
        _fixture.Manager.DownloadFinished += _finished.Add;
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The online version must exceed both the included and the installed one. With 5 included, "5"
    /// changes nothing and "6" is fetched; with 7 installed, "6" is ignored. Spaces around the
    /// number are accepted.
    /// </summary>
    public static TheoryData<int?, int, string, int?> Decisions => new()
    {
        // included version (none), installed version, online version text, version installed by the update (none)
        { null, 0, "0", null },
        { null, 0, "-3", null },
        { 5, 0, "5", null },
        { 5, 0, "6", 6 },
        { null, 7, "6", null },
        { null, 0, " 12 ", 12 },
    };

    [Theory]
    [MemberData(nameof(Decisions))]
    public void OnlyANewerVersionThanTheGameHasIsFetched(int? included, int installed, string online, int? expected)
    {
        if (included is { } version)
        {
            // The included version is written before Init so that the manager starts with it.
            _fixture.Patch.Folders.Write("Resources/packages/IncludedPackages.txt", "cards:" + version);
        }
        _fixture.Init();
        _fixture.Manager.AssetsIndex.Packages["cards"].Version = installed;
        int number = int.Parse(online, CultureInfo.InvariantCulture);
        if (number > 0) _fixture.Publish(number, new Dictionary<string, byte[]> { ["Data/A.protqrd"] = [1] });
        // Publish has already written a version file with the plain number; this replaces it with
        // the raw text, such as " 12 ".
        _fixture.PublishVersion(online);

        _fixture.RunUpdate();

        // Result is taken over from the actual record, so the comparison covers only the other
        // fields. An operation that finds nothing newer still ends as a success.
        Assert.Equal(new PackageInstall("cards", true, number, null) with { Result = _finished.Single().Result },
            _finished.Single());
        Assert.Equal(expected ?? installed, _fixture.Manager.AssetsIndex.Packages["cards"].Version);
        // Three requests are the manifest, its signature and the one file; an update that is not
        // needed asks the bucket for nothing.
        Assert.Equal(expected == null ? 0 : 3, _fixture.Server.RequestCount);
        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { "PatchingStarted", "PatchingFinished" },
            _fixture.Events.Select(e => e.Name));
    }

    [Fact]
    public void AVersionTextThatIsNoNumberGivesNoOperation()
    {
        _fixture.Init();
        _fixture.PublishVersion("12a");

        _fixture.RunUpdate();

        Assert.Empty(_finished);
        Assert.Contains("Update finished, no package processed", _fixture.Patch.Folders.PatchLines());
    }

    [Fact]
    public void ADottedPackageNameGetsItsVersionBeforeTheManifestsExtension()
    {
        _fixture.Init("1.4.0");
        _fixture.Publish(3, new Dictionary<string, byte[]> { ["Data/A.protqrd"] = [1] }, "1.4.0");

        _fixture.RunUpdate();

        Assert.Equal(3, _fixture.Manager.AssetsIndex.Packages["1.4.0"].Version);
        Assert.True(File.Exists(Path.Combine(_fixture.PackageFolder("1.4.0"), "manifest_3.patch")));
        // The number goes before the last extension, so the dots in "1.4.0" stay untouched.
        Assert.Equal("http://x/1.4.0/manifest_3.patch", PatchManager.InsertVersion("http://x/1.4.0/manifest.patch", 3));
    }

    [Fact]
    public void ABetaPatchFetchesTheHotfixPackagesBetaManifest()
    {
        _fixture.Init();
        string manifest = _fixture.Publish(4, new Dictionary<string, byte[]> { ["Data/A.protqrd"] = [1] },
            PatchManagerFixture.AppVersion, PatchManifest.BetaChannel);
        Assert.EndsWith("manifest_beta_4.patch", manifest);

        _fixture.Manager.ActivateBetaPatch(4);
        _fixture.Patch.Folders.Host.StepUntil(() => _finished.Count == 1, "the beta operation to end");

        Assert.True(_finished[0].Success);
        Assert.Equal(4, _fixture.Manager.AssetsIndex.Packages[PatchManagerFixture.AppVersion].Version);
    }
}
