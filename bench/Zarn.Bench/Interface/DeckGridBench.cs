using BenchmarkDotNet.Attributes;
using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Tests.app;
using Zarn.Tests.content_build;

namespace Zarn.Bench.Interface;

/// <summary>
/// The deck page's collection grid in the booted game, with the shipped units and more added until the record
/// holds 50, 200 or 500: the rebuild a refocus makes ("AssignAllCards", then the deck row's refresh) beside the
/// grid's first build, which makes every card. Target: the rebuild within 0.2× of the first build's time, no
/// element made by a rebuild (checked in the setup, which throws otherwise), and a rebuild's allocations that
/// do not grow with the deck (no list per card); the memory column reports them.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
[IterationCount(40)]
[WarmupCount(5)]
public class DeckGridBench
{
    private const float Step = 1f / 60f;

    private ShippedContent _content = null!;
    private BootedGame _game = null!;
    private QRWContainer _grid = null!;
    private QRWElement _page = null!;

    [Params(50, 200, 500)]
    public int Units { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _content = new ShippedContent();
        _game = new BootedGame(_content.OutputRoot);
        Zarn.App.Main main = _game.Boot(traces: false, untilMenu: false);
        AddUnits(Units);
        _game.Host.StepUntil(() => main.HasGameStarted, "the start-up queue to reach its end");
        User.Instance!.numberOfPratice = 5;
        // Half the units owned, so both blocks of the grid are full.
        foreach (UnitModel unit in User.Instance.allUnits.Values.Take(Units / 2)) unit.unlocked = true;
        _page = DeckPage.Page(UIManager.Get("MainMenu"))!;
        _grid = (QRWContainer)DeckPage.Find(_page, DeckPage.AllUnitsContainer)!;
        Rebuild();
        int elements = Count(_grid);
        Rebuild();
        if (Count(_grid) != elements) throw new InvalidOperationException("A rebuild made new elements.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
        _content.Dispose();
    }

    // The first build starts from a grid without cards.
    [IterationSetup(Target = nameof(FirstBuild))]
    public void ClearGrid()
    {
        foreach (QRWElement card in UI_Main_SelectDeck_Container1_ScrollArea_AllUnitsContainer.Cards.ToList())
        {
            _grid.RemoveChild(card);
            card.Destroy();
        }
        _game.Host.Step(Step);
    }

    // The slides of the last rebuild end, as between two refocuses.
    [IterationSetup(Target = nameof(RefocusRebuild))]
    public void Settle() => _game.Host.Step(Step, 30);

    /// <summary>The grid made anew: every card created, bound and placed.</summary>
    [Benchmark(Baseline = true)]
    public void FirstBuild() => _grid.CallFunction("OnInit", [null]);

    /// <summary>The grid a refocus rebuilds, then the deck row's refresh.</summary>
    [Benchmark]
    public void RefocusRebuild() => Rebuild();

    private void Rebuild()
    {
        _grid.CallFunction(DeckPage.AssignAllCardsCall, []);
        User player = User.Instance!;
        _page.CallFunction(nameof(UI_Main_SelectDeck_Container1.RefreshDeck), [null, player.currentDeckID]);
    }

    private static void AddUnits(int total)
    {
        UnitDataManager units = UnitDataManager.Instance!;
        int shipped = units.GetData()!.Count;
        var extra = new List<UnitData>();
        for (int i = shipped; i < total; i++)
        {
            extra.Add(new UnitData
            {
                ID = "Bench" + i, name = "Bench" + i, available = true, arenaLevel = i % 5,
                rarityType = (Rarity)(i % 4), portraitURI = "UI/Portrait/rifle_portrait.png",
            });
        }
        units.UpdateData(extra);
        User.Instance!.RefreshAllUnits();
    }

    private static int Count(QRWElement element) =>
        1 + (element is QRWContainer box ? box.Children.Sum(Count) : 0);
}
