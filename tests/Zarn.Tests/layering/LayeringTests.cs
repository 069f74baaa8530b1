/*
 * Checks the compiled game assembly against the layer rules, using one layout that the tests
 * share. Offenders are gathered into a list first, so a failure prints them instead of a bare
 * assertion. The exception lists are held to both directions: an unlisted offender fails, and so
 * does a listed entry that no longer occurs.
 */
using Zarn.App;

namespace Zarn.Tests.layering;

/// <summary>
/// No type of the game names a type of a higher layer; a lower layer reaches a higher one only through an
/// interface or event the composition root wires. The few references still pointing up are listed with why.
/// </summary>
public sealed class LayeringTests
{
    /// <summary>
    /// Static because xUnit makes a new instance of the class for each test; the layout is built
    /// once.
    /// </summary>
    private static readonly GameLayout Game = GameLayout.Of(typeof(GameWorld).Assembly);

    [Fact]
    public void EveryGameTypeIsWrittenInTheFoldersOfOneLayer()
    {
        Assert.True(Game.Unplaced.Count == 0, "Types outside one layer:\n" + string.Join("\n", Game.Unplaced));
    }

    [Fact]
    public void EveryFileDeclaresANamespaceAtHomeInItsFolder()
    {
        var misplaced = Game.MisplacedFiles();

        Assert.True(misplaced.Count == 0, "Files off their namespace's home:\n" + string.Join("\n", misplaced));
    }

    [Fact]
    public void NoTypeNamesATypeOfAHigherLayer()
    {
        // The exemption goes by the referring side alone, so a listed type may name further higher
        // types without failing here.
        var upward = Game.UpwardReferences().Where(r => !LayeringExceptions.Known.ContainsKey(r.From))
            .Select(r => r.ToString()).Order().ToList();

        Assert.True(upward.Count == 0, "Upward references:\n" + string.Join("\n", upward));
    }

    [Fact]
    public void EveryListedExceptionStillExists()
    {
        var upward = Game.UpwardReferences().Select(r => r.From).ToHashSet();
        var stale = LayeringExceptions.Known.Keys.Where(k => !upward.Contains(k)).ToList();

        Assert.True(stale.Count == 0, "Exceptions that no longer occur (remove them):\n" + string.Join("\n", stale));
    }

    [Fact]
    public void EveryExtensionOfALowerLayersTypeIsAListedForwarder()
    {
        var forwarders = Game.Forwarders().Select(f => f.Key + " extends " + string.Join(", ", f.Value)).ToList();

        // Equal sorted keys catch both a missing and a surplus entry; the extended types in the
        // values only reach the message.
        Assert.True(Game.Forwarders().Keys.Order().SequenceEqual(LayeringExceptions.Forwarders.Keys.Order()),
            "Forwarders found:\n" + string.Join("\n", forwarders));
    }

    [Fact]
    public void NoTwoTopLevelFoldersNameEachOtherWithoutAReason()
    {
        var twoWay = Game.TwoWayFolders();

        Assert.True(twoWay.All(LayeringExceptions.TwoWayFolders.ContainsKey),
            "Folders naming each other both ways:\n" + string.Join("\n", twoWay));
        // What Except leaves are listed pairs that were not found.
        var stale = LayeringExceptions.TwoWayFolders.Keys.Except(twoWay).ToList();
        Assert.True(stale.Count == 0, "Two-way pairs that no longer occur (remove them):\n" + string.Join("\n", stale));
    }
}
