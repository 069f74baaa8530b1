/*
 * Brings down the blue objectives of an offline peer and checks what follows: HUD lines, sounds,
 * slow motion, explosions and the guards against repeated deaths. The constructor registers the
 * explosion effect and listens for it before the first step, then sets the objectives to level 1.
 * Tests act through the peer's On and step frames only where an effect needs time. A hit of twice
 * the maximum is the usual way to force a fall.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Presentation;

using Zarn.Tests.battle.combat;

namespace Zarn.Tests.battle.flow;

/// <summary>An arena's objectives on one offline peer: hit points by level, the fall's lines, show and guards.</summary>
public sealed class ObjectiveItemFallTests : IDisposable
{
    private readonly BattlePeers _peers = new(twoPeers: false);
    private readonly List<(float Time, Vector3 At, float Scale)> _explosions = new();

    public ObjectiveItemFallTests()
    {
        _peers.A.AddEffect(ObjectiveItem.ExplosionEffect);
        _peers.A.Fx.Shown += (name, at) =>
        {
            // The scale is read at the moment of the show, because the effect is looked up by name
            // and a later explosion can give the same entry another scale.
            if (name == ObjectiveItem.ExplosionEffect)
                _explosions.Add((Time.time, at, _peers.A.Fx.particles[name].transform.localScale.x));
        };
        _peers.Step();
        _peers.A.On(() =>
        {
            foreach (ObjectiveItem objective in Blue) objective.SetHPForLevel(1);
        });
    }

    public void Dispose() => _peers.Dispose();

    private ObjectiveItem[] Blue => _peers.A.Level.blueSide!.objectives;

    private HUDManager Hud => _peers.A.Hud;

    [Fact]
    public void EachFallShowsItsLineByTheObjectivesLeftAndTheLastShowsNone()
    {
        var lines = new List<(string Line, string Big)>();
        foreach (ObjectiveItem objective in Blue)
        {
            // Clears the big line before each hit, so SHIELD DOWN from the first fall cannot pass
            // for the second one's text. The ordinary line is cleared after it is recorded, for
            // the same reason.
            Hud.UpdateBigInformation(string.Empty, 0f);
            _peers.A.On(() => objective.GetHit(objective.maxHP * 2f, null, string.Empty));
            lines.Add((Hud.information, Hud.bigInformation!.text));
            Hud.HideInformation();
        }

        Assert.Equal(
            [
                ("<color=#26A5FF>1 TARGET</color> is destroyed", "SHIELD DOWN"),
                ("<color=#26A5FF>2 TARGETS</color> are destroyed", string.Empty),
                (string.Empty, string.Empty),
            ],
            lines);
        Assert.All(Blue, o => Assert.False(o.alive || o.gameObject.activeSelf));
        Assert.Contains("BunkerExploded_Negative", _peers.A.Sounds);
    }

    [Fact]
    public void AFallSlowsTheGameThroughTheSharedOwnerAndRestoresIt()
    {
        // Taken before the fall, since the fall changes the fixed step together with the time
        // scale and both must come back.
        float step = Time.fixedDeltaTime;
        _peers.A.On(() => Blue[0].GetHit(Blue[0].maxHP * 2f, null, string.Empty));

        Assert.Equal((SlowMotion.TimeScale, step * SlowMotion.StepFactor), (Time.timeScale, Time.fixedDeltaTime));
        _peers.Step(200);
        Assert.Equal((1f, step), (Time.timeScale, Time.fixedDeltaTime));
    }

    [Fact]
    public void AFinalGoalExplodesSixTimesOverTwoSecondsGrowingOnTheSeededRandom()
    {
        ObjectiveItem goal = Blue[2];
        goal.isFinalGoal = true;
        Vector3 at = goal.transform.position;
        _peers.A.On(() => goal.GetHit(goal.maxHP * 2f, null, string.Empty));
        _peers.Step(600);

        // Six shows: one for the fall itself and five of the series. The series starts at once at
        // scale 1 and grows by 0.1 every half second, reaching 1.4 at two seconds.
        Assert.Equal([1f, 1f, 1.1f, 1.2f, 1.3f, 1.4f], _explosions.Select(e => MathF.Round(e.Scale, 3)));
        float start = _explosions[0].Time;
        // Times are rounded to a tenth of a second to absorb the frame on which each explosion
        // happens to land.
        Assert.Equal([0f, 0f, 0.5f, 1f, 1.5f, 2f], _explosions.Select(e => MathF.Round((e.Time - start) * 10f) / 10f));
        for (int k = 0; k < 5; k++)
        {
            // Entry 0 is skipped, so k counts the series alone. Offsets are whole numbers, and the
            // height's upper limit climbs with k: -1 for k = 0, 4 for k = 1 and 19 for k = 4.
            Vector3 offset = _explosions[k + 1].At - at;
            Assert.InRange(offset.x, -5f, 4f);
            Assert.InRange(offset.z, -5f, 4f);
            Assert.InRange(offset.y, -5f, k == 0 ? -1f : 5f * k - 1f);
            Assert.Equal(offset.y, MathF.Round(offset.y));
        }
    }

    [Fact]
    public void HitsAndDeathsOnAFallenObjectiveAndDeathsInGameOverAreIgnored()
    {
        ObjectiveItem first = Blue[0], second = Blue[1];
        _peers.A.On(() => first.GetHit(first.maxHP * 2f, null, string.Empty));
        // Wipes the traces of the first, genuine fall, so anything found afterwards comes from the
        // calls that must be ignored.
        Hud.HideInformation();
        _explosions.Clear();
        _peers.A.On(() =>
        {
            first.GetHit(10f, null, string.Empty);
            first.Die(null);
            // The state changes before the second death, so that an objective still standing meets
            // the game over guard and not the one for the fallen.
            _peers.A.Gameplay.GameState = GAMESTATES.GAME_OVER;
            second.Die(null);
        });

        Assert.Empty(_explosions);
        Assert.Equal(string.Empty, Hud.information);
        Assert.True(second.alive);
        Assert.Equal(second.maxHP, second.HP);
    }

    [Fact]
    public void ABunkerAnnouncesAnAttackAtMostOncePerFiveSeconds()
    {
        ObjectiveItem bunker = Blue[0];
        var clock = new ManualClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        bunker.clock = clock;
        var announced = new List<bool>();
        // Seconds added before each hit, giving hits at 0, 4, 5.5 and 8.5. The hit at 5.5 is
        // announced because the silent one at 4 does not restart the five seconds; 8.5 is only 3
        // after the last announcement.
        foreach (double later in new[] { 0.0, 4.0, 1.5, 3.0 })
        {
            clock.Advance(later);
            Hud.HideInformation();
            // Four hits of 2 stay far below the level 1 hit points, so the bunker never falls and
            // replaces the line with its own.
            _peers.A.On(() => bunker.GetHit(2f, null, string.Empty));
            announced.Add(Hud.information == "<color=#26A5FF>Bunker_A</color> is attacked");
        }

        Assert.Equal([true, false, true, false], announced);
        Assert.Equal(2, _peers.A.Sounds.Count(s => s == "BaseIsUnderAttack"));
    }

    [Fact]
    public void AResetRaisesTheObjectiveAgainWithItsBuilding()
    {
        ObjectiveItem objective = Blue[0];
        _peers.A.On(() => objective.GetHit(objective.maxHP * 2f, null, string.Empty));
        _peers.A.On(objective.Reset);

        Assert.True(objective.alive && objective.gameObject.activeSelf && objective.parentObject!.activeSelf);
        Assert.Equal(objective.maxHP, objective.HP);
    }
}
