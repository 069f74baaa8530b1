/*
 * Loads the content files of the repository and checks that they parse without logged errors and
 * agree with each other and with the code. Most tests parse one or more files and compare names:
 * triggers with templates, weapons and abilities with projectiles, abilities with classes and
 * types. Applying abilities to classes depends on makers that must be registered first. The last
 * test launches the rocket in an arena and checks its flight, damage, sound, effect and menu text.
 */
using System.Text.Json;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Tests.battle.combat.abilities;
using Zarn.Tests.battle.combat.projectiles;
using Zarn.Tests.content_build;
using static Zarn.Battle.Combat.Projectile;

namespace Zarn.Tests.battle.combat;

/// <summary>The shipped projectiles, abilities and melee weapon load cleanly and fit together; the "RPG" rocket
/// flies and strikes in the arena.</summary>
public sealed class ShippedCombatContentTests
{
    /// <summary>
    /// Reads from the repository's content folder, so an edit there is tested without being copied
    /// to the test output.
    /// </summary>
    private static string Read(string file) =>
        File.ReadAllText(Path.Combine(ShippedContent.FindRepositoryRoot(), "content", file));

    /// <summary>
    /// Parsing reports problems on the host's console, so a returned list alone proves little and
    /// the log is checked too. The host must exist before this is called.
    /// </summary>
    private static List<ProjectileAsset> Projectiles(GameHost host)
    {
        var assets = ProjectileTemplates.Parse(Read(ProjectileTemplates.FileName));
        Assert.DoesNotContain(host.Console.Lines, l => l.Kind == LogKind.Error);
        return assets;
    }

    [Fact]
    public void EveryTriggerRuleHasATemplateAndTheRocketIsAsAuthored()
    {
        using var host = new GameHost();
        var assets = Projectiles(host);
        // Compares the distinct triggers in use with every enum value, so a new trigger without a
        // template fails here.
        Assert.Equal(Enum.GetValues<Trigger>().Order(), assets.Select(a => a.trigger).Distinct().Order());
        var rocket = assets.Single(a => a.name == "RPGMissile");
        Assert.Equal((Trigger.COLLISION_ON_UNIT_OR_DELAY, 4f, true), (rocket.trigger, rocket.explosionScanRadius,
            rocket.hitEffectModel.push));
        Assert.Equal(("Explosion", "Explosion"), (rocket.impactFX, rocket.impactSound));
        var names = assets.Select(a => a.name).ToHashSet();
        // Templates that spawn nothing on explosion are left out; a name that is given must be
        // another shipped template.
        Assert.All(assets.Where(a => a.onExplosionSpawnPrefab.Length > 0),
            a => Assert.Contains(a.onExplosionSpawnPrefab, names));
    }

    [Fact]
    public void WeaponsAndAbilitiesNameOnlyShippedProjectilesAndTheHackerSwingsABlade()
    {
        using var host = new GameHost();
        var names = Projectiles(host).Select(a => a.name).ToHashSet();
        var weapons = WeaponAssets.Parse(Read(WeaponAssets.FileName));
        // Weapons without a projectile are skipped, the melee weapon among those allowed to have
        // none.
        Assert.All(weapons.Values.Where(w => w.projectile != null), w => Assert.Contains(w.projectile!, names));
        var blade = weapons["WeaponHacker"].meleeSweep!;
        Assert.Equal((3f, 0.7f, MeleeSweep.SWEEP_DIRECTIONS.LEFT, 60f, 0.15f),
            (blade.range, blade.sweepDuration, blade.sweepDirection, blade.angle, blade.freezeFrame));
        Assert.Null(weapons["WeaponHacker"].hitScan);
        var abilities = AbilityAssets.Parse(Read(AbilityAssets.FileName));
        Assert.DoesNotContain(host.Console.Lines, l => l.Kind == LogKind.Error);
        Assert.All(abilities.SelectMany(a => a.projectiles), p => Assert.Contains(p, names));
        using var classes = JsonDocument.Parse(Read("src/battle/UnitClassData.json"));
        var ids = classes.RootElement.GetProperty("records").EnumerateArray()
            .Select(r => r.GetProperty("ID").GetString());
        // Both lists are sorted but not made distinct, so a class without an ability and a class
        // with two both fail.
        Assert.Equal(ids.Order(), abilities.Select(a => a.unitClass).Order());
    }

    [Fact]
    public void EveryBuiltAbilityIsCarriedByExactlyOneShippedClassThroughItsRegisteredMaker()
    {
        using var host = new GameHost();
        host.Engine.MakeCurrent();
        var abilities = AbilityAssets.Parse(Read(AbilityAssets.FileName));
        // Reflection finds the concrete abilities, so a newly written one fails the comparison
        // below until a shipped class carries it.
        var built = typeof(Ability).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(Ability)) && !t.IsAbstract)
            // A development aid for trying out dropped objects, carried by no shipped class.
            .Where(t => t != typeof(DebugSpawnAbility)).Select(t => t.Name);
        Assert.Equal(built.Order(), abilities.Select(a => a.type).Order());
        var classes = abilities.ToDictionary(a => a.unitClass, a => new UnitClass(a.unitClass));
        AbilityTypes.RegisterAll();
        // Apply looks makers up by type name, so registration has to come first. The count it
        // returns must cover every class.
        Assert.Equal(classes.Count, AbilityAssets.Apply(abilities, classes));
        Assert.All(abilities, a => Assert.Equal(a.type, classes[a.unitClass].ability!.GetType().Name));
    }

    [Fact]
    public void AbilitiesBecomeTheirClassesTemplatesThroughTheRegisteredMakers()
    {
        using var host = new GameHost();
        host.Engine.MakeCurrent();
        var abilities = AbilityAssets.Parse(Read(AbilityAssets.FileName));
        var classes = abilities.ToDictionary(a => a.unitClass, a => new UnitClass(a.unitClass));
        // No maker is registered at this point, so nothing is applied and the count is 0. The same
        // call after the loop gives every class its ability.
        Assert.Equal(0, AbilityAssets.Apply(abilities, classes));
        foreach (string type in abilities.Select(a => a.type).Distinct())
            AbilityAssets.RegisterType(type, () => new TestAbility());
        Assert.Equal(classes.Count, AbilityAssets.Apply(abilities, classes));
        // The maker yields a plain test ability, so the cooldown of 8 and duration of 0 can only
        // have come from the parsed asset.
        var rpg = classes["RPG"].ability!;
        Assert.Equal((8f, 0f), (rpg.coolDown, rpg.duration));
        Assert.True(ProjectileCatalog.Allows("TimedGrenade"));
        Assert.False(ProjectileCatalog.Allows("ClusterBomb"));
    }

    /// <summary>
    /// The rocket starts at z -6 and the target stands at 2. An explosion between 1 and 3 within
    /// half a second means at least 7 units of flight, so a much slower rocket fails.
    /// </summary>
    [Fact]
    public void TheRocketFliesIntoAnEnemyAndExplodesWithItsEffectSoundAndMenuRows()
    {
        var assets = ProjectileTemplates.Parse(Read(ProjectileTemplates.FileName)).ToArray();
        using var arena = new ProjectileArena(false, assets);
        var shooter = arena.Place(TEAM_SIDE.BLUE, -10f);
        var target = arena.Place(TEAM_SIDE.RED, 2f);
        var rocket = arena.Launch("RPGMissile", shooter, new Vector3(ProjectileArena.Lane, 1.1f, -6f));
        arena.Seconds(0.5f);
        Assert.True(arena.Ended(rocket));
        Assert.True(target.HP <= target.maxHP - 14f);
        Assert.Contains(arena.A.Sounds, s => s == "Explosion");
        var (fx, at) = arena.A.FxPlayed.Last(f => f.Name == "Explosion");
        Assert.InRange(at.z, 1f, 3f);
        // The radius row repeats the authored scan radius of 4, so changing the asset means
        // changing this text as well.
        Assert.Equal(["Radius 4m", "Damages 42", "Push 12"],
            rocket.GetMenuDescription(null).Select(r => r.name + " " + r.description));
        Assert.Equal("Explosion", fx);
    }
}
