/*
 * Runs player units on two peers to check that roles reach the other side and that a whole fight
 * is repeatable. The hand-over tests spawn units on A, step the arena so that B receives its
 * copies, change who steers them and then read both peers. The duel builds a separate arena for
 * each run, arms both peers from shipped content and steps until a unit dies or the frame limit is
 * reached. Calls that touch a peer's objects go through that peer's On, so they run in its
 * context.
 */
using QuorData;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;
using Zarn.Tests.battle.flow;
using Zarn.Tests.content_build;

namespace Zarn.Tests.battle.combat;

/// <summary>Player units on two peers (A blue, B red) over the in-memory relay: hand-overs and a duel between two
/// armed AI units.</summary>
public sealed class PlayerPeerTests : IDisposable
{
    private static readonly Vector3 BlueAt = new(AimingArena.Lane, 0.05f, -15f);
    private readonly AimingArena _arena = new(twoPeers: true);

    public void Dispose() => _arena.Dispose();

    private BattlePeers.Peer A => _arena.Battle.A;

    private BattlePeers.Peer B => _arena.Battle.B!;

    private Player SpawnOnA(Unit.ControllerType type = Unit.ControllerType.AI)
    {
        var unit = (Player)A.Spawn("Rifle", 0, type);
        // Gives the spawn time to reach B, since the tests look the copy up by view id straight
        // afterwards.
        _arena.Step(3);
        return unit;
    }

    [Fact]
    public void TakingAnotherUnitGivesTheFirstBackToTheAIOnBothPeers()
    {
        // The recording stage holds camera moves until EndMove is called, which lets a test finish
        // them at once.
        var stage = new RecordingStage(new List<string>());
        A.On(() => (A.Gameplay.stage, A.Gameplay.useThirdPersonCamera) = (stage, true));
        var first = SpawnOnA();
        var second = SpawnOnA();
        // Control passes to the unit when the camera move ends, and ending one move may queue
        // another, so the loop runs until none is pending.
        void Take(Unit unit) => A.On(() =>
        {
            A.Gameplay.ControlCharacter(unit);
            while (stage.pendingMoves.Count > 0) stage.EndMove();
        });

        Take(first);
        _arena.Step(3);
        // The copy on B is steered by a human, but not by B's own: the two flags must not be
        // confused on a remote peer.
        Assert.True(B.Copy(first.viewID) is Player { isControlledByHuman: true, isControlledByLocalHuman: false });
        Take(second);
        _arena.Step(3);

        Assert.Equal(Unit.ControllerType.AI, first.controllerType);
        Assert.Equal(Unit.ControllerType.HUMAN, second.controllerType);
        Assert.False(first.isControlledByHuman);
        Assert.False(B.Copy(first.viewID).isControlledByHuman);
        Assert.True(B.Copy(second.viewID).isControlledByHuman);
        Assert.True(((Player)second).isControlledByLocalHuman);
    }

    /// <summary>
    /// The role is sent as an RPC from A, and B's copy must react in three ways: its flag, its
    /// outline colour and its name, which becomes the blue team's user name in yellow.
    /// </summary>
    [Fact]
    public void TheHumanBotRoleReachesTheOtherPeerAndColoursTheEnemyOutline()
    {
        var unit = SpawnOnA();
        var copy = (Player)B.Copy(unit.viewID);
        Assert.Equal(B.Gameplay.enemyColor, copy.highlightController!.Color);

        A.On(() => unit.networkView!.RPC(Battle.Flow.MatchProtocol.ControlledByHumanBot, true));
        _arena.Step(3);

        Assert.True(copy.isControlledByHumanBot);
        Assert.Equal(B.Gameplay.enemyPlayerColor, copy.highlightController.Color);
        Assert.Equal("<color=#FFFF00>" + B.Team(TEAM_SIDE.BLUE).userName + "</color>", B.On(() => copy.GetName()));
    }

    [Fact]
    public void TwoArmedAIUnitsFindEachOtherAndFireUntilOneDiesTheSameWayEachRun()
    {
        var first = Duel();
        var second = Duel();

        // Checked before the comparison, because two runs that both timed out could also be equal.
        Assert.True(first.Frames < Duration, "nobody died");
        Assert.Equal(first, second);
    }

    // A shipped rifle needs about half a minute to bring down another at 30 m.
    private const int Duration = 60 * 60;

    /// <summary>
    /// A record struct compares by value, so a single equality covers the length, the loser, the
    /// remaining hit points and the shots.
    /// </summary>
    private record struct DuelResult(int Frames, TEAM_SIDE Loser, float SurvivorHP, int Shots);

    /// <summary>A blue and a red rifle, each owned by its peer, set 30 m apart facing each other in the lane;
    /// their weapons come from the classes and the shipped weapon file.</summary>
    private static DuelResult Duel()
    {
        using var arena = new AimingArena(twoPeers: true);
        var a = arena.Battle.A;
        var b = arena.Battle.B!;
        // Classes, weapons and the updater are set up on both peers before either unit spawns.
        foreach (var peer in new[] { a, b })
        {
            peer.On(() => ArmClasses(peer));
            // The AI's sweeps run on the system updater, as at start-up.
            peer.On(() => new GameObject("Updater").AddComponent<Framework.Core.SystemUpdaterComponent>());
        }
        var blue = (Unit)a.Spawn("Rifle", 0, Unit.ControllerType.AI);
        var red = (Unit)b.Spawn("Rifle", 0, Unit.ControllerType.AI);
        arena.Step(3);
        a.On(() => Face(blue, BlueAt, 0f));
        // Placed 30 m ahead of blue and turned by 180 degrees, so that the two look straight at
        // each other.
        b.On(() => Face(red, BlueAt + new Vector3(0f, 0f, 30f), 180f));
        int shots = 0;
        for (int frame = 0; frame < Duration; frame++)
        {
            arena.Step();
            // Counts the frames in which blue's weapon is firing, read after the step; red's shots
            // are not counted.
            shots += blue.currentWeapon!.Shoot ? 1 : 0;
            // Whichever unit is dead is the loser and the other one's hit points are reported. If
            // both fall in the same frame, blue is named the loser.
            if (!blue.alive || !red.alive)
                return new DuelResult(frame, blue.alive ? TEAM_SIDE.RED : TEAM_SIDE.BLUE,
                    blue.alive ? blue.HP : red.HP, shots);
        }
        // A timeout returns the full frame count, which the caller's check for a shorter duel
        // rejects.
        return new DuelResult(Duration, TEAM_SIDE.NONE, 0f, shots);
    }

    private static void ArmClasses(BattlePeers.Peer peer)
    {
        string root = ShippedContent.FindRepositoryRoot();
        WeaponAssets.Load(peer.Engine, Path.Combine(root, "content"));
        BattleClasses.Register([new UnitClassData
        {
            ID = "Rifle", character = "CharacterRifle", weapon = "WeaponRifle", walkSpeed = 9f, runSpeed = 14f,
            jumpSpeed = 5f, midAirSpeed = 6f, engagingTargetSpeed = 5f, bodyScale = 1f, awareness = 45f,
            targetTime = 5f, timeToCancelEngagement = 3f, engagementRelocateTime = 1f,
        }]);
        // Set after Register, since the lookup needs the class to exist; both units then seek the
        // fight.
        UnitDataManager.Instance!.Get("Rifle")!.preferedAIMode = AI_MODE.ATTACK;
    }

    private static void Face(Unit unit, Vector3 at, float yaw)
    {
        var rotation = Quaternion.Euler(0f, yaw, 0f);
        unit.Teleport(at, rotation);
        // Drops any earlier head turn so the unit looks along its body's yaw. The transforms are
        // then synced, so physics queries see the new place before the next step.
        unit.headTargetRot = Quaternion.identity;
        Physics.SyncTransforms();
    }
}
