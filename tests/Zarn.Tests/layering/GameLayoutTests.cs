/*
 * Compiles a small set of one-line source files in memory and runs the layout check over the
 * result. Compile emits an assembly with its PDB, and the PDB ties each type to its made-up path,
 * from which GameLayout takes its layer. The tests share that one layout through Fixture and only
 * query it. A change to one source line can therefore alter the expected results of several tests.
 */
using System.Reflection;
using System.Runtime.Loader;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Emit;
using Microsoft.CodeAnalysis.Text;

namespace Zarn.Tests.layering;

/// <summary>
/// The layout check over a small compiled assembly whose files sit in the game's folders, so the faults it must find
/// (a core type naming a screen in each way a type can name another, a feature type naming a screen, a battle type
/// naming the match, a file off its namespace's home, two folders naming each other) are known.
/// </summary>
public sealed class GameLayoutTests
{
    /// <summary>
    /// Compiled on first use and then shared. A failed compilation is cached too, so each test that
    /// reads the value gets the same exception.
    /// </summary>
    private static readonly Lazy<GameLayout> Fixture = new(Compile);

    // One line per file: its path in the project, then its source.
    private const string Sources = """
        ui/screens/Shop.cs|namespace Zarn.Screens; public static class Shop { public static void Show() { } }
        ui/screens/Menu.cs|namespace Zarn.Screens; public class Menu { public Framework.Core.Clock? Clock; }
        core/Clock.cs|using Zarn.Screens; namespace Framework.Core; public class Clock { void O() => Shop.Show(); }
        core/Later.cs|using Zarn.Screens; namespace Framework.Core; class Later { System.Action R = () => Shop.Show(); }
        core/Held.cs|using Zarn.Screens; namespace Framework.Core; public class Held { Menu[] M() => []; }
        core/ShownAttribute.cs|namespace Framework.Core; public class ShownAttribute(System.Type t) : System.Attribute;
        core/ITagged.cs|namespace Framework.Core; [Shown(typeof(Zarn.Screens.Shop))] public interface ITagged { }
        battle/flow/Misplaced.cs|namespace Framework.Core; public class Misplaced { }
        game/Shower.cs|using Zarn.Screens; namespace Zarn.Game; class Shower { void S() => Shop.Show(); }
        game/Player.cs|namespace Zarn.Game; public class Player { public Zarn.Battle.Fighter? Fighter; }
        battle/flow/Fighter.cs|namespace Zarn.Battle; public class Fighter { public Zarn.Game.Player? Owner; }
        tools/Stray.cs|namespace Zarn.Game; public class Stray { public void Go() { } }
        online/match/Match.cs|namespace Online.Match; public class Match { public Zarn.Battle.Fighter? Fighter; }
        battle/flow/Caller.cs|namespace Zarn.Battle; class Caller { Online.Match.Match? M; }
        """;

    /// <summary>
    /// Clock names the screen in a method body, Later in a lambda that the compiler moves to a
    /// nested class, Held through an array's element type, and ITagged through a typeof in an
    /// attribute. Each must be reported under the top-level type, and just once.
    /// </summary>
    [Theory]
    [InlineData("Framework.Core.Clock", "core", Layers.Screens)]
    [InlineData("Framework.Core.Later", "core", Layers.Screens)]
    [InlineData("Framework.Core.Held", "core", Layers.Screens)]
    [InlineData("Framework.Core.ITagged", "core", Layers.Screens)]
    [InlineData("Zarn.Game.Shower", "game", Layers.Screens)]
    [InlineData("Zarn.Battle.Caller", "battle", Layers.Match)]
    public void ATypeNamingAHigherLayerIsAnUpwardReference(string from, string fromLayer, string toLayer)
    {
        var upward = Fixture.Value.UpwardReferences().Where(r => r.From == from).ToList();

        var reference = Assert.Single(upward);
        Assert.Equal((fromLayer, toLayer), (reference.FromLayer, reference.ToLayer));
    }

    /// <summary>
    /// Only a strictly higher rank counts as upward. Player and Fighter name each other and neither
    /// is reported, so their layers must share a rank. Menu and Match point down.
    /// </summary>
    [Fact]
    public void AScreenNamingCoreAndTypesOfOneRankAreNotUpward()
    {
        var upward = Fixture.Value.UpwardReferences().Select(r => r.From).ToHashSet();

        Assert.DoesNotContain("Zarn.Screens.Menu", upward);
        Assert.DoesNotContain("Zarn.Game.Player", upward);
        Assert.DoesNotContain("Zarn.Battle.Fighter", upward);
        Assert.DoesNotContain("Online.Match.Match", upward);
    }

    [Fact]
    public void AFileOffItsNamespacesHomeIsMisplaced()
    {
        var misplaced = Fixture.Value.MisplacedFiles();

        // The list is sorted by path in ordinal order. Misplaced.cs does sit in a layer, only not
        // the one its namespace belongs to.
        Assert.Equal(["battle/flow/Misplaced.cs: Framework.Core (home core)", "tools/Stray.cs: Zarn.Game (home game)"],
            misplaced.Select(m => m.ToString()));
    }

    [Fact]
    public void FoldersNamingEachOtherAreTwoWay()
    {
        // Each pair appears once, with the ordinally smaller name first. Shower makes game name
        // the screens, but no screen names game back, so that pair is absent.
        Assert.Equal(
            ["battle <-> game", "battle <-> online/match", "core <-> ui/screens"], Fixture.Value.TwoWayFolders());
    }

    [Fact]
    public void ATypeOutsideEveryLayerIsUnplaced()
    {
        // The tools folder belongs to no layer, so Stray is listed here as well as among the
        // misplaced files.
        Assert.Equal(["Zarn.Game.Stray: tools/Stray.cs"], Fixture.Value.Unplaced);
    }

    private static GameLayout Compile()
    {
        // The text before the bar becomes the path recorded in the PDB and the text after it the
        // source, so a fixture source must not contain a bar or a line break. The encoding is
        // required, since the compiler will not emit debug information for source text without
        // one.
        var trees = Sources.Split('\n').Select(line => line.Split('|')).Select(f => CSharpSyntaxTree.ParseText(
            SourceText.From(f[1], Encoding.UTF8),
            path: "/fixture/" + f[0]));
        string runtime = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        // The core library holds the basic types, and System.Runtime.dll is taken from the same
        // folder so that both belong to the running runtime.
        var references = new[] { typeof(object).Assembly.Location, Path.Combine(runtime, "System.Runtime.dll") }
            .Select(p => MetadataReference.CreateFromFile(p));
        var compilation = CSharpCompilation.Create(
            "LayoutFixture",
            trees,
            references,
            new CSharpCompilationOptions(
                OutputKind.DynamicallyLinkedLibrary,
                nullableContextOptions: NullableContextOptions.Enable));
        using var image = new MemoryStream();
        using var pdb = new MemoryStream();
        EmitResult result = compilation.Emit(image, pdb, options: new EmitOptions(
            debugInformationFormat: DebugInformationFormat.PortablePdb));
        Assert.True(result.Success, string.Join("\n", result.Diagnostics));
        // Emitting leaves both streams at their end, and loading reads the image through once
        // more. Each is therefore rewound before its next reader, or that reader would find
        // nothing.
        image.Position = 0;
        Assembly assembly = new AssemblyLoadContext("LayoutFixture", isCollectible: true).LoadFromStream(image);
        image.Position = 0;
        pdb.Position = 0;
        // Both streams are closed on return, so the file map has to be read from them by then. The
        // layout keeps the loaded types, which also keeps their collectible load context alive.
        return new GameLayout(assembly, SourceFiles.Of(assembly, image, pdb));
    }
}
