/*
 * Has a blue player unit release a "Rifle" bot through SpawnBotAbility and checks where the bot
 * appears, who is credited for its deeds and when none appears. Released does the common part: it
 * sets the owner's level, uses the ability, waits out the 0.5 s use time and returns owner and
 * bot. The tests then call the bot's own methods, such as GaveDamages or Kill, and compare its
 * counters with the owner's and with the HUD.
 */
using Vexel;
using Vexel.UI;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Presentation;
using Zarn.Tests.battle.combat.abilities;

namespace Zarn.Tests.battle.combat.bots;

/// <summary>Bots released by a blue player unit in the small arena: placement, hits, credit and removal.</summary>
public sealed class BotTests : IDisposable
{
    private readonly AbilityArena _arena = new();

    public void Dispose() => _arena.Dispose();

    private HUDManager Hud => _arena.A.Hud;

    private (Player Owner, Bot Bot) Released(int level = 2)
    {
        var owner = (Player)_arena.Place(new SpawnBotAbility { className = "Rifle", duration = 0.5f, coolDown = 9f },
            TEAM_SIDE.BLUE, -10f, "Jetpack");
        // The level has to be set before the use, since the bot takes its level from the owner
        // when it is released.
        _arena.A.On(() => owner.model!.level = level);
        _arena.Use(owner);
        _arena.Seconds(0.6f);
        // Single throws unless the use has released exactly one bot by 0.6 s.
        var bot = _arena.A.On(() => GameplayManager.Instance!.units.OfType<Bot>().Single());
        _arena.Battle.Step(2);
        return (owner, bot);
    }

    /// <summary>
    /// The bot's yaw is the body's 30 degrees plus the head's: 30, then 120, then -105.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(90f, 3)]
    [InlineData(-135f, 0)]
    public void ABotAppearsTwoAheadFacingTheHeadsYawAtTheOwnersLevel(float headYaw, int level)
    {
        var owner = (Player)_arena.Place(new SpawnBotAbility { className = "Rifle", duration = 0.5f, coolDown = 9f },
            TEAM_SIDE.BLUE, -10f, "Jetpack");
        _arena.A.On(() =>
        {
            owner.model!.level = level;
            owner.transform.rotation = Quaternion.Euler(0f, 30f, 0f);
            // Current and target rotations are set alike for body and head, so the unit has
            // nothing left to turn toward during the use time.
            owner.characterTargetRot = owner.transform.rotation;
            owner.headTargetRot = owner.head!.localRotation = Quaternion.Euler(-20f, headYaw, 0f);
        });
        _arena.Use(owner);
        _arena.Seconds(0.4f);
        Assert.Empty(_arena.A.Gameplay.units.OfType<Bot>());
        // Computed at 0.4 s, before the release at 0.5 s; the bot is compared with this point and
        // not with wherever the owner stands later.
        var ahead = owner.transform.position + owner.transform.forward * 2f;
        _arena.Seconds(0.3f);
        var bot = _arena.A.Gameplay.units.OfType<Bot>().Single();
        Assert.Same(owner, bot.owner);
        Assert.Equal((TEAM_SIDE.BLUE, level, "Rifle"), (bot.teamSide, bot.model!.level, bot.model.refID));
        // The AI steers the bot from its first frame: its creation data tell where it was placed.
        Assert.True(Vector3.Distance(ahead, bot.forcedSpawnPosition) < 0.05f);
        // The body's yaw and the head's, the head's pitch left out.
        Assert.Equal(0f, Quaternion.Angle(Quaternion.Euler(0f, 30f + headYaw, 0f), bot.forcedSpawnRotation), 1);
        Assert.Equal(Unit.ControllerType.AI, bot.controllerType);
        Assert.False(bot.isPlayerUnit);
    }

    [Fact]
    public void ADeadBotIgnoresHitsAndHeals()
    {
        var (_, bot) = Released();
        _arena.A.On(() =>
        {
            bot.HP = 100f;
            bot.alive = false;
            bot.GetHit(40f, null, string.Empty);
            bot.GetHeal(40f, null);
        });
        Assert.Equal(100f, bot.HP);
    }

    /// <summary>
    /// Damage of 12.7 becomes 12. The bot records it in all three rows, but the HUD shows it only
    /// when the owner is both steered by the local human and alive.
    /// </summary>
    [Theory]
    [InlineData(true, true, "12")]
    [InlineData(true, false, null)]
    [InlineData(false, true, null)]
    public void ItsDamageShowsCutTowardZeroOnlyOnTheHudOfTheOwnersLivingHuman(bool human, bool alive, string? shown)
    {
        var (owner, bot) = Released();
        _arena.A.On(() =>
        {
            (owner.isControlledByLocalHuman, owner.alive) = (human, alive);
            bot.GaveDamages(12.7f);
        });
        Assert.Equal(12, bot.damageInflicted);
        Transform reticle = Hud.reticle!.transform;
        // The floating number is an active CanvasText directly under the reticle. Inactive ones
        // are skipped, none at all gives null, and two at once would throw.
        string? floating = Enumerable.Range(0, reticle.childCount)
            .Select(i => reticle.GetChild(i).GetComponent<CanvasText>()).OfType<CanvasText>()
            .SingleOrDefault(t => t.gameObject.activeSelf)?.text;
        Assert.Equal(shown, floating);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AKillCountsForTheBotAndForAHumanSteeredOwner(bool human, int ownerKills)
    {
        var (owner, bot) = Released();
        var enemy = _arena.Place(null, TEAM_SIDE.RED, 30f);
        _arena.A.On(() =>
        {
            owner.isControlledByLocalHuman = human;
            bot.Kill(enemy);
            // The bot's own death counts as its second kill but is not passed on, so a human owner
            // stays at 1.
            bot.Kill(bot);
        });
        Assert.Equal((2, ownerKills), (bot.numberOfKill, owner.numberOfKill));
    }

    [Fact]
    public void AUnitDeadWhenTheUseTimeEndsReleasesNoBotAndItsCooldownStillRuns()
    {
        var owner = _arena.Place(new SpawnBotAbility { className = "Rifle", duration = 0.5f, coolDown = 9f },
            TEAM_SIDE.BLUE, -10f, "Jetpack");
        _arena.Use(owner);
        _arena.A.On(() => owner.alive = false);
        // One second is past the 0.5 s use time, when the bot would have appeared, but well within
        // the 9 s cooldown.
        _arena.Seconds(1f);
        Assert.Empty(_arena.A.Gameplay.units.OfType<Bot>());
        Assert.False(owner.ability!.CanUse());
    }
}
