using Framework.Save;
using QuorData;
using Vexel;
using Zarn.Game;
using Zarn.Platform;
using Zarn.Social;

namespace Zarn.Tests.social;

/// <summary>The opponents met in battle: how many are kept, when one may stand in, and which may be drawn.</summary>
public sealed class EncounterTests : IDisposable
{
    private readonly GameHost _game = new(new EngineSettings { RandomSeed = 3 });
    private readonly User _player = new();
    private readonly SocialManager _social = new(new RandomSource(7));

    public EncounterTests()
    {
        GameLogicProvider.Instance.Install(_player);
        GameLogicProvider.Instance.Install(new QRUserData { CustomName = "Me" });
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Names run from e1 in order of registration, so a name tells an entry's age.
    /// </summary>
    private void Meet(int count)
    {
        for (int i = 1; i <= count; i++) _social.RegisterNewEncounter("e" + i, "fr", "car", "skin");
    }

    [Fact]
    public void TheSixtyFirstEncounterDropsTheOldestAndThePlayerHimselfIsNeverRecorded()
    {
        Meet(61);
        _social.RegisterNewEncounter("Me", "fr", "car", "skin");

        Assert.Equal(60, _social.allEncounter!.Count);
        // e1 has gone and e2 leads. Had "Me" been recorded as the 62nd, e2 would have been dropped
        // as well.
        Assert.Equal(("e2", "e61"), (_social.allEncounter[0].name, _social.allEncounter[^1].name));
    }

    /// <summary>
    /// Twenty is still too few and 21 is enough; the last row changes just the battle type.
    /// </summary>
    [Theory]
    [InlineData(20, BattleType.NORMAL_OFFLINE, false)]
    [InlineData(21, BattleType.NORMAL_OFFLINE, true)]
    [InlineData(21, BattleType.NORMAL, false)]
    public void AnEncounterStandsInOnlyPastTwentyInAnOfflineNormalBattle(int met, BattleType type, bool usable)
    {
        Meet(met);
        _player.activeBattle = new BattleModel { data = new BattleData { type = type } };

        Assert.Equal(usable, _social.CanUseRandomEncounter());
    }

    [Fact]
    public void NoListAnEmptyOneOrOnlyThePlayerHimselfGivesNoEncounter()
    {
        // Nothing has been registered yet, so this covers the list in its first state, before the
        // emptied one below.
        Assert.Null(_social.GetRandomEncounter());
        Assert.False(_social.CanUseRandomEncounter());
        // Put in by an earlier name of the player: still never drawn.
        _social.allEncounter = [new EncounterModel { name = "Me" }];
        Assert.Null(_social.GetRandomEncounter());
        _social.allEncounter.Clear();
        Assert.Null(_social.GetRandomEncounter());
    }

    [Fact]
    public void ADrawLeavesTheEncounterFreeAndOnlyUnusedOnesAreDrawn()
    {
        Meet(3);
        EncounterModel drawn = _social.GetRandomEncounter()!;
        Assert.False(drawn.isUsed);

        EncounterModel free = _social.allEncounter![1];
        foreach (EncounterModel encounter in _social.allEncounter) encounter.isUsed = encounter != free;
        // With three entries a single draw could hit the free one by luck; twenty in a row make
        // that implausible.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Same(_social.allEncounter[1], _social.GetRandomEncounter()));

        _social.allEncounter[1].isUsed = true;
        Assert.Null(_social.GetRandomEncounter());
        _social.ResetAllUsedEncounter();
        Assert.All(_social.allEncounter, e => Assert.False(e.isUsed));
    }
}
