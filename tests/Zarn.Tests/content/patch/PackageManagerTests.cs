/*
 * Exercises requests for packages and groups, their statuses, progress and removal, without any
 * download. Each test calls Start first, which configures and initialises the patch manager and
 * then hands three groups to a new PackageManager. Install plays the part of a finished download
 * by changing the index and reporting it to the patch manager, which leads to the waiting
 * callbacks. Those callbacks write to the shared answer list, so its order and length show who was
 * answered and how often.
 */
using Framework.AssetManagement.Patch;
using Framework.Data;
using Status = Framework.AssetManagement.Patch.PackageManager.PackageStatus;

namespace Zarn.Tests.content.patch;

/// <summary>On-demand packages and groups over an enabled patch manager (its index in a temporary folder).</summary>
public sealed class PackageManagerTests : IDisposable
{
    private readonly PatchManagerFixture _fixture = new();
    private readonly List<(string, bool)> _answers = new();
    private PackageManager _packages = null!;

    public PackageManagerTests()
    {
        // The list is written before Start initialises the manager, and it is why "shipped" counts
        // as downloaded without an Install call.
        _fixture.Folders.Write("Resources/packages/IncludedPackages.txt", "shipped:2");
    }

    public void Dispose() => _fixture.Dispose();

    private PatchManager Patch => _fixture.Manager;

    private void Start(string config = PatchManagerFixture.EnabledConfig)
    {
        _fixture.Configure(config);
        _fixture.Init();
        _packages = new PackageManager();
        _packages.UpdateData(new List<PackageGroup>
        {
            Group("arena", "a", "b"),
            Group("empty"),
            Group("with-shipped", "shipped", "c"),
        });
    }

    private static PackageGroup Group(string id, params string[] packages) => new()
    {
        ID = id,
        Packages = packages.Select(p => new PackageData { ID = p }).ToList(),
    };

    private PackageGroup Get(string id) => _packages.Get(id)!;

    private void Install(string package, int version = 1)
    {
        // The version goes into the index before the install is reported, so whatever reacts to
        // the report already finds it. The package must be indexed by then, or the lookup throws.
        Patch.AssetsIndex.Packages[package].Version = version;
        Patch.OnPatchInstalled(new PatchInstallInfo(new PatchManifest { Version = version }, package));
    }

    [Fact]
    public void WithPatchingOffEveryPackageIsThereAndNothingIsIndexed()
    {
        Start("""{ "IsEnabled": false }""");

        // True means the package is already there, and the callback has been answered before the
        // call returns.
        Assert.True(_packages.Require("a", (n, ok) => _answers.Add((n, ok))));
        Assert.True(_packages.Require(Get("arena"), null));
        Assert.Equal(new[] { ("a", true) }, _answers);
        Assert.False(Patch.IsPackagePending("a"));
    }

    [Fact]
    public void ARequestedPackageIsIndexedOnceAndAnsweredWhenItIsInstalled()
    {
        Start();

        Assert.False(_packages.Require("a", (n, ok) => _answers.Add((n, ok))));
        Assert.Equal(Status.Pending, _packages.GetStatus("a"));
        Assert.False(_packages.Require("a", (n, ok) => _answers.Add((n + "-again", ok))));
        Assert.Single(_fixture.ReadIndex().Packages, p => p.Key == "a");
        Assert.Equal(Status.Downloaded, _packages.GetStatus("shipped"));

        Install("a");

        // The callback added last is answered first. Both are dropped once answered, so the second
        // install of "a" leaves the count at 2.
        Assert.Equal(new[] { ("a-again", true), ("a", true) }, _answers);
        Install("a", 2);
        Assert.Equal(2, _answers.Count);
    }

    [Fact]
    public void AGroupWaitsForItsLastPackageAndIsAnsweredOnce()
    {
        Start();
        _packages.Require("a", null);

        Assert.Equal(Status.None, _packages.GetStatus(Get("arena"))); // partly pending
        Assert.False(_packages.Require(Get("arena"), (n, ok) => _answers.Add((n, ok))));
        Assert.False(_packages.Require(Get("arena"), (n, ok) => _answers.Add((n + "-2", ok))));
        Assert.True(Patch.IsPackagePending("b"));

        // One of two packages is not enough for the group; only the install of "b" completes it
        // and answers both waiting callbacks.
        Install("a");
        Assert.Empty(_answers);
        Install("b");

        Assert.Equal(new[] { ("arena-2", true), ("arena", true) }, _answers);
        Assert.Equal(Status.Downloaded, _packages.GetStatus(Get("arena")));
        Install("b", 2);
        Assert.Equal(2, _answers.Count);
    }

    [Fact]
    public void ProgressListingAndRemovalFollowTheGroups()
    {
        Start();
        _packages.Require(Get("with-shipped"), null);
        _packages.Require(Get("arena"), null);
        Install("a");
        Install("c");

        // An empty group has nothing to wait for and counts as downloaded, yet its progress is 0
        // and not 1.
        Assert.Equal(0f, _packages.GetProgress(Get("empty")));
        Assert.Equal(Status.Downloaded, _packages.GetStatus(Get("empty")));
        Assert.Equal(new[] { "a", "b", "shipped", "c" }, _packages.GetAllPackages().Select(p => p.ID));
        // One of the two packages in "arena" is installed, which gives 1 / 2 = 0.5.
        Assert.Equal(0.5f, _packages.GetProgress(Get("arena")));

        _packages.Remove(Get("with-shipped"));

        Assert.False(Patch.IsPackagePending("c"));
        Assert.Equal(Status.None, _packages.GetStatus("c"));
    }
}
