using System.Text.Json.Nodes;
using Framework.QuorScript;
using Zarn.App;

namespace Zarn.Tests.content_build;

/// <summary>
/// The rules every shipped layout keeps: a window id lives in one layout file of the shell's list (a later file
/// would silently replace an earlier window), and every script a layout names is a precompiled script class.
/// </summary>
public sealed class ShippedWindowRulesTests
{
    // The price widget is specified in two layouts; the later one wins, as for any window.
    private static readonly HashSet<string> TwiceByDesign = ["PriceCoins"];

    private static readonly string UiSources =
        Path.Combine(ShippedContent.FindRepositoryRoot(), "content", "src", "UI");

    [Fact]
    public void NoWindowIdIsInTwoShippedLayouts()
    {
        var layouts = Main.LayoutFiles.Select(file => (file, WindowIds(Source(file)))).ToList();

        Assert.Empty(WindowsInTwoLayouts(layouts));
    }

    // The game's and the framework's debug layouts register only when their screens open, and both have a window
    // "DebugMenu" by design: whichever registered last provides it. No other id may be in two layouts.
    [Fact]
    public void TheDebugLayoutsLoadAfterStartUpAndShareTheirMenuOnly()
    {
        string[] debug = ["UI/Debug", "UI/DebugCorvant"];
        Assert.True(File.Exists(SourcePath(debug[0])));
        Assert.Empty(debug.Intersect(Main.LayoutFiles));
        string[] shipped = debug.Where(file => File.Exists(SourcePath(file))).ToArray();

        var layouts = Main.LayoutFiles.Concat(shipped).Select(file => (file, WindowIds(Source(file)))).ToList();

        Assert.Equal(shipped.Length == 2 ? ["DebugMenu: UI/Debug, UI/DebugCorvant"] : [], WindowsInTwoLayouts(layouts));
    }

    public static TheoryData<string[], string[], string[]> Overlaps() => new()
    {
        { ["MainMenu", "Glare"], ["ShopScreen"], [] },
        { ["MainMenu", "ShopScreen"], ["ShopScreen"], ["ShopScreen: UI/A, UI/B"] },
        { ["PriceCoins"], ["PriceCoins", "Glare"], [] },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void AWindowInTwoLayoutsIsFound(string[] first, string[] second, string[] expected)
    {
        Assert.Equal(expected, WindowsInTwoLayouts([("UI/A", first), ("UI/B", second)]));
    }

    [Fact]
    public void EveryScriptOfAShippedLayoutIsAScriptClass()
    {
        var classes = new NativeScriptClasses();
        var scripts = Directory.EnumerateFiles(UiSources, "*.json")
            .Where(path => !path.EndsWith(".atlas.json", StringComparison.Ordinal))
            .SelectMany(path => Scripts(JsonNode.Parse(File.ReadAllText(path))!)).Distinct().ToList();

        Assert.NotEmpty(scripts);
        var unknown = scripts.Where(s => !s.StartsWith('@') || classes.Find(s[1..]) == null).ToList();
        Assert.True(unknown.Count == 0, "Scripts naming no script class:\n" + string.Join("\n", unknown));
    }

    internal static JsonNode Source(string layoutFile) => JsonNode.Parse(File.ReadAllText(SourcePath(layoutFile)))!;

    private static string SourcePath(string layoutFile) =>
        Path.Combine(UiSources, Path.GetFileName(layoutFile) + ".json");

    internal static string[] WindowIds(JsonNode layout) =>
        layout["windows"]!.AsArray().Select(w => (string)w!["Id"]!).ToArray();

    private static List<string> WindowsInTwoLayouts(IEnumerable<(string File, string[] Ids)> layouts) =>
        layouts.SelectMany(l => l.Ids.Distinct().Select(id => (id, l.File)))
            .GroupBy(pair => pair.id)
            .Where(g => g.Count() > 1 && !TwiceByDesign.Contains(g.Key))
            .Select(g => g.Key + ": " + string.Join(", ", g.Select(p => p.File)))
            .ToList();

    private static IEnumerable<string> Scripts(JsonNode? node)
    {
        if (node is JsonObject element)
        {
            if (element["Script"] is JsonValue script) yield return (string)script!;
            foreach (var (_, child) in element)
            foreach (string nested in Scripts(child)) yield return nested;
        }
        else if (node is JsonArray list)
        {
            foreach (JsonNode? child in list)
            foreach (string nested in Scripts(child)) yield return nested;
        }
    }
}
