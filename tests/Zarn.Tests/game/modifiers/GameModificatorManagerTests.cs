/*
 * Checks how timed modifiers share an effect category: one runs at a time, a plain second one
 * waits, and a collapsing one adds its time to the running one. The tests add modifiers by record
 * id, move the world's clock and read the active list, the pending list and the category's value.
 * The last two save the manager and start a restored copy. Records reach the manager through the
 * current broker, so they are loaded before it starts.
 */
using Framework.Data;
using Framework.Save;
using QuorData;
using Zarn.Game;
using Zarn.Tests.core.timers;

namespace Zarn.Tests.game.modifiers;

public sealed class GameModificatorManagerTests : IDisposable
{
    private readonly DrivenWorld _world = new();
    private readonly GameDataBroker _broker = new();
    private readonly GameModificatorDataManager _records = new();

    public GameModificatorManagerTests()
    {
        GameDataBroker.InstallCurrent(_broker);
        _broker.RegisterManager(_records);
        // Two plain XP records, a collapsing XP one and a collapsing one in another category cover
        // the ways two modifiers can meet.
        _records.UpdateData(new List<GameModificatorData>
        {
            Record("xp2", "increaseXP", 60, 2f, false),
            Record("xp3", "increaseXP", 30, 3f, false),
            Record("xpMore", "increaseXP", 45, 5f, true),
            Record("coins", "increaseCoins", 90, 1.5f, true),
        });
        Manager = Started(new GameModificatorManager());
    }

    private GameModificatorManager Manager { get; set; }

    public void Dispose() => _world.Dispose();

    private static GameModificatorData Record(string id, string category, float seconds, float value, bool collapse) =>
        new()
        {
            ID = id, effectCategory = category, modificationValue = value, collapse = collapse,
            duration = new TimeLength { unit = TimeUnit.SECONDS, length = seconds },
        };

    private static GameModificatorManager Started(GameModificatorManager manager)
    {
        manager.Initialize();
        return manager;
    }

    private string[] Active => Manager.allActiveModificators!.Select(m => m.refID!).ToArray();

    [Fact]
    public void TheSecondOfACategoryWaitsAndThenRunsItsFullDuration()
    {
        // A category with nothing active has the value 0.
        Assert.Equal(0f, Manager.GetValueForModificator("increaseXP"));
        Manager.AddModificator("xp2");
        Manager.AddModificator("xp3");
        Assert.Equal(["xp2"], Active);
        Assert.Equal(2f, Manager.GetValueForModificator("increaseXP"));
        // The waiting modifier has no timer yet, so time spent waiting does not use up its
        // duration.
        Assert.Null(Assert.Single(Manager.allPendingModificators!).timerModificator);

        // One second past the 60 of xp2, which lets xp3 take over.
        _world.Run(61);
        Assert.Equal(["xp3"], Active);
        Assert.Equal(3f, Manager.GetValueForModificator("increaseXP"));
        Assert.Empty(Manager.allPendingModificators!);
        // The full 30 seconds, although xp3 had already waited for 61.
        Assert.Equal(30, Manager.GetModificator("increaseXP")!.timerModificator!.totalLengthInSeconds);

        _world.Run(31);
        Assert.Empty(Active);
        Assert.Equal(0f, Manager.GetValueForModificator("increaseXP"));
    }

    [Fact]
    public void ACollapsingOneLengthensTheActiveOneWhichKeepsItsValueAndStart()
    {
        Manager.AddModificator("xp2");
        TimerModel timer = Manager.GetModificator("increaseXP")!.timerModificator!;
        // Noted before any time passes, to show that lengthening moves the end and not the start.
        DateTime start = timer.startDate;
        _world.Run(20);

        Manager.AddModificator("xpMore");

        Assert.Equal(["xp2"], Active);
        Assert.Empty(Manager.allPendingModificators!);
        Assert.Equal(2f, Manager.GetValueForModificator("increaseXP"));
        Assert.Equal(start, timer.startDate);
        // The 60 seconds of xp2 plus the 45 of xpMore. With 20 gone, 84 more make 104, still
        // inside; another 2 make 106, past the end.
        Assert.Equal(105, timer.totalLengthInSeconds);
        _world.Run(84);
        Assert.True(Manager.IsActiveEffect("increaseXP"));
        _world.Run(2);
        Assert.False(Manager.IsActiveEffect("increaseXP"));
    }

    [Fact]
    public void ACollapsingOneOnAFreeCategoryStartsAtOnceBesideOtherCategories()
    {
        Manager.AddModificator("xp2");
        Manager.AddModificator("coins");

        // The coins record collapses too, but its category has nothing running to lengthen, so it
        // starts as a modifier of its own.
        Assert.Equal(["xp2", "coins"], Active);
        Assert.Empty(Manager.allPendingModificators!);
        Assert.Equal(1.5f, Manager.GetValueForModificator("increaseCoins"));
        Assert.Equal(2f, Manager.GetValueForModificator("increaseXP"));
    }

    [Fact]
    public void AfterARestartPastItsEndTheNextPendingOneStarts()
    {
        Manager.AddModificator("xp2");
        Manager.AddModificator("xp3");
        string saved = SavedForm.Serialize(Manager);
        // Five minutes exceed the 60 and 30 seconds together, yet xp3 must still run afterwards,
        // because its time starts at the takeover and not at the save.
        _world.Clock.Advance(TimeSpan.FromMinutes(5));

        var restored = SavedForm.Deserialize<GameModificatorManager>(saved)!;
        // Set before Initialize, so that the manager starts as a restored one and keeps its saved
        // lists.
        restored.FromSave = true;
        Manager = Started(restored);
        _world.Run(1);

        Assert.Equal(["xp3"], Active);
        Assert.Equal(3f, Manager.GetValueForModificator("increaseXP"));
    }

    [Fact]
    public void ARestoredModifierWhoseRecordIsGoneIsDroppedAndFreesItsCategory()
    {
        Manager.AddModificator("xp2");
        Manager.AddModificator("xp3");
        string saved = SavedForm.Serialize(Manager);
        // Fetched before the reset empties the records, then put back alone, which leaves the
        // saved xp2 without a record.
        GameModificatorData kept = _records.Get("xp3")!;
        _records.ResetData();
        _records.UpdateData(new List<GameModificatorData> { kept });

        var restored = SavedForm.Deserialize<GameModificatorManager>(saved)!;
        restored.FromSave = true;
        Manager = Started(restored);

        // No time is run here, so the takeover has to happen while the restored manager starts.
        Assert.Equal(["xp3"], Active);
    }
}
