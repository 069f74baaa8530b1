/*
 * Checks ContainedPath against a temporary tree with a root and a sibling folder outside it.
 * IsSafeRelative judges the text of a path alone, while Resolve also takes the root and follows
 * links. The theory expects the two to agree, and the link test shows where they part.
 */
namespace Vexel.Tests.Resources;

/// <summary>The one containment check of content paths: lexical rules, then symbolic links followed.</summary>
public sealed class ContainedPathTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexel-paths-" + Guid.NewGuid().ToString("N"));
    private readonly string _root;

    public ContainedPathTests()
    {
        _root = Path.Combine(_folder, "root");
        Directory.CreateDirectory(Path.Combine(_root, "Data"));
        Directory.CreateDirectory(Path.Combine(_folder, "outside"));
        File.WriteAllText(Path.Combine(_folder, "outside", "secret.txt"), "x");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Dots are accepted while the path ends up inside the root. Neither "sub" nor the .qrd files
    /// exist, so acceptance does not depend on existence.
    /// </summary>
    [Theory]
    [InlineData("Data/A.qrd", true)]
    [InlineData("sub/../Data/B.qrd", true)]
    [InlineData("./Data/C.qrd", true)]
    [InlineData("../outside/secret.txt", false)]
    [InlineData("Data/../../outside", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("\\\\server\\share", false)]
    [InlineData("C:\\Windows", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("Data/a\0b", false)]
    public void RelativePathsInsideTheRootAreTakenAndEscapesRefused(string? path, bool accepted)
    {
        Assert.Equal(accepted, ContainedPath.IsSafeRelative(path));
        string? resolved = ContainedPath.Resolve(_root, path);
        Assert.Equal(accepted, resolved != null);
        // The separator at the end keeps a sibling whose name merely begins with "root" from
        // matching.
        if (resolved != null) Assert.StartsWith(Path.GetFullPath(_root) + Path.DirectorySeparatorChar, resolved);
    }

    [Fact]
    public void ALinkLeadingOutOfTheRootIsRefusedAndOneStayingInsideIsTaken()
    {
        Directory.CreateSymbolicLink(Path.Combine(_root, "escape"), Path.Combine(_folder, "outside"));
        // The target file is never created: a link is taken for where it leads, even when nothing
        // is there.
        File.CreateSymbolicLink(Path.Combine(_root, "Data", "alias.qrd"), Path.Combine(_root, "Data", "real.qrd"));
        // Nothing in the text leaves the root, so only following the link reveals that it does.
        Assert.True(ContainedPath.IsSafeRelative("escape/secret.txt"));
        Assert.Null(ContainedPath.Resolve(_root, "escape/secret.txt"));
        Assert.NotNull(ContainedPath.Resolve(_root, "Data/alias.qrd"));
    }
}
