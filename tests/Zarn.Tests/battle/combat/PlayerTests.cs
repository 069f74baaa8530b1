/*
 * Checks a player unit's life in battle on one offline peer, from kills and names to respawn,
 * outlines and camera-dependent views. The constructor puts in a recording stage, which holds
 * camera moves back and writes to the shared journal. Place creates units, Control hands one to
 * the local human by finishing the pending moves, and Kill sends a death directly. Tests of timed
 * behaviour step to a few frames before the expected moment, check that nothing has changed, and
 * then step past it. Changes to battle state go through the peer's On.
 */
using System.Text.Json;
using Framework.Save;
using Vexel;
using Vexel.Tests.Support;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Game;
using Zarn.Tests.battle.flow;

namespace Zarn.Tests.battle.combat;

/// <summary>The player unit on one offline peer: names, kills and streaks, death and hand-over, the outline pass
/// and view levelling, on real physics in the open lane.</summary>
public sealed class PlayerTests : IDisposable
{
    private static readonly Vector3 BlueAt = new(AimingArena.Lane, 0.05f, -20f);
    private readonly AimingArena _arena = new();
    /// <summary>
    /// Filled by the stage as it works; a test that cares about later entries clears it first.
    /// </summary>
    private readonly List<string> _journal = new();
    private readonly RecordingStage _stage;

    public PlayerTests()
    {
        // Created here and not in a field initialiser, because it needs the journal instance.
        _stage = new RecordingStage(_journal);
        Peer.On(() =>
        {
            // These have to be in place before a test takes control of a unit: the stage receives
            // the camera moves, and the map view is where the camera returns when no unit is left
            // to steer.
            Peer.Gameplay.stage = _stage;
            Peer.Gameplay.useThirdPersonCamera = true;
            Peer.Gameplay.mapView = new GameObject("MapView").transform;
        });
        // Past the first second, so that times taken off the clock are exact in single precision.
        _arena.Step(70);
    }

    private BattlePeers.Peer Peer => _arena.Peer;

    private GameplayManager Gameplay => Peer.Gameplay;

    public void Dispose() => _arena.Dispose();

    private Player Place(TEAM_SIDE side, Vector3 at, float yaw = 0f) =>
        (Player)_arena.Place(side, at, yaw, Unit.ControllerType.AI);

    /// <summary>The local human takes the unit, as the battle hands it over once the camera has moved in.</summary>
    private void Control(Unit unit) => Peer.On(() =>
    {
        // The unit is steered only once its camera move has ended, and ending one move may queue
        // another, so the loop empties the list.
        Gameplay.ControlCharacter(unit);
        while (_stage.pendingMoves.Count > 0) _stage.EndMove();
    });

    // The human controller reads the named axis every step, as the pads and keys feed it.
    private static void Walk(float vertical)
    {
        // The axis registry is static and may already hold the axis from an earlier call, so it is
        // registered only when missing.
        if (!VirtualInput.AxisExists("Vertical")) VirtualInput.RegisterVirtualAxis(new VirtualAxis("Vertical"));
        VirtualInput.SetAxis("Vertical", vertical);
    }

    /// <summary>
    /// Sends the death itself, without a hit before it, so no damage, armour or hit record takes
    /// part. A missing shooter is sent as the reserved id, which credits nobody.
    /// </summary>
    private void Kill(Unit victim, Unit? shooter) => Peer.On(() =>
        victim.networkView!.RPC("ShootableDie", shooter ? shooter!.viewID : Shootable.NoShooterId));

    /// <summary>
    /// No kills give no sound, and streaks beyond the last sound keep it: 6 and 9 both give
    /// MonsterKill.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "KillConfirmed")]
    [InlineData(3, "TripleKill")]
    [InlineData(5, "UltraKill")]
    [InlineData(6, "MonsterKill")]
    [InlineData(9, "MonsterKill")]
    public void TheStreakSoundFollowsTheKillsInARow(int streak, string? sound) =>
        Assert.Equal(sound, Player.StreakSound(streak));

    [Fact]
    public void TheThirdKillInARowIsATripleKillAndADeathStartsTheStreakAgain()
    {
        var hero = Place(TEAM_SIDE.BLUE, BlueAt);
        Control(hero);
        // The victims stand a metre apart, at 10, 11 and 12 m, so that they do not overlap.
        for (int i = 0; i < 3; i++) Kill(Place(TEAM_SIDE.RED, BlueAt + new Vector3(0f, 0f, 10f + i)), hero);
        Assert.Equal(["KillConfirmed", "DoubleKill", "TripleKill"], Streaks());

        Kill(hero, null);
        // Slightly longer than the 4 second respawn delay, so the hero is alive again for the next
        // kill.
        _arena.Step((int)(4.2f / BattlePeers.Frame));
        // Death ended the local human's control, and the streak sounds are for the human's kills,
        // so the unit has to be taken again.
        Control(hero);
        Kill(Place(TEAM_SIDE.RED, BlueAt + new Vector3(0f, 0f, 20f)), hero);

        Assert.Equal("KillConfirmed", Streaks().Last());
    }

    /// <summary>
    /// Keeps only the streak sounds, in the order played, because the peer's list also holds other
    /// sounds.
    /// </summary>
    private List<string> Streaks() => Peer.Sounds.Where(s => Player.StreakSounds.Contains(s)).ToList();

    /// <summary>
    /// The killer is under the AI here, so the announcement depends only on how long ago the human
    /// last hit with it. The window includes its end: a hit 0.5 s ago counts in a window of 0.5 s,
    /// and one 0.75 s ago does not.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, true)]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0.75f, 0.5f, false)]
    public void AnAIKillSoonAfterTheHumansLastHitIsStillAnnounced(float sinceHit, float window, bool announced)
    {
        var killer = Place(TEAM_SIDE.BLUE, BlueAt);
        var victim = Place(TEAM_SIDE.RED, BlueAt + new Vector3(0f, 0f, 10f));
        // Set with no step before the kill, so the age of the hit is exactly the given value when
        // the kill is judged.
        Peer.On(() => (Gameplay.timeToAttributePlayerKill, killer.lastHumanHit) = (window, Time.time - sinceHit));

        Kill(victim, killer);

        Assert.Equal(announced, Peer.Sounds.Contains("KillConfirmed"));
        Assert.Equal(announced, Peer.Hud.eliminationBar!.activeSelf);
    }

    /// <summary>
    /// Steering by a human or by the bot turns the name yellow and shows the side's user, which is
    /// "you" for blue and the name set below for red. A plain AI unit keeps its class name, in the
    /// enemy's red.
    /// </summary>
    [Theory]
    [InlineData(TEAM_SIDE.BLUE, true, false, "<color=#FFFF00>you</color>")]
    [InlineData(TEAM_SIDE.RED, true, false, "<color=#FFFF00>Rival</color>")]
    [InlineData(TEAM_SIDE.RED, false, true, "<color=#FFFF00>Rival</color>")]
    [InlineData(TEAM_SIDE.RED, false, false, "<color=#FF0000>Rifle</color>")]
    public void ASteeredUnitIsNamedInYellow(TEAM_SIDE side, bool human, bool humanBot, string name)
    {
        Peer.Team(TEAM_SIDE.RED).userName = "Rival";
        var unit = Place(side, BlueAt);
        Peer.On(() =>
        {
            if (human) unit.OnIsControlledByHuman(true);
            if (humanBot) unit.OnIsControlledByHumanBot(true);
        });

        Assert.Equal(name, Peer.On(() => unit.GetName()));
    }

    /// <summary>
    /// The fall speed is divided by 20 and capped at 1 before the curve is applied: 10 gives 0.5,
    /// while 20 and 35 both give 1.
    /// </summary>
    [Theory]
    [InlineData(20f, 1f)]
    [InlineData(35f, 1f)]
    [InlineData(10f, 0.5f)]
    [InlineData(0f, 0f)]
    public void TheLandingShakeGrowsWithTheFallSpeedUpTo20(float fallSpeed, float remapped)
    {
        var unit = Place(TEAM_SIDE.BLUE, BlueAt);
        // A straight line from 0 to 1 returns its input, so the expected strength is just the
        // amplitude times the capped ratio.
        unit.velocityRemap = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        unit.finalVelocity = new Vector3(0f, -fallSpeed, 0f);

        Assert.Equal(unit.onGroundAmplitude * remapped, unit.LandingShakeStrength(), 4);
    }

    [Fact]
    public void TheLocalHumansDeathWithNoTeammateReturnsToTheMapViewAfterTheDeathCamera()
    {
        var hero = Place(TEAM_SIDE.BLUE, BlueAt);
        var killer = Place(TEAM_SIDE.RED, BlueAt + new Vector3(0f, 0f, 10f));
        Control(hero);
        // Removes the entries made while taking control, so the jump found below must come from
        // the death.
        _journal.Clear();

        Kill(hero, killer);
        Assert.Equal(GAMEVIEW.DEATH_CAM, Gameplay.Gameview);
        Assert.Same(killer, Gameplay.deathCamShootable);
        // Stops three frames before the death camera ends, where the dead hero must still be the
        // controlled unit. The next five frames carry the time past the end, with room for
        // rounding in the frame count.
        _arena.Step((int)(Gameplay.durationOfDeathCam / BattlePeers.Frame) - 3);
        Assert.Same(hero, Gameplay.controlledPlayer);
        _arena.Step(5);

        Assert.Null(Gameplay.controlledPlayer);
        Assert.Contains("jump MapView  MAP_VIEW", _journal);
    }

    [Fact]
    public void TheLocalHumanGoesOnWithTheClosestLivingTeammate()
    {
        var hero = Place(TEAM_SIDE.BLUE, BlueAt);
        // The farther teammate is placed first, so picking the first one found would fail the
        // test.
        Place(TEAM_SIDE.BLUE, BlueAt + new Vector3(0f, 0f, 12f));
        var near = Place(TEAM_SIDE.BLUE, BlueAt + new Vector3(0f, 0f, 4f));
        Control(hero);

        Kill(hero, null);
        _arena.Step((int)(Gameplay.durationOfDeathCam / BattlePeers.Frame) + 2);
        // The hand-over starts another camera move, and the teammate becomes controlled only when
        // that move is finished.
        Peer.On(() =>
        {
            while (_stage.pendingMoves.Count > 0) _stage.EndMove();
        });

        Assert.Same(near, Gameplay.controlledPlayer);
        Assert.True(near.isControlledByLocalHuman);
        Assert.False(hero.isControlledByHuman);
        Assert.Equal(Unit.ControllerType.AI, hero.controllerType);
    }

    [Fact]
    public void ADeadHumanBotHandsItsRoleToTheClosestLivingTeammateAfterTheDeathCamera()
    {
        var bot = Place(TEAM_SIDE.RED, BlueAt);
        // Again the farther unit comes first, so that only a choice by distance passes.
        var far = Place(TEAM_SIDE.RED, BlueAt + new Vector3(0f, 0f, 12f));
        var near = Place(TEAM_SIDE.RED, BlueAt + new Vector3(0f, 0f, 4f));
        Peer.On(() => bot.OnIsControlledByHumanBot(true));

        Kill(bot, null);
        // Just before the death camera ends the dead bot must still hold the role, which shows
        // that the hand-over waits for it.
        _arena.Step((int)(Gameplay.durationOfDeathCam / BattlePeers.Frame) - 3);
        Assert.True(bot.isControlledByHumanBot);
        Assert.False(near.isControlledByHumanBot);
        _arena.Step(5);

        // The side keeps one human-like bot: the role moves, it is not copied.
        Assert.Equal((false, true, false),
            (bot.isControlledByHumanBot, near.isControlledByHumanBot, far.isControlledByHumanBot));
    }

    [Fact]
    public void ADeadUnitComesBackAfterTheRespawnDelayWithSpawnArmour()
    {
        var unit = Place(TEAM_SIDE.BLUE, BlueAt);
        Kill(unit, null);
        // Three frames short of the 4 second delay, so the unit must still be dead; the six frames
        // that follow cross it.
        _arena.Step((int)(4f / BattlePeers.Frame) - 3);
        Assert.False(unit.alive);

        _arena.Step(6);

        Assert.True(unit.alive);
        Assert.True(unit.gameObject.activeSelf);
        Assert.Equal(unit.armorOnRespawn, unit.armor);
    }

    [Fact]
    public void AUnitKilledInTheBattleIsNotBroughtBackOnceTheBattleIsOver()
    {
        var unit = Place(TEAM_SIDE.BLUE, BlueAt);
        Kill(unit, null);
        // Long enough for the death to be under way but well short of the respawn, so the battle
        // ends with the respawn still pending.
        _arena.Step(30);
        Peer.On(() => Gameplay.GameState = GAMESTATES.GAME_OVER);

        // Well past the respawn delay, which the death's slow motion stretches.
        _arena.Step((int)(10f / BattlePeers.Frame));

        Assert.False(unit.alive);
        Assert.Equal(0f, unit.HP);
    }

    [Fact]
    public void ALethalHitAfterTheBattleKillsNobody()
    {
        // Not under the AI, whose answer to fire waits on the game's updater, which this arena has none of.
        var unit = (Player)_arena.Place(TEAM_SIDE.BLUE, BlueAt, 0f, Unit.ControllerType.DUMMY);
        var shooter = Place(TEAM_SIDE.RED, BlueAt + new Vector3(0f, 0f, 10f));
        _arena.Step(2);
        Peer.On(() => Gameplay.GameState = GAMESTATES.GAME_OVER);

        // Ten times the full hit points would surely kill during the battle. After it the hit must
        // change nothing, so hit points stay full and no death is counted.
        Peer.On(() => unit.GetHit(unit.maxHP * 10f, shooter, ""));
        _arena.Step(2);

        Assert.Equal((true, unit.maxHP, 0), (unit.alive, unit.HP, unit.numberOfDeath));
    }

    [Fact]
    public void ArmourRenewedAfterItsFirstUseAllocatesNothingAndLastsItsNewTime()
    {
        var unit = Place(TEAM_SIDE.BLUE, BlueAt);
        _arena.Step(2);
        // The first use may allocate, so it is made outside the measurement and only the renewal
        // has to be free of allocations.
        Peer.On(() => unit.ActivateArmor(5f, 1f, false));

        Assert.Equal(0, Peer.On(() => Allocations.Least(() => unit.ActivateArmor(7f, 1f, false))));
        // The armour must still hold its renewed value of 7 three frames before its one second is
        // up. Three frames after that it is zero and the routine's reference is cleared.
        _arena.Step((int)(1f / BattlePeers.Frame) - 3);
        Assert.Equal(7f, unit.armor);
        _arena.Step(6);
        Assert.Equal(0f, unit.armor);
        Assert.Null(unit.armorRoutine);
    }

    /// <summary>
    /// The award depends on the level of the victim's side: 20 points at level 0 and 36 at level
    /// 10. It is the same whether a human or the bot steers the victim.
    /// </summary>
    [Theory]
    [InlineData(true, 10, 36)]
    [InlineData(false, 10, 36)]
    [InlineData(false, 0, 20)]
    public void KillingAnEnemyUnitSteeredByAHumanOrTheBotEarnsKillPointsFiledInTheEndStatistics(bool human,
        int level, int points)
    {
        Peer.Team(TEAM_SIDE.RED).userLevel = level;
        // The end of the battle files the statistics in this record, so it has to be assigned
        // before BattleIsOver is called.
        var record = Peer.On(() => Peer.Team(TEAM_SIDE.BLUE).opponentModel = new OpponentModel());
        var killer = Place(TEAM_SIDE.BLUE, BlueAt);
        var victim = Place(TEAM_SIDE.RED, BlueAt + new Vector3(0f, 0f, 10f));
        Peer.On(() =>
        {
            if (human) victim.OnIsControlledByHuman(true);
            else victim.OnIsControlledByHumanBot(true);
        });

        Kill(victim, killer);
        Peer.On(() => Peer.Team(TEAM_SIDE.BLUE).BattleIsOver());

        Assert.Equal(points, killer.killPoints);
        var filed = Assert.Single(record.endStats!);
        Assert.Equal(points, filed.killPoints);
        // Also checks the serialised form, since the saved property must carry this exact name and
        // value.
        using var saved = JsonDocument.Parse(SavedForm.Serialize(filed));
        Assert.Equal(points, saved.RootElement.GetProperty("killPoints").GetInt32());
    }

    [Theory]
    [InlineData(TEAM_SIDE.RED)]
    [InlineData(TEAM_SIDE.BLUE)]
    public void KillingAPlainAIUnitOrATeammateEarnsNoKillPoints(TEAM_SIDE victimSide)
    {
        var killer = Place(TEAM_SIDE.BLUE, BlueAt);
        var victim = Place(victimSide, BlueAt + new Vector3(0f, 0f, 10f));
        // The teammate is steered by a human, which would earn points on an enemy, so the zero can
        // only come from the shared side.
        if (victimSide == TEAM_SIDE.BLUE) Peer.On(() => victim.OnIsControlledByHuman(true));

        Kill(victim, killer);

        Assert.Equal(0, killer.killPoints);
    }

    /// <summary>
    /// In the open the enemy is both visible and outlined, and a wall removes both. Behind the wall
    /// the last killer, or any enemy while the hero sees through walls, is outlined without
    /// counting as visible. At 70 degrees to the side the enemy is out of view, so it is neither,
    /// even with no wall.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 0f, true, true)]
    [InlineData(true, false, false, 0f, false, false)]
    [InlineData(true, true, false, 0f, false, true)]
    [InlineData(true, false, true, 0f, false, true)]
    [InlineData(false, false, false, 70f, false, false)]
    public void TheOutlinePassMarksWhatTheLocalHumanSees(
        bool wall,
        bool lastKiller,
        bool seeThrough,
        float angle,
        bool visible,
        bool outlined)
    {
        var hero = Place(TEAM_SIDE.BLUE, BlueAt);
        var enemy = (Player)_arena.Place(TEAM_SIDE.RED, AimingArena.AtAngle(BlueAt, angle, 12f), 180f);
        // Stands 6 m ahead, halfway to an enemy placed straight ahead at 12 m.
        if (wall) _arena.Wall(BlueAt + new Vector3(0f, 1.5f, 6f), new Vector3(4f, 3f, 0.5f));
        Control(hero);
        // Set after control is taken and before the steps, so that the outline pass is the first
        // to read them.
        Peer.On(() =>
        {
            Gameplay.deathCamShootable = lastKiller ? enemy : null;
            hero.wallHack = seeThrough;
        });

        _arena.Step(2);

        Assert.Equal(visible, enemy.isVisibleByLocalHumanPlayer);
        Assert.Equal(outlined, enemy.highlightController!.isOn);
    }

    // The pitch in degrees, whatever the rotation's scale (the turn's pitch clamp leaves it with w = 1).
    private static float Pitch(Quaternion q) => 2f * MathF.Atan(q.x / q.w) * 180f / MathF.PI;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheViewLevelsOnlyWhileWalkingAfterTheWait(bool walking)
    {
        var hero = Place(TEAM_SIDE.BLUE, BlueAt);
        Control(hero);
        Peer.On(() =>
        {
            Walk(walking ? 1f : 0f);
            hero.headTargetRot = Quaternion.AngleAxis(-20f, Vector3.right);
        });

        // Ends just before the 2 second wait is over, so the pitch must be untouched even while
        // walking.
        _arena.Step((int)(1.9f / BattlePeers.Frame));
        Assert.Equal(-20f, Pitch(hero.headTargetRot), 2);
        // Now 3.1 s in, or 1.1 s into the 1.75 s of levelling. That is about 63 percent of the
        // way, near -7.4 degrees, and the wide range below allows for details of timing.
        _arena.Step((int)(1.2f / BattlePeers.Frame));
        float halfway = Pitch(hero.headTargetRot);
        // Brings the total to 3.9 s, past the 3.75 s at which levelling is complete.
        _arena.Step((int)(0.8f / BattlePeers.Frame));

        // The wait is 2 s, then 1.75 s of walking level the view along the linear curve.
        Assert.Equal(walking ? 0f : -20f, Pitch(hero.headTargetRot), 2);
        if (walking) Assert.InRange(halfway, -18f, -2f);
        else Assert.Equal(-20f, halfway, 2);
    }

    /// <summary>
    /// A camera at the head pivot gives first person: the view model shows and the body's renderers
    /// are off. Two metres behind gives the reverse.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(2f, false)]
    public void TheViewIsFirstPersonWhileTheCameraSitsAtTheEyes(float behind, bool firstPerson)
    {
        var hero = Place(TEAM_SIDE.BLUE, BlueAt);
        var weapon = _arena.Arm(hero, AimingArena.AutoFire());
        // Hung after the start's third-person set-up, so hidden as that set-up leaves it.
        var viewModel = Peer.On(() => new GameObject("ViewModel"));
        viewModel.SetActive(false);
        weapon.viewmodelRenderersContainers = [viewModel];
        Control(hero);
        Peer.On(() =>
        {
            var camera = new GameObject("Main Camera") { tag = "MainCamera" };
            camera.AddComponent<Camera>();
            camera.transform.position = hero.cameraPivot!.position - hero.transform.forward * behind;
            // Parented with its world position kept, so the offset from the pivot stays as set
            // while the unit moves.
            camera.transform.SetParent(hero.cameraPivot, true);
        });

        _arena.Step(2);

        Assert.Equal(firstPerson, hero.isInFirstPerson);
        Assert.Equal(firstPerson, weapon.firstPerson);
        Assert.Equal(firstPerson, viewModel.activeSelf);
        // An assertion over all elements passes on an empty list, so the list is first shown to
        // have entries.
        Assert.NotEmpty(hero.character!.worldRenderers);
        Assert.All(hero.character.worldRenderers, r => Assert.Equal(!firstPerson, r.enabled));
    }

    [Theory]
    [InlineData(false, 6f)]
    [InlineData(true, 30f)]
    public void TheFreeFlightGoesThroughWallsAtTheWalkingOrWhileRunIsHeldTheRunningSpeed(bool run, float speed)
    {
        var hero = Place(TEAM_SIDE.BLUE, BlueAt);
        _arena.Wall(BlueAt + new Vector3(0f, 1.5f, 2f), new Vector3(4f, 3f, 0.5f));
        Control(hero);
        // Remembered so that the end of the test can check that leaving free flight restores the
        // layer.
        int layer = hero.gameObject.layer;
        Peer.On(() =>
        {
            var cheats = Zarn.Debug.Options.Cheats;
            (cheats.noclip, cheats.noclipWalkSpeed, cheats.noclipRunSpeed) = (true, 6f, 30f);
            // High enough that the flight reaches its target speed almost at once; the ten frames
            // before the measurement cover what is left of the change.
            cheats.noclipTransitionSpeed = 1000f;
            Walk(1f);
            if (run) VirtualInput.SetButtonDown("Run");
        });

        _arena.Step(10);
        Vector3 start = hero.transform.position;
        // Sixty frames are about one second, so the distance flown can be compared directly with
        // the speed, within 5 percent.
        _arena.Step(60);
        Assert.Equal(Player.NoclipLayer, hero.gameObject.layer);
        // The wall stands 2 m ahead of the start, so getting more than 4 m forward means the unit
        // went through it.
        Assert.True(hero.transform.position.z > BlueAt.z + 4f, $"flew to {hero.transform.position}");
        Assert.Equal(speed, (hero.transform.position - start).magnitude, speed * 0.05f);

        Peer.On(() =>
        {
            // The cheat options and the button state are static, so they are switched back here
            // and do not carry over into other tests. This also triggers the return to the old
            // layer.
            Zarn.Debug.Options.Cheats.noclip = false;
            VirtualInput.SetButtonUp("Run");
        });
        _arena.Step(2);
        Assert.Equal(layer, hero.gameObject.layer);
    }
}
