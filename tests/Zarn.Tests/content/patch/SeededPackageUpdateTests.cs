using Zarn.Tests.content_build;

namespace Zarn.Tests.content.patch;

/// <summary>
/// The content-package road against the stand-in as a fresh clone's game meets it: the version lookup reads the
/// version file of the readable seed shipped under content/backend, and the update installs that version.
/// </summary>
public sealed class SeededPackageUpdateTests : IDisposable
{
    private static readonly string Seed = Path.Combine(ShippedContent.FindRepositoryRoot(), "content", "backend");

    private readonly PackageUpdateFixture _fixture = new(Seed);

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void TheVersionLookupFindsTheSeededVersionAndTheUpdateInstallsIt()
    {
        _fixture.Init();
        _fixture.Publish(3, new Dictionary<string, byte[]> { ["Data/A.protqrd"] = [1] }, withVersionFile: false);

        _fixture.RunUpdate();

        Assert.Equal(3, _fixture.Manager.AssetsIndex.Packages["cards"].Version);
        Assert.Equal(["Data/A.protqrd"], _fixture.ContentFiles());
    }
}
