/*
 * Checks that package addresses are built from the platform base plus an escaped folder name, that
 * names which could leave that folder are refused, and that a delete request does not share the
 * caller's list.
 */
using Framework.AssetManagement.Patch;

namespace Zarn.Tests.content.patch;

public sealed class PackageInfoTests
{
    private static readonly Uri Platform = new("https://storage.example/bucket/Android/");

    /// <summary>
    /// The name is percent-escaped as one path segment, so "cards pack" becomes "cards%20pack/",
    /// and both manifest addresses extend that folder address.
    /// </summary>
    [Theory]
    [InlineData("1.4.0", "https://storage.example/bucket/Android/1.4.0/")]
    [InlineData("cards pack", "https://storage.example/bucket/Android/cards%20pack/")]
    [InlineData("ümlaut", "https://storage.example/bucket/Android/%C3%BCmlaut/")]
    public void APackagesAddressesLieInItsFolderUnderTheBase(string name, string bucket)
    {
        var package = new PackageInfo(Platform, name, PackageType.Content);
        Assert.Equal(
            (bucket, bucket + "manifest.patch", bucket + "manifest_beta.patch"),
            (package.BucketUrl, package.ManifestUrl, package.ManifestBetaUrl));
    }

    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("../other")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("https:evil")]
    [InlineData("a?b")]
    [InlineData("a#b")]
    [InlineData(".")]
    public void ANameThatIsNoPlainSegmentGetsNoAddress(string name)
    {
        // The check and the constructor must agree: a name the check turns down also makes the
        // constructor throw.
        Assert.False(PatchPaths.IsValidPackageName(name));
        Assert.Throws<ArgumentException>(() => new PackageInfo(Platform, name, PackageType.Hotfix));
    }

    [Fact]
    public void ADeleteRequestKeepsItsOwnCopyOfTheExtensions()
    {
        var extensions = new List<string> { ".qrd" };
        var request = new PackageDeleteRequest("p", extensions);
        // The caller's list grows after the request was made, so the request still shows one
        // extension only if it copied the list.
        extensions.Add(".qrw");
        Assert.Equal("p", request.PackageName);
        Assert.Equal(new[] { ".qrd" }, request.Extensions);
    }
}
