/*
 * Covers how a data manager finds its files: from its descriptor attribute, from files bound in
 * code, or from bindings in the configuration. Bound files belong to the record type, not to one
 * manager object, and take the place of the descriptor's files. DataManagerRegistry maps
 * configured class names to manager types and logs the bindings it refuses. The loader then feeds
 * the listed files to the manager in order, so later files are merged into the first.
 */
using QuorData;
using Zarn.Tests.data.fixtures;

namespace Zarn.Tests.data.managers;

/// <summary>Binding files changes a process-wide list per record type, so these run one at a time.</summary>
public sealed class DataFilesTests : IDisposable
{
    private readonly GameHost _game = new();
    /// <summary>
    /// The random suffix gives each test its own folder. The folder is created only by the test
    /// that writes files, which is why Dispose looks for it first.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "zarn-datafiles-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, true);
        _game.Dispose();
    }

    /// <summary>
    /// A dot in a folder name such as "v1.2" must not cut the path, and in "Unit.Data.protqrd" just
    /// the part after the last dot goes.
    /// </summary>
    [Theory]
    [InlineData("Data/UnitData.qrd", "Data/UnitData")]
    [InlineData("Data/UnitData", "Data/UnitData")]
    [InlineData("Data/v1.2/UnitData", "Data/v1.2/UnitData")]
    [InlineData("Data/Unit.Data.protqrd", "Data/Unit.Data")]
    public void ExtensionIsDroppedOnlyInTheLastSegment(string path, string expected) =>
        Assert.Equal(expected, DataPath.RemoveExtension(path));

    [Fact]
    public void DescriptorFilesAreListedWithoutExtension()
    {
        // This holds only while no file is bound for FixtureBound, since a bound file would hide
        // the declared one.
        Assert.Equal(new[] { "Data/Declared" }, new FixtureBoundManager().GetDataFilesURI("/root"));

        // File comes before the entries of Files, and the empty entry is dropped. The first
        // argument of ResolveDataPath decides whether extensions are kept.
        var attribute = new GameDataManagerAttribute { File = "Data/A.qrd", Files = new[] { "Data/B.qrd", "" } };
        Assert.Equal(new[] { "Data/A", "Data/B" }, attribute.ResolveDataPath(false, "/root"));
        Assert.Equal(new[] { "Data/A.qrd", "Data/B.qrd" }, attribute.ResolveDataPath(true, "/root"));
    }

    [Fact]
    public void BoundFilesReplaceTheDescriptorFiles()
    {
        GameDataManager<FixtureBound>.AddDataFile("Data/Bound1.qrd");
        GameDataManager<FixtureBound>.AddDataFile("Data/Bound2");

        Assert.Equal(new[] { "Data/Bound1", "Data/Bound2" }, new FixtureBoundManager().GetDataFilesURI("/root"));
    }

    [Fact]
    public void ManagerWithoutDescriptorIsNamedAndBindsItsFile()
    {
        // The constructor adds its file to the list shared by the record type, so a separate
        // FixtureBoundManager sees "Data/Own" too.
        var manager = new GameDataManager<FixtureBound>("Named", "Data/Own.qrd");

        Assert.Equal("Named", manager.Name);
        Assert.Equal(new[] { "Data/Own" }, manager.GetDataFilesURI("/root"));
        Assert.Equal(new[] { "Data/Own" }, new FixtureBoundManager().GetDataFilesURI("/root"));
    }

    /// <summary>
    /// The name must be the full name of a registered manager class. A short name, a framework
    /// class and the record type FixtureBound, though passed to FromTypes, are refused, and the
    /// declared file then stays in force.
    /// </summary>
    [Theory]
    [InlineData("Zarn.Tests.data.fixtures.FixtureBoundManager", true)]
    [InlineData("FixtureBoundManager", false)]
    [InlineData("System.IO.File", false)]
    [InlineData("Zarn.Tests.data.fixtures.FixtureBound", false)]
    public void ConfigurationBindsFilesOnlyToKnownManagerClasses(string className, bool bound)
    {
        var registry = DataManagerRegistry.FromTypes(typeof(FixtureBoundManager), typeof(FixtureBound));

        Assert.Equal(bound, registry.TryAddDataFile(className, "Data/FromConfig.qrd"));
        Assert.Equal(bound ? "Data/FromConfig" : "Data/Declared", new FixtureBoundManager().GetDataFilesURI("/")![0]);
    }

    [Fact]
    public void ConfigurationBindingsSkipUnknownClassesWithALogLine()
    {
        var sink = _game.Console;
        // Three paths leave the content folder: one climbs at once, one is absolute, and
        // "Data/../../up.qrd" enters Data but then climbs two levels. Each is logged and skipped
        // while the valid entries around them are still bound, in order.
        DataManagerRegistry.FromTypes(typeof(FixtureBoundManager)).ApplyBindings(new[]
        {
            new Framework.Core.QrdBinding { StorageClass = "System.IO.File", Files = { "Data/Evil.qrd" } },
            new Framework.Core.QrdBinding
            {
                StorageClass = typeof(FixtureBoundManager).FullName!,
                Files = { "Data/B1.qrd", "../../outside.qrd", "/etc/passwd", "Data/../../up.qrd", "Data/B2" },
            },
        });

        Assert.Equal(new[] { "Data/B1", "Data/B2" }, new FixtureBoundManager().GetDataFilesURI("/"));
        Assert.Contains((Vexel.LogKind.Error, "Could not load type: System.IO.File"), sink.Lines);
        Assert.Equal(3, sink.Lines.Count(l => l.Message.Contains("Ignored data file outside the content folder")));
    }

    [Fact]
    public void NullEntriesClassesAndFileListsInTheConfigurationAreSkipped()
    {
        var sink = _game.Console;
        // The usable entry comes last to show that nulls before it do not stop the loop. A null
        // class name is logged as an empty one.
        DataManagerRegistry.FromTypes(typeof(FixtureBoundManager)).ApplyBindings(new[]
        {
            null!,
            new Framework.Core.QrdBinding { StorageClass = null!, Files = { "Data/X.qrd" } },
            new Framework.Core.QrdBinding { StorageClass = typeof(FixtureBoundManager).FullName!, Files = null! },
            new Framework.Core.QrdBinding
            {
                StorageClass = typeof(FixtureBoundManager).FullName!, Files = { "Data/B3.qrd" },
            },
        });

        Assert.Equal(new[] { "Data/B3" }, new FixtureBoundManager().GetDataFilesURI("/"));
        Assert.Contains((Vexel.LogKind.Error, "Could not load type: "), sink.Lines);
    }

    [Fact]
    public void ManagerWithSeveralFilesAdoptsTheFirstAndMergesTheRest()
    {
        // Files are bound and written before Initialize, because that call reads them. The "b"
        // record of Part2 replaces the one of Part1 in place, and "c" is appended.
        var broker = new GameDataBroker();
        using var content = new FixtureContent(broker);
        GameDataManager<FixtureBound>.AddDataFile("Data/Part1.qrd");
        GameDataManager<FixtureBound>.AddDataFile("Data/Part2.qrd");
        content.Write("Part1", "a:1,b:1");
        content.Write("Part2", "b:2,c:2");

        GameDataBrokerLoader.Initialize(broker, DataManagerRegistry.FromTypes(typeof(FixtureBoundManager)));

        Assert.Equal("a:1,b:2,c:2", FixtureUnit.Print(broker.GetManager<FixtureBoundManager>()!.GetData()));
        // Both files lead to the same manager, and the lookup works with or without the extension.
        Assert.Same(broker.GetManagerByFile("Data/Part2"), broker.GetManagerByFile("Data/Part1.qrd"));
    }

    [Fact]
    public void DescriptorFolderListsItsFilesButNotMetaFiles()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Data", "Extra"));
        // The names are written out of order, so the expected a before b shows that the listing is
        // sorted.
        foreach (var name in new[] { "b.qrd", "a.qrd", "a.qrd.meta" })
        {
            File.WriteAllText(Path.Combine(_root, "Data", "Extra", name), "");
        }
        var attribute = new GameDataManagerAttribute { File = "Data/Main.qrd", Directory = "/Data/Extra" };

        // Data/Main is listed although no such file was written: a file named in the descriptor is
        // not checked on disk, while the folder is read under the given root.
        Assert.Equal(new[] { "Data/Main", "Data/Extra/a", "Data/Extra/b" }, attribute.ResolveDataPath(false, _root));
    }

    [Fact]
    public void MissingFolderIsLoggedAndTheFilesFoundSoFarKept()
    {
        var sink = _game.Console;
        // Neither the folder nor the root exists here; the error is logged and does not discard
        // "Data/Main".
        var attribute = new GameDataManagerAttribute { File = "Data/Main.qrd", Directory = "/Nowhere" };

        Assert.Equal(new[] { "Data/Main" }, attribute.ResolveDataPath(false, _root));
        Assert.Contains(sink.Lines, l => l.Kind == Vexel.LogKind.Error);
    }
}
