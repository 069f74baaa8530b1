/*
 * Checks where RecordScriptServices finds the player, random source, rules, clock and screens,
 * both when a test sets one and when it does not. Every test starts a headless game with a fixed
 * seed and installs an empty data broker. The services, the installed player and the clock are
 * static state, so the constructor clears the services and Dispose resets all three before ending
 * the game, or one test's setup would leak into the next.
 */
using Framework.Core;
using Framework.QuorScript;
using Framework.Save;
using QuorData;
using QuorData.Scripts;
using Vexel;
using Zarn.Game;

namespace Zarn.Tests.data.scripts.services;

/// <summary>Unset services fall back to the running game's own, looked up at each read.</summary>
public sealed class RecordScriptServicesTests : IDisposable
{
    private static readonly DateTime Noon = new(2024, 5, 6, 12, 0, 0, DateTimeKind.Utc);

    private readonly GameHost _game = new(new EngineSettings { RandomSeed = 3 });
    private EngineHost _host => _game.Host;
    private readonly GameDataBroker _broker = new();

    public RecordScriptServicesTests()
    {
        RecordScriptServices.Clear();
        GameDataBroker.InstallCurrent(_broker);
    }

    public void Dispose()
    {
        RecordScriptServices.Clear();
        GameLogicProvider.Reset();
        UnbiasedTime.SetInstance(null);
        _game.Dispose();
    }

    [Fact]
    public void ThePlayerIsTheInstalledRecordUnlessOneIsSet()
    {
        var exception = Assert.Throws<InvalidOperationException>(() => RecordScriptServices.Player);
        Assert.Equal("IScriptPlayer is not available to record scripts", exception.Message);

        var record = new User();
        GameLogicProvider.Instance.Install(record);
        Assert.Same(record, RecordScriptServices.Player);

        var set = new FakePlayer();
        RecordScriptServices.Player = set;
        Assert.Same(set, RecordScriptServices.Player);
        // Clear drops only the service that was set. The installed record is held by
        // GameLogicProvider, so it is found again.
        RecordScriptServices.Clear();
        Assert.Same(record, RecordScriptServices.Player);
    }

    [Fact]
    public void TheRandomSourceIsTheCurrentEnginesUnlessOneIsSet()
    {
        Assert.Same(_host.Engine.Random, RecordScriptServices.Random);

        var set = new RandomSource(1);
        RecordScriptServices.Random = set;
        Assert.Same(set, RecordScriptServices.Random);

        RecordScriptServices.Clear();
        // With the game ended there is no current engine to fall back to. Dispose ends the game a
        // second time afterwards, so GameHost has to accept that.
        _game.Dispose();
        Assert.Throws<InvalidOperationException>(() => RecordScriptServices.Random);
    }

    [Fact]
    public void TheRulesAreTheRegisteredDataManagers()
    {
        var chests = new ChestDataManager { BonusPerAneraLevel = 0.5f };
        _broker.RegisterManager(chests);

        // The result rests on the bonus of 0.5 set above, which shows that the rules read the
        // manager registered in the broker.
        Assert.Equal(2f, RecordScriptServices.Rules.GetArenaMultiplicator(3));
        var missing = Assert.Throws<InvalidOperationException>(
            () => RecordScriptServices.Rules.GenerateDeckForTotalLevel(10, 0));
        Assert.Equal("UnitDataManager is not registered", missing.Message);
    }

    [Fact]
    public void NowIsTheTrustedClocks()
    {
        UnbiasedTime.SetInstance(null);
        UnbiasedTime.Instantiate(null, new FixedTime(Noon), null);

        Assert.Equal(Noon, RecordScriptServices.Now());
    }

    [Fact]
    public void AScriptNeedingTheScreensWhileNoneIsSetIsReportedByTheBridge()
    {
        // The bridge does not let the script's exception out; it logs it, so the test looks for
        // the message among the engine's errors.
        ScriptUtils.Execute("@Data_PopUpData_InternetRequired_popUpScript", (IPopUpModel?)null);

        Assert.Contains("IScriptScreens is not available to record scripts", Assert.Single(_host.Errors));
    }

    /// <summary>
    /// The time passed in must be of UTC kind, which gives the offset zero. The UTC local zone
    /// keeps the machine's own zone out of the result.
    /// </summary>
    private sealed class FixedTime(DateTime utc) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => new(utc);
    }
}
