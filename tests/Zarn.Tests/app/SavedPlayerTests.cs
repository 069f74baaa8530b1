/*
 * Boots two games in turn on one data folder and checks that the second restores the record the
 * first one saved. The first game is changed, stepped so that it saves, serialized for comparison
 * and disposed before the second boots. The unit's id and the serialized text are kept outside the
 * first game's scope so that the second can be checked against them.
 */
using Framework.Save;
using Zarn.Game;
using Zarn.Tests.content_build;

namespace Zarn.Tests.app;

/// <summary>The player record survives a restart: two headless boots on one data folder.</summary>
public sealed class SavedPlayerTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly ShippedContent _content;
    /// <summary>
    /// The random suffix gives each test instance an empty folder of its own, so the first boot
    /// cannot find an earlier save.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "zarn-saved-" + Guid.NewGuid().ToString("N"));

    public SavedPlayerTests(ShippedContent content)
    {
        _content = content;
    }

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void TheFirstRunsRecordIsThereInTheSecondWithoutASecondStarterSet()
    {
        string lockedUnit;
        string written;
        using (var first = new BootedGame(_content.OutputRoot, _data))
        {
            first.Boot();
            var player = User.Instance!;
            first.Host.StepUntil(() => SaveManager.Instance.CanSaveLocally, "the start-up queue's end");
            // A unit that is still locked is chosen so that unlocking it can be told apart from
            // the starter units.
            lockedUnit = player.allUnits.First(pair => !pair.Value.unlocked).Key;
            player.trophies = 321;
            // Start-up places the player in the arena of its trophies again.
            player.arenaLevel = QuorData.ArenaDataManager.Instance!.GetArenaLevel(321);
            player.allUnits[lockedUnit].unlocked = true;
            player.allUnits[lockedUnit].level = 4;
            List<string> deck = player.GetActiveDeck();
            // Slot 0 is replaced rather than a unit added, so the deck keeps its size, which is
            // checked again after the restart.
            deck[0] = lockedUnit;
            player.UpdateDeck(deck);
            // These frames let the game write the changed record; the file is looked for only
            // after them.
            first.Host.Step(0.05f, 3);
            written = SavedForm.Serialize(player);
            Assert.True(File.Exists(Path.Combine(_data, SaveManager.SaveFolder, "Player.dat")));
            Assert.Empty(first.Complaints);
        }

        using var second = new BootedGame(_content.OutputRoot, _data);
        second.Boot();
        var restored = User.Instance!;
        Assert.True(restored.FromSave);
        Assert.Equal(321, restored.trophies);
        Assert.True(restored.allUnits[lockedUnit].unlocked);
        Assert.Equal(4, restored.allUnits[lockedUnit].level);
        Assert.NotNull(restored.allUnits[lockedUnit].data);
        // Equal serialized text covers the fields that the single checks here leave out.
        Assert.Equal(written, SavedForm.Serialize(restored));
        Assert.Equal(lockedUnit, restored.GetActiveDeck()[0]);
        Assert.Equal(User.NewPlayerUnits.Count, restored.GetActiveDeck().Count);
        // The starter units plus the one unlocked by hand must be the only unlocked cards.
        Assert.Equal(User.NewPlayerUnits.Count + 1, restored.allUnits.Values.Count(card => card.unlocked));
        Assert.Empty(second.Complaints);
    }
}
