/*
 * Exercises CheatOptions inside running worlds: its defaults, the time-scale reset, the kill
 * commands and the shooting toggle. Options.Cheats and Options.CheatsAllowed resolve against the
 * current world, so a host or peer has to exist before either is touched, and peer tests go
 * through peer.On to reach them. The kill tests follow one pattern: set up units or objectives,
 * step once, issue the command, step again, then look at what was hit. Settable and Changed drive
 * the property checks by reflection.
 */
using System.Reflection;
using Framework.Core;
using Online.Match;
using Vexel;
using Xunit;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;
using Zarn.Debug;
using Zarn.Tests.battle.combat;
using Zarn.Tests.battle.flow;

namespace Zarn.Tests.debug;

public sealed class DebugToolsTests
{
    private const string NotAllowed = "Cheats are not allowed";

    [Fact]
    public void EachWorldReadsOneSettingsObjectWithTheDefaultsAndNoOtherWorldsChanges()
    {
        using var first = new GameHost();
        CheatOptions cheats = Options.Cheats;
        Assert.Same(cheats, Options.Cheats);
        Assert.Equal((5f, 40f, 5f, 1f, 1f, 5, 5),
            (cheats.noclipWalkSpeed, cheats.noclipRunSpeed, cheats.noclipTransitionSpeed, cheats.timeScale,
                cheats.gravity, cheats.bluePlayersToSpawn, cheats.redPlayersToSpawn));
        // Goes through reflection so that a newly added bool setting is checked for a false
        // default without editing this test.
        Assert.All(Settable().Where(p => p.PropertyType == typeof(bool)), p => Assert.False((bool)p.GetValue(cheats)!));
        cheats.godMod = true;

        // The first host is still alive here, so the assertions below show that the settings
        // follow the current world and are not shared.
        using var second = new GameHost();
        Assert.False(Options.Cheats.godMod);
        Assert.NotSame(cheats, Options.Cheats);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ResettingTheTimeScaleTouchesExactlyItAndGravityAndOnlyWithCheats(bool allowed)
    {
        using var host = new GameHost();
        Options.CheatsAllowed = allowed;
        CheatOptions cheats = Options.Cheats;
        // Moves the settings off their defaults (numbers to 7, flags to true), so that a reset of
        // the wrong member would show up as a change.
        foreach (PropertyInfo member in Settable()) member.SetValue(cheats, Changed(member.PropertyType));
        var before = Settable().ToDictionary(p => p.Name, p => p.GetValue(cheats));

        cheats.ResetTS();

        var changed = Settable().Where(p => !Equals(before[p.Name], p.GetValue(cheats))).Select(p => p.Name);
        // The comparison is ordered: names come in the order reflection yields the properties, so
        // timeScale has to precede gravity there.
        Assert.Equal(allowed ? ["timeScale", "gravity"] : [], changed);
        Assert.Equal(allowed ? (1f, 1f) : (7f, 7f), (cheats.timeScale, cheats.gravity));
        Assert.Equal(!allowed, host.Console.Lines.Any(l => l.Message == NotAllowed));
    }

    public static TheoryData<string, bool, string[], string[]> Kills => new()
    {
        // Command, allowed; then what the red and blue units saw. Credited to the steered blue unit.
        { "KillRedPlayers", false, [], [] },
        // The second round finds the red unit already dead.
        { "KillRedPlayers", true, ["die"], [] },
        { "KillBluePlayers", true, [], ["die"] },
        { "KillControlledPlayer", false, [], [] },
        { "KillControlledPlayer", true, [], ["die"] },
    };

    [Theory]
    [MemberData(nameof(Kills))]
    public void TheKillCommandsSendDeathsToTheirSideOnlyWhenAllowed(
        string command, bool allowed, string[] redCalls, string[] blueCalls)
    {
        using var peer = new TwoPeers.Peer(null, "solo", GAMESTATES.BATTLE);
        TestUnit red = peer.Spawn(80f, TEAM_SIDE.RED);
        TestUnit blue = peer.Spawn(80f, TEAM_SIDE.BLUE);
        // Belongs to the red team but is deactivated before the command, so it shows that team
        // membership alone does not get a unit killed.
        TestUnit inactive = peer.Spawn(80f, TEAM_SIDE.RED);
        peer.On(() =>
        {
            Options.CheatsAllowed = allowed;
            NetworkManager.Instance.localPlayerSide = TEAM_SIDE.BLUE;
            peer.Gameplay.controlledPlayer = blue;
            TeamOf(TEAM_SIDE.RED, red, inactive);
            TeamOf(TEAM_SIDE.BLUE, blue);
            inactive.gameObject.SetActive(false);
        });
        peer.Engine.Step(1f / 60f);

        // Empty parameter types select the overload without arguments, so an overload with
        // parameters cannot make the lookup ambiguous.
        peer.On(() => typeof(CheatOptions).GetMethod(command, Type.EmptyTypes)!.Invoke(Options.Cheats, null));
        peer.Engine.Step(1f / 60f);

        // Filtering keeps repeats, so a second death sent to the same unit would fail the
        // comparison.
        Assert.Equal(redCalls, red.calls.Where(c => c == "die"));
        Assert.Equal(blueCalls, blue.calls.Where(c => c == "die"));
        Assert.DoesNotContain("die", inactive.calls);
        Assert.Empty(peer.Errors);
    }

    [Theory]
    [InlineData(false, TEAM_SIDE.BLUE, 0)]
    [InlineData(true, TEAM_SIDE.BLUE, 1)]
    // The red base is red whichever side the local player holds.
    [InlineData(true, TEAM_SIDE.RED, 1)]
    public void KillingTheRedBaseHitsItsFirstLivingObjectiveOnceWithoutAShooter(
        bool allowed, TEAM_SIDE local, int hitsOnRed)
    {
        using var peer = new TwoPeers.Peer(null, "solo", GAMESTATES.BATTLE);
        // The relay instantiates by template name, so this has to be registered before the first
        // call to Objective.
        peer.Relay.RegisterTemplate("Objective", go =>
        {
            go.AddComponent<ObjectiveItem>();
            go.AddComponent<RPCWrapper>();
        });
        ObjectiveItem dead = Objective(peer, TEAM_SIDE.RED), red = Objective(peer, TEAM_SIDE.RED);
        ObjectiveItem spare = Objective(peer, TEAM_SIDE.RED), blue = Objective(peer, TEAM_SIDE.BLUE);
        peer.On(() =>
        {
            Options.CheatsAllowed = allowed;
            NetworkManager.Instance.localPlayerSide = local;
        });
        peer.Engine.Step(1f / 60f);
        // The dead objective was created first and the spare last, so a hit on red alone proves
        // both that the dead one was skipped and that the command stopped after one target.
        dead.alive = false;

        peer.On(() => Options.Cheats.KillRedBase());
        peer.Engine.Step(1f / 60f);

        // With cheats refused hitsOnRed is 0 and the expected value stays at the full 500.
        Assert.Equal(500f - hitsOnRed * CheatOptions.BaseKillPower * ObjectiveItem.DamageFactor, red.HP);
        Assert.Equal((500f, 500f, 500f), (dead.HP, spare.HP, blue.HP));
    }

    private static ObjectiveItem Objective(TwoPeers.Peer peer, TEAM_SIDE side) => peer.On(() =>
    {
        var item = peer.Relay.Instantiate("Objective", Vector3.zero, Quaternion.identity, 0, [])
            .GetComponent<ObjectiveItem>()!;
        (item.maxHP, item.teamSide) = (500f, side);
        item.HP = 500f;
        return item;
    });

    [Fact]
    public void ShootingToggledTwiceGivesTheUnitItsOwnFireLogicBackWithItsWeaponStill()
    {
        using var world = new BattleWorld();
        Options.CheatsAllowed = true;
        Team team = world.AddTeam(TEAM_SIDE.RED, 1);
        Unit unit = team.players[0];
        var eye = new GameObject("Camera").AddComponent<Camera>();
        // Ten units behind the unit on z with the default rotation, the camera looks along +z
        // straight at it, which makes it the one in front.
        eye.transform.position = unit.transform.position - new Vector3(0f, 0f, 10f);
        new GameObject("Cameras").AddComponent<Zarn.Battle.Presentation.CameraManager>().mainCamera = eye;

        Options.Cheats.ToggleShootingOfAIInFront();
        Assert.Equal((true, true), (unit.bypassShooting, unit.currentWeapon!.Shoot));

        // The second toggle has to undo both effects of the first: leaving bypassShooting set
        // would keep the unit from its own fire logic, and leaving Shoot set would keep the weapon
        // firing.
        Options.Cheats.ToggleShootingOfAIInFront();
        Assert.Equal((false, false), (unit.bypassShooting, unit.currentWeapon!.Shoot));
    }

    private static void TeamOf(TEAM_SIDE side, params Unit[] units)
    {
        Team team = new GameObject("Team_" + side).AddComponent<Team>();
        team.side = side;
        team.units.AddRange(units);
    }

    /// <summary>
    /// Limited to writable value types because Changed can only make a bool, an int or a float.
    /// </summary>
    private static IEnumerable<PropertyInfo> Settable() =>
        typeof(CheatOptions).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.CanWrite && p.PropertyType.IsValueType);

    /// <summary>
    /// The cast to object matters: without it the inner conditional would have type float, 7 would
    /// become 7f, and setting an int property to it by reflection would throw.
    /// </summary>
    private static object Changed(Type type) => type == typeof(bool) ? true : type == typeof(int) ? (object)7 : 7f;
}
