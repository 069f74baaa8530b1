/*
 * Runs two linked peers and compares a bot on A, which owns it, with its copy on B. Release has a
 * blue unit on A let the bot out with no use time and steps until it exists. Objects are matched
 * across peers by viewID, and each peer's objects are handled inside that peer's On. The second
 * test goes the other way: B spawns a bot that names A's unit as owner.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Tests.battle.combat.abilities;

namespace Zarn.Tests.battle.combat.bots;

/// <summary>Bots between two in-process peers: A (blue) releases them, B mirrors them.</summary>
public sealed class BotTwoPeerTests : IDisposable
{
    private readonly AbilityArena _arena = new(twoPeers: true);

    public void Dispose() => _arena.Dispose();

    /// <summary>
    /// Replaces the bot's steering with a bare counter, so the count equals the number of frames in
    /// which that peer stepped the bot.
    /// </summary>
    private sealed class CountingController : Controller
    {
        public int steps;

        public override void Step() => steps++;
    }

    private Bot Release()
    {
        var owner = _arena.Place(new SpawnBotAbility { className = "Rifle", duration = 0f, coolDown = 9f },
            TEAM_SIDE.BLUE, -10f, "Jetpack");
        _arena.Use(owner);
        _arena.Battle.Step(3);
        return _arena.A.On(() => _arena.A.Gameplay.units.OfType<Bot>().Single());
    }

    [Fact]
    public void TheMirroredBotRunsNoFrameStepAndADeadBotIsGoneFromBothPeersForGood()
    {
        var bot = Release();
        var copy = (Bot)_arena.B.Copy(bot.viewID);
        Assert.Equal(Unit.ControllerType.ONLINE, copy.controllerType);
        Assert.Equal(bot.owner.viewID, copy.owner!.viewID);
        var (mirrored, owned) = (new CountingController(), new CountingController());
        _arena.B.On(() => copy.controller = mirrored);
        _arena.A.On(() => bot.controller = owned);
        _arena.Battle.Step(5);
        // Five frames give five steps on the owning peer and none on the mirror, which only
        // follows.
        Assert.Equal((0, 5), (mirrored.steps, owned.steps));

        // Kept before the death, because the bot itself is gone by the time both relays are asked
        // for this id.
        int id = bot.viewID;
        _arena.A.On(() => bot.networkView!.RPC("ShootableDie", Shootable.NoShooterId));
        _arena.Seconds(10f);
        foreach (var peer in new[] { _arena.A, _arena.B })
        {
            Assert.Null(peer.Relay.GetView(id));
            Assert.Empty(peer.Gameplay.units.OfType<Bot>());
        }
        Assert.Empty(_arena.A.Errors.Concat(_arena.B.Errors));
    }

    [Fact]
    public void ABotThatAnotherPeerReleasesInTheNameOfAUnitItDoesNotOwnCreditsNobody()
    {
        var owner = _arena.Place(null, TEAM_SIDE.BLUE, -10f, "Jetpack");
        _arena.B.On(() => BotSpawns.Spawn(new BotSpawnRequest("Rifle", TEAM_SIDE.RED, 0, owner.viewID,
            new Vector3(AbilityArena.Lane, 0.05f, 20f), Quaternion.identity)));
        _arena.Battle.Step(3);
        var forged = _arena.A.On(() => _arena.A.Gameplay.units.OfType<Bot>().Single());
        // The bot still appears on A, but without an owner, so its deeds have no unit to be
        // credited to; the refusal is logged as an error.
        Assert.Null(forged.owner);
        Assert.Contains(_arena.A.Errors, e => e.Contains("refused"));
    }
}
