/*
 * Checks how weapon definitions are read from JSON and copied. WeaponAssets.Parse returns the
 * weapons keyed by name and reports trouble as error lines on the host's console instead of
 * throwing, so most tests look at both the result and Errors. An entry with bad values costs only
 * that entry, while text that cannot be read costs the whole file. Each test has its own GameHost,
 * which must exist before Parse runs for its errors to be seen here.
 */
using Vexel;
using Zarn.Battle.Combat;
using Zarn.Tests.content_build;

namespace Zarn.Tests.battle.combat.weapons;

public sealed class WeaponAssetsTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Evaluated anew at each use, so it also sees lines logged since the last look.
    /// </summary>
    private IEnumerable<string> Errors =>
        _host.Console.Lines.Where(l => l.Kind == LogKind.Error).Select(l => l.Message);

    [Fact]
    public void ShippedWeaponsLoadForEveryClassWithTheirModes()
    {
        string root = ShippedContent.FindRepositoryRoot();
        var weapons = WeaponAssets.Parse(File.ReadAllText(Path.Combine(root, "content", WeaponAssets.FileName)));
        Assert.Empty(Errors);
        foreach (string id in new[] { "Rifle", "IceMan", "BritishSilencer", "RPG", "Jetpack", "Medic", "Sniper",
                     "Tank", "Hacker", "Scout", "Engineer", "Surgeon" })
            Assert.True(weapons.ContainsKey("Weapon" + id), id);
        var rifle = weapons["WeaponRifle"].hitScan!.hitEffectModel.damageEffect;
        // Rifle damage falls from 3 at 10 m to 2 at 60 m; these numbers must follow the content
        // file.
        Assert.Equal((10f, 60f, 3f, 2f), (rifle.rangeInterval.x, rifle.rangeInterval.y, rifle.powerInterval.x,
            rifle.powerInterval.y));
        Assert.True(weapons["WeaponBritishSilencer"].hitScan!.canHeadshot);
        var ice = weapons["WeaponIceMan"].hitScan!.hitEffectModel;
        Assert.True(ice.addSpeedEffect);
        Assert.Equal((0.5f, 2f), (ice.speedEffect.modificator, ice.speedEffect.duration));
        // This weapon fires a projectile and has no hit effect of its own.
        Assert.Equal("RPGMissile", weapons["WeaponRPG"].projectile);
        Assert.Null(weapons["WeaponRPG"].HitEffect);
        Assert.NotNull(weapons["WeaponJetpack"].hitScan);
        // Fields left out keep the asset defaults.
        Assert.Equal(0.0333f, weapons["WeaponRifle"].data.muzzleDuration);
    }

    /// <summary>
    /// burstFireRate is checked only when burst is above 1, which is why that row sets a burst of
    /// 3.
    /// </summary>
    [Theory]
    [InlineData("""{ "fireRate": 0 }""", "fireRate must be above 0")]
    [InlineData("""{ "fireRate": -5 }""", "fireRate must be above 0")]
    [InlineData("""{ "burst": 3, "burstFireRate": 0 }""", "burstFireRate must be above 0 when burst is above 1")]
    [InlineData("""{ "maxAmmo": 0 }""", "maxAmmo must be at least 1")]
    public void BadDataIsRefusedByNameAndTheRestStillLoads(string data, string reason)
    {
        // The bad entry comes first, so the good one loads only if reading goes on after a
        // refusal. WeaponGood has no data at all and is valid on defaults alone.
        string json = "[{ \"name\": \"WeaponBad\", \"data\": " + data + " }, { \"name\": \"WeaponGood\" }]";
        var weapons = WeaponAssets.Parse(json);
        Assert.Equal(["WeaponGood"], weapons.Keys);
        Assert.Contains(Errors, e => e.Contains("WeaponBad") && e.Contains(reason));
    }

    [Fact]
    public void AMalformedFileLoadsNothingAndSaysSo()
    {
        // One unreadable value is enough to lose the whole list, with a single error for it.
        Assert.Empty(WeaponAssets.Parse("""[{ "name": "W", "data": { "recoilMin": [1, 2] } }]"""));
        Assert.Single(Errors);
    }

    [Fact]
    public void AHitScanCopyOwnsItsEffectModel()
    {
        const string json = """
            [{ "name": "W", "hitScan": { "hitEffectModel": { "damages": true,
              "damageEffect": { "rangeInterval": [0, 0], "powerInterval": [7, 7] } } } }]
            """;
        var source = WeaponAssets.Parse(json)["W"].hitScan!;
        var copy = source.Copy();
        // Writing 99 through the copy would change the source's 7 if the nested damage effect were
        // shared.
        copy.hitEffectModel.damageEffect.powerInterval.x = 99f;
        Assert.Equal(7f, source.hitEffectModel.damageEffect.powerInterval.x);
        // Each scan also needs its own byte buffer, or one scan's records could overwrite
        // another's.
        Assert.NotSame(source.hitScanDataByteBuffer, copy.hitScanDataByteBuffer);
    }
}
