/*
 * Checks that ability values written as JSON reach the right ability subclass, and that unusable
 * values do no harm. The first test reads the repository's own content files, installs the
 * weapons, registers the ability types and applies the records to bare unit classes, then compares
 * selected fields. The others feed small JSON texts straight to AbilitySettings and look at what
 * is kept. No battle is started; only the first test needs an engine.
 */
using System.Text.Json;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Tests.content_build;

namespace Zarn.Tests.battle.combat.abilities;

/// <summary>The authored subclass values: the shipped list fills the built abilities, and a bad value keeps the
/// subclass's default rather than breaking the ability.</summary>
public sealed class AbilitySettingsTests
{
    [Fact]
    public void TheShippedListGivesTheBuiltAbilitiesTheirAuthoredValues()
    {
        using var host = new GameHost();
        host.Engine.MakeCurrent();
        string path = Path.Combine(ShippedContent.FindRepositoryRoot(), "content", AbilityAssets.FileName);
        var assets = AbilityAssets.Parse(File.ReadAllText(path));
        // ToDictionary throws on a repeated key, so two records for one class would fail the test
        // here.
        var classes = assets.ToDictionary(a => a.unitClass, a => new UnitClass(a.unitClass));
        // The weapons go in before the abilities are applied, as the Sniper's ability is expected
        // to carry the rifle's values.
        WeaponAssets.Install(host.Engine, WeaponAssets.Parse(File.ReadAllText(Path.Combine(
            ShippedContent.FindRepositoryRoot(), "content", WeaponAssets.FileName))));
        // The types are registered before Apply, which has to turn each record into its subclass;
        // the casts below fail on a wrong one.
        AbilityTypes.RegisterAll();
        AbilityAssets.Apply(assets, classes);
        Assert.Equal(18f, ((SpeedAbility)classes["Rifle"].ability!).moveSpeed);
        var jump = (JumpAbility)classes["Jetpack"].ability!;
        Assert.Equal((10f, 0.6f, new Vector3(0f, 0.5f, 1f)), (jump.airSpeed, jump.gravMultiplier, jump.forceDirection));
        var heal = (HealAbility)classes["Medic"].ability!;
        // SELF_TEAM and 0.3 differ from what the bad-value test below accepts as a fallback, so
        // they show that the list was read.
        Assert.Equal((AbilityTargetType.SELF_TEAM, 0.3f, 4), (heal.areaEffect.target, heal.percentageOfHeal,
            heal.TicksPerUse));
        var rpg = ((ThrowExplosive)classes["RPG"].ability!).projectileThrow;
        // The thrown prefab must be among the projectiles that its own record lists. Single also
        // demands exactly one record for the class.
        Assert.Contains(rpg.prefab, assets.Single(a => a.unitClass == "RPG").projectiles);
        Assert.IsType<TeleportAbility>(classes["Hacker"].ability);
        var area = (AreaOfEffectAbility)classes["IceMan"].ability!;
        Assert.Equal((4, true, 0.5f), (area.numberOfTicks, area.hitEffectModel.addSpeedEffect,
            area.hitEffectModel.speedEffect.modificator));
        var sniper = (ShootAbility)classes["Sniper"].ability!;
        // The rifle's values in a copy of their own: the shipped data stay untouched by the swap.
        var rifle = WeaponAssets.All["WeaponRifle"].data;
        // A different object with equal values is what shows a copy; sharing the object would let
        // a change to the ability reach the weapon.
        Assert.NotSame(rifle, sniper.data);
        Assert.Equal((rifle.maxAmmo, rifle.acquisitionTime), (sniper.data.maxAmmo, sniper.data.acquisitionTime));
        var zoom = (ZoomAbility)classes["BritishSilencer"].ability!;
        Assert.Equal((true, 30f, 50f, 0f), (zoom.wallHack, zoom.wallHackAngle, zoom.wallHackRange, zoom.duration));
        var dash = (DashAbility)classes["Tank"].ability!;
        Assert.Equal((12f, 28f), (dash.maxDashDistance, dash.hitEffectModel.MaxHitPower));
        var hook = (GrapplingHookAbility)classes["Scout"].ability!;
        Assert.Equal((30f, 80f, 20f, 0.1f), (hook.range, hook.grapnelSpeed, hook.movementSpeed, hook.cooldownIfFailed));
        var spawner = (SpawnBotAbility)classes["Engineer"].ability!;
        // The bot is a unit of a shipped class, so its release finds a record on every peer.
        Assert.Contains(spawner.className, classes.Keys);
        Assert.Equal(1f, spawner.duration);
        Assert.Equal(10f, ((ResurectionAbility)classes["Surgeon"].ability!).resurrectionRadius);
        // Only some fields are compared above; an empty error log also covers the records and
        // values not looked at.
        Assert.Empty(host.Console.Lines.Where(l => l.Kind == LogKind.Error));
    }

    /// <summary>
    /// The rows bring wrong types and an unknown target name, then negative numbers, then JSON that
    /// is not an object at all. Reading must not throw on any of them.
    /// </summary>
    [Theory]
    [InlineData("""{ "percentageOfHeal": "lots", "refreshIntervalInSeconds": 0, "target": "EVERYONE" }""")]
    [InlineData("""{ "percentageOfHeal": -3, "refreshIntervalInSeconds": -1, "radius": -5 }""")]
    [InlineData("""[1, 2]""")]
    public void ABadValueKeepsTheDefaultOrItsSafeBound(string json)
    {
        var heal = new HealAbility();
        using var doc = JsonDocument.Parse(json);
        heal.ReadSettings(new AbilitySettings(doc.RootElement));
        // The range accepts both outcomes: a default that was kept, or -3 raised to a bound of
        // zero.
        Assert.InRange(heal.percentageOfHeal, 0f, 0.25f);
        // The interval may not fall to zero or below, as the first two rows ask; MinInterval is
        // the floor.
        Assert.True(heal.refreshIntervalInSeconds >= HealAbility.MinInterval);
        Assert.Equal(AbilityTargetType.RADIUS, heal.areaEffect.target);
        Assert.True(heal.areaEffect.radius >= 0f);
    }

    /// <summary>
    /// A vector is taken whole or not at all: [1, 2] gives (9, 9, 9), the fallback, and not (1, 2,
    /// 9).
    /// </summary>
    [Theory]
    [InlineData("[1, 2, 3]", 1f, 2f, 3f)]
    [InlineData("[1, 2]", 9f, 9f, 9f)]
    [InlineData("[1, \"x\", 3]", 9f, 9f, 9f)]
    public void AVectorNeedsThreeNumbers(string json, float x, float y, float z)
    {
        // With two dollar signs the double braces insert the value, while the single ones stay as
        // JSON braces.
        using var doc = JsonDocument.Parse($$"""{ "v": {{json}} }""");
        Assert.Equal(new Vector3(x, y, z), new AbilitySettings(doc.RootElement).Vector("v", Vector3.one * 9f));
    }
}
