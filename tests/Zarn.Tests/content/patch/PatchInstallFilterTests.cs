/*
 * Feeds hand-made installs to a PatchInstallFilter and records which listeners it calls. Install
 * builds the install information from a name, a version and paths, while AddHelperGroups registers
 * one recording listener for each of PatchHelper's extension groups. Every call becomes a line of
 * the form kind:package:ids in the shared list, so one comparison covers routing, grouping and
 * order. Package listeners, which wait for names at a version, add their own entries to the same
 * list.
 */
using Framework.AssetManagement.Patch;

namespace Zarn.Tests.content.patch;

/// <summary>How an install's files reach the extension listeners and when package listeners run.</summary>
public sealed class PatchInstallFilterTests
{
    private readonly PatchInstallFilter _filter = new();
    private readonly List<string> _calls = new();

    private static PatchInstallInfo Install(string name, int version, params string[] paths)
    {
        var info = new PatchInstallInfo(new PatchManifest { Version = version }, name);
        // The last path segment serves as the asset's id, so "D/a.protqrd" is recorded as
        // "a.protqrd".
        foreach (string path in paths) info.AddAssets(path.Split('/')[^1], "patch/" + path);
        return info;
    }

    private void AddHelperGroups()
    {
        _filter.AddFilesInstallFilter(PatchHelper.DataExtensions, (a, n) => Record("data", a, n));
        _filter.AddFilesInstallFilter(PatchHelper.LayoutExtensions, (a, n) => Record("ui", a, n));
        _filter.AddFilesInstallFilter(PatchHelper.SoundBankExtensions, (a, n) => Record("bank", a, n));
    }

    private void Record(string kind, IReadOnlyList<Framework.Core.Tuple<string, string>> assets, string name) =>
        _calls.Add(kind + ":" + name + ":" + string.Join(",", assets.Select(p => p.Value1)));

    /// <summary>
    /// Files of one extension arrive in a single call, but two extensions of the same group give
    /// two calls, as "a.qrd" and "b.protqrd" show. Matching is case-sensitive, and a dot in a
    /// folder name is no extension.
    /// </summary>
    public static TheoryData<string[], string[]> Routes => new()
    {
        {
            new[] { "D/a.protqrd", "U/w.protqrw", "D/b.protqrd" },
            new[] { "data:p:a.protqrd,b.protqrd", "ui:p:w.protqrw" }
        },
        { new[] { "D/a.qrd", "D/b.protqrd" }, new[] { "data:p:a.qrd", "data:p:b.protqrd" } },
        { new[] { "D/a.PROTQRD", "T/x.png" }, Array.Empty<string>() },
        { new[] { "B/pack.vexel3d#a.protqrd" }, Array.Empty<string>() },
        { new[] { "S/main.bnk" }, new[] { "bank:p:main.bnk" } },
        { new[] { "D.dir/noextension" }, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void FilesReachTheGroupsOfTheirExactExtensionOnceWithAllTheirIds(string[] paths, string[] expected)
    {
        AddHelperGroups();

        _filter.OnPatchInstalled(Install("p", 1, paths));

        Assert.Equal(expected, _calls);
    }

    [Fact]
    public void APackageFilterOverTwoNamesRunsOnceBothWereSeenAtItsVersionAndThenAtEachOne()
    {
        // The filter waits until "a" and "b" have both been installed at version 3.
        string id = _filter.AddPackageInstallFilter(new[] { "a", "b" }, () => _calls.Add("both"), 3);

        var calls = new List<int>();
        foreach (var (name, version) in new[] { ("a", 3), ("b", 3), ("a", 3), ("b", 4), ("c", 3) })
        {
            _filter.OnPatchInstalled(Install(name, version));
            calls.Add(_calls.Count);
        }

        // The count stays 0 after "a", and "b" completes the pair for 1. From then on an install
        // at version 3 runs the callback whatever its name, so "a" gives 2 and "c" gives 3, while
        // "b" at version 4 adds nothing.
        Assert.Equal(new[] { 0, 1, 2, 2, 3 }, calls);
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", id);
        Assert.False(_filter.RemovePackageFilter("never-returned"));
        Assert.True(_filter.RemovePackageFilter(id));
        _filter.OnPatchInstalled(Install("a", 3));
        // The filter has been removed, so another install at version 3 no longer counts.
        Assert.Equal(3, _calls.Count);
    }

    [Fact]
    public void AFailingListenerIsLoggedAndTheLaterOnesStillRun()
    {
        // The failures are logged to the engine's console, so a host must exist before the install
        // is reported.
        using var host = new EngineHost();
        // One file listener and one package listener throw, each ahead of a working one of its
        // kind. That accounts for the two log lines and the two recorded calls below.
        _filter.AddFilesInstallFilter(new[] { ".protqrd" }, (_, _) => throw new InvalidOperationException("broken"));
        _filter.AddPackageInstallFilter("p", () => throw new InvalidOperationException("broken too"), 1);
        AddHelperGroups();
        _filter.AddPackageInstallFilter("p", () => _calls.Add("package"), 1);

        _filter.OnPatchInstalled(Install("p", 1, "D/a.protqrd"));

        Assert.Equal(new[] { "data:p:a.protqrd", "package" }, _calls);
        Assert.Equal(2, host.Console.Lines.Count(
            l => l.Message.Contains("Install reaction", StringComparison.Ordinal)));
    }
}
