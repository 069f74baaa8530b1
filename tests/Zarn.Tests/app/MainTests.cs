/*
 * Boots a game from the shared built content on a headless host and checks what start-up leaves
 * behind: the kept objects, the loaded data, the new player's record, the text tables and the
 * touch locks. xUnit makes a new instance of the class for each test, so each test owns its
 * BootedGame, while the ShippedContent fixture is shared by the class. The constructor only
 * creates the game; a test has to call Boot before it reads singletons such as User.Instance, and
 * Dispose ends the game afterwards.
 */
using Framework.Core;
using Framework.Save;
using QuorData;
using Zarn.App;
using Zarn.Game;
using Zarn.Tests.content_build;

namespace Zarn.Tests.app;

/// <summary>The entry component boots the framework from the built content on a headless engine.</summary>
public sealed class MainTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly BootedGame _game;

    public MainTests(ShippedContent content)
    {
        _game = new BootedGame(content.OutputRoot);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheBootSceneEntryRunsTheStartUpToCoreEndOnTheKeptMainObject()
    {
        var main = _game.Boot();

        Assert.Same(main.gameObject, SystemCore.Updater!.gameObject);
        Assert.True(main.gameObject.IsKeptAcrossLoads);
        Assert.Equal("Finger", Finger.Instance!.gameObject.name);
        Assert.True(Finger.Instance.gameObject.IsKeptAcrossLoads);
        Assert.NotEmpty(GameDataBroker.Instance.Managers);
        // Registered managers alone prove little, so at least one must also hold a non-empty
        // collection, which shows that content was read.
        Assert.Contains(GameDataBroker.Instance.Managers,
            m => m.GetData() is System.Collections.ICollection { Count: > 0 });
        Assert.Empty(_game.Host.Errors);
    }

    [Fact]
    public void StartUpCreatesTheNewPlayersRecordFromTheShippedUnits()
    {
        _game.Boot();

        User player = User.Instance!;
        Assert.Same(player, GameLogicProvider.Instance.GetLogic<User>());
        // Sequence equality includes order: the record's keys must follow the unit table row by
        // row.
        Assert.Equal(UnitDataManager.Instance!.GetData()!.Select(u => u.ID), player.allUnits.Keys);
        Assert.Equal(User.NewPlayerUnits, player.GetActiveDeck());
        Assert.All(player.GetActiveDeck(), id => Assert.True(player.allUnits[id].unlocked));
        Assert.Equal(0, player.arenaLevel);
        Assert.Empty(_game.Complaints);
    }

    [Fact]
    public void TextTablesLoadThroughTheBootedAssetManager()
    {
        _game.Boot();
        var provider = new Framework.Localization.LocalizationProviderOptimized(
            Framework.Localization.LocalizationProviderOptimized.ReadRawAsset);
        provider.Init(SystemCore.config.QrdBindings);

        var texts = new Framework.Localization.LocalizationManager(provider, Framework.Localization.Language.FRENCH);

        Assert.Equal("Prêt !", texts.Get("Common.Ready"));
        Assert.Empty(_game.Complaints);
    }

    [Fact]
    public void TheModelsInputLocksAreTheTouchInputsOnes()
    {
        _game.Boot();

        ModelShell.LockForDuration(1f, "");

        Assert.True(Finger.Instance!.IsLockedById(Finger.DurationLockId));
        Assert.True(ModelShell.IsTouchLocked());
        Assert.False(User.Instance!.PayPrice(null, _ => { }, null, null));
        // Five steps of 0.25 add up to 1.25, which outlasts the lock of 1 taken above.
        _game.Host.Step(0.25f, 5);
        Assert.False(ModelShell.IsTouchLocked());
    }
}
