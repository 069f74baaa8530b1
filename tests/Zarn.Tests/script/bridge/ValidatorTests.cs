/*
 * Checks the validation passes of ScriptUtils, which compile the scripts found in data records and
 * in window layouts and log each failure with the path to it. Records are searched through their
 * fields and nested lists, windows through a tree of elements built here from Element and
 * Container. Window lookups go through the static ScriptUtils.WindowLayouts, which a test sets
 * before compiling and Dispose clears.
 */
using Framework.QuorScript;
using QuorData;

namespace Zarn.Tests.script.bridge;

public sealed class ValidatorTests : BridgeTestBase
{
    private const string Bad = "int runScript( { return 1; }";
    private const string Good = "bool runScript() { return true; }";

    private class Element(string id, string? script) : IScriptElementModel
    {
        public string? Id { get; } = id;

        public string? Script { get; } = script;
    }

    private sealed class Container(string id, string? script, params IScriptElementModel[] children)
        : Element(id, script), IScriptContainerModel
    {
        public IEnumerable<IScriptElementModel> Children { get; } = children;
    }

    private sealed class Layouts(Dictionary<string, IScriptContainerModel> windows) : IScriptWindowLayouts
    {
        /// <summary>
        /// An unknown window name gives null instead of the exception a plain dictionary index
        /// would throw.
        /// </summary>
        public IScriptContainerModel? this[string windowName] => windows.GetValueOrDefault(windowName);
    }

    public override void Dispose()
    {
        // The property is static, so layouts left here would still be seen by later tests.
        ScriptUtils.WindowLayouts = null;
        base.Dispose();
    }

    [Fact]
    public void RecordScriptsAreCompiledAndEachFailureLoggedWithItsPath()
    {
        var manager = new GameDataManager<SpecialOfferData>("offers", "test/offers");
        manager.UpdateData(new List<SpecialOfferData>
        {
            new() { ID = "offer_1", autoAssignDataScript = Bad, isDataForPlayerScript = Good, windowReference = Bad },
            new() { ID = "offer_2", onExpirationScript = "", getPackToUseScript = "@BridgeFixtureClass" },
            new() { ID = "offer_3", getPackToUseScript = "@MissingScriptClass" },
        });
        ScriptUtils.CompileQRDScript(manager);
        Assert.Equal(2, Errors.Length);
        string entry = Errors[0];
        Assert.Equal("Could not find native class MissingScriptClass", Errors[1]);
        Assert.StartsWith("Exception: SpecialOfferData - offer_1.autoAssignDataScript\n", entry);
        Assert.Contains("Line 1 - ", entry);
        // Validation leaves the run-time cache untouched, even for scripts that compile.
        Assert.Equal(0, ScriptUtils.CachedProgramCount);
    }

    [Fact]
    public void ScriptsOfListItemsAreCheckedBelowTheRecordPath()
    {
        var chest = new ChestData
        {
            ID = "gold",
            draws = [new DrawFromPoolData { quantityScript = Good }, new DrawFromPoolData { quantityScript = Bad }],
        };
        ScriptUtils.CompileQRDScript(chest, "ChestData - gold");
        // The path names the list field but no index: the failing draw is the second, yet it reads
        // draws.quantityScript.
        Assert.StartsWith("Exception: ChestData - gold.draws.quantityScript\n", Assert.Single(Errors));
    }

    [Fact]
    public void ElementScriptsAreCheckedAndAFailingContainerIsNotEntered()
    {
        // Three scripts are Bad but two are reported: panel fails, so its child "hidden" is not
        // visited, while list has no script and is entered, which reaches row. The null script of
        // "plain" is skipped.
        var window = new Container("root", null,
            new Element("title", Good),
            new Container("panel", Bad, new Element("hidden", Bad)),
            new Container("list", null, new Element("row", Bad), new Element("plain", null)));
        ScriptUtils.WindowLayouts = new Layouts(new() { ["shop"] = window });
        ScriptUtils.CompileQRWScript("shop");
        Assert.Equal(2, Errors.Length);
        Assert.StartsWith("Exception: shop.panel\n", Errors[0]);
        Assert.StartsWith("Exception: shop.list.row\n", Errors[1]);
    }

    [Fact]
    public void UnknownWindowIsReported()
    {
        ScriptUtils.CompileQRWScript("nowhere");
        Assert.Equal(["Couldn't load window: nowhere"], Errors);
    }
}
