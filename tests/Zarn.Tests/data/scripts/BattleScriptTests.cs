/*
 * Runs the battle data's scripts by name and checks their effect on the battle flow, the network
 * manager, the screens and the cheats. A test first prepares the state a script will read, then
 * calls ScriptWorld.Run with the script's key and arguments, and finally inspects recorded calls,
 * traces and failures. NetworkManager.Instance and Options.Cheats are reached statically, so
 * scripts and tests work on the same state without passing it along.
 */
using Online.Match;
using QuorData;
using QuorData.Scripts;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;
using Zarn.Debug;

namespace Zarn.Tests.data.scripts;

public sealed class BattleScriptTests : IDisposable
{
    private readonly ScriptWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("GhostBattle")]
    [InlineData("Normal_Offline")]
    [InlineData("Training")]
    [InlineData("Tutorial2")]
    [InlineData("Tutorial3")]
    [InlineData("Tutorial4")]
    [InlineData("Tutorial5")]
    public void BattleStartHandsTheOppositeSideToTheHumanBot(string battle)
    {
        NetworkManager.Instance.localPlayerSide = Zarn.Battle.TEAM_SIDE.RED;
        var team = new GameObject("Team").AddComponent<Team>();
        // Two units are needed to show that only the first player of the opposite team is handed
        // to the bot.
        var first = new GameObject("First").AddComponent<BotRecordingUnit>();
        team.players.Add(first);
        team.players.Add(new GameObject("Second").AddComponent<BotRecordingUnit>());
        _world.BattleFlow.oppositeTeam = team;

        // The key is put together from the battle's ID, so each listed name must match a script
        // exactly.
        _world.Run("@Data_BattleData_" + battle + "_onBattleStartScript", new FakeBattle());

        Assert.Equal(new[] { "OppositeTeam 1" }, _world.BattleFlow.calls);
        Assert.Equal(new[] { true }, first.humanBot);
        Assert.Empty(((BotRecordingUnit)team.players[1]).humanBot);
    }

    [Fact]
    public void FirstTutorialStartsAsItIs()
    {
        _world.Run("@Data_BattleData_Tutorial1_onBattleStartScript", new FakeBattle());

        Assert.Empty(_world.BattleFlow.calls);
        // Having no calls could also mean that the script broke; the empty failure list rules that
        // out.
        Assert.Empty(_world.Failures);
    }

    [Fact]
    public void BatteryTestCountsNoScoreUntilItEndsThenDebriefs()
    {
        _world.Run("@Data_BattleData_BatteryTest_onBattleStartScript", new FakeBattle());
        Assert.True(Options.Cheats.noScore);

        // The end script has to run after the start script, since it clears the flag that the
        // start script set. A battle that never ends would leave scoring off.
        _world.Run("@Data_BattleData_BatteryTest_onBattleEndScript");

        Assert.False(Options.Cheats.noScore);
        Assert.Equal(new[] { "KeepAwake", "Debriefing" }, _world.BattleFlow.calls);
    }

    [Fact]
    public void OnlineSearchStartsAFiveSecondTimeOutOnce()
    {
        // The cast passes one null argument; a bare null could be taken as the whole argument
        // array.
        _world.Run("@Data_BattleData_Normal_onMatchMakingStartedScript", (object?)null);
        // A time-out is already running, so this call must neither replace the 5 seconds with 30
        // nor leave a second trace.
        NetworkManager.Instance.StartTimeOut(30f);

        Assert.Equal(5f, NetworkManager.Instance.runningTimeOut);
        Assert.Contains("Normal.OnMatchMakingStarted", _world.Traces);
        Assert.Single(_world.Traces, t => t.Contains("StartTimeOut", StringComparison.Ordinal));
    }

    [Fact]
    public void TimedOutSearchStartsAnOfflineBattleWithAGeneratedOpponent()
    {
        var offline = new BattleData
        {
            ID = "Normal_Offline",
            opponent = new OpponentData
            {
                generateOpponentScript = "@Data_BattleData_Training_opponent_generateOpponentScript",
            },
        };
        // Both the battle and the player's deck must be in place before the script runs: it looks
        // up the offline battle by ID, and the opponent's deck is built from the player's cards.
        _world.Battles.UpdateData(new List<BattleData> { offline });
        _world.Player.AddToDeck("a", Rarity.COMMON, 3);

        _world.Run("@Data_BattleData_Normal_onMatchMakingCancelScript", MatchMakingCancelReason.TIME_OUT);

        Assert.Equal(("Normal_Offline", (string?)null), Assert.Single(NetworkManager.Instance.startedBattles));
        // The generator named in the opponent data has filled in the deck before the battle
        // starts, and its only unit is the player's own.
        Assert.Equal("Mirror", offline.opponent.deckData!.ID);
        Assert.Equal("a", Assert.Single(offline.opponent.deckData.units!).unit!.RefID);
        Assert.Contains("Normal.OnMatchMakingCanceled", _world.Traces);
    }

    [Fact]
    public void ManualCancelPutsTheBattleScreenBackInWaitingMode()
    {
        var root = _world.Screens.Open("MainMenu");
        var screen = root.Add("BattleScreen");
        // The script reads this property from the screen and passes its value on as the element to
        // keep, which is why PlayButton appears in the journal.
        screen.properties["elementToKeep"] = "PlayButton";
        NetworkManager.Instance.cancelButton = screen.Add("CancelButton");

        _world.Run("@Data_BattleData_Normal_onMatchMakingCancelScript", MatchMakingCancelReason.MANUAL_CANCEL);

        Assert.Equal(new[] { "BattleScreen.SetWaitingMode(PlayButton, false)" }, _world.Screens.journal);
    }

    /// <summary>
    /// Each case lacks one of the two conditions for restoring the screen. A lost connection does
    /// nothing even with a button present, and a manual cancel without a button has no screen to
    /// restore and must not fail.
    /// </summary>
    [Theory]
    [InlineData(MatchMakingCancelReason.NETWORK_LOST_CONNECTION, true)]
    [InlineData(MatchMakingCancelReason.MANUAL_CANCEL, false)]
    public void OtherCancelsDoNothingMore(MatchMakingCancelReason reason, bool withButton)
    {
        var root = _world.Screens.Open("MainMenu");
        if (withButton) NetworkManager.Instance.cancelButton = root.Add("BattleScreen").Add("CancelButton");

        _world.Run("@Data_BattleData_Normal_onMatchMakingCancelScript", reason);

        Assert.Empty(_world.Screens.journal);
        Assert.Empty(NetworkManager.Instance.startedBattles);
        Assert.Empty(_world.Failures);
    }
}

/// <summary>A player unit that records each human-bot hand-over it receives.</summary>
internal sealed class BotRecordingUnit : Unit
{
    /// <summary>
    /// An empty list means that no hand-over took place, which a single bool couldn't tell from a
    /// hand-over with false.
    /// </summary>
    public readonly List<bool> humanBot = new();

    public override void OnIsControlledByHumanBot(bool controlled) => humanBot.Add(controlled);

    /// <summary>
    /// The damage, healing and HP overrides are left empty because these tests only observe the
    /// hand-over to the bot.
    /// </summary>
    public override void GetHit(float power, Unit? shooter, string colTag) { }

    public override void GetHeal(float power, Unit? shooter) { }

    public override void OnHPChanged() { }

    public override Transform GetDeathCamTransform() => transform;

    public override bool CanBeTargetedBy(Shootable unit) => false;
}
