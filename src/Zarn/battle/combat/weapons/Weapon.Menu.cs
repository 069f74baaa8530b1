/*
 * Describes the weapon in figures: labelled text rows for a unit card, and a damage rate.
 * GetMenuDescription fills one cached list through Add; a hit-scan weapon gets further rows from
 * AddEffectRows, which scales by the _multiplier that GetMenuDescription has just settled.
 * GetMaxDPS uses neither the list nor that field and takes its multiplier from the caller.
 */
using System.Globalization;
using Zarn.Game;

namespace Zarn.Battle.Combat;

public sealed partial class Weapon
{
    private readonly List<InfoBarDescription> _infoBarDescList = new();
    private float _multiplier = 1f;

    /// <summary>The unit card's weapon rows, built once per level multiplier.</summary>
    public IReadOnlyList<InfoBarDescription> GetMenuDescription(UnitModel? model)
    {
        // Without a model or its data the last multiplier stands, 1 at first, so rows already
        // built are returned unchanged.
        float level = model?.data != null ? model.GetLevelMultiplier() : _multiplier;
        if (model?.data != null && level != _multiplier)
        {
            _infoBarDescList.Clear();
            _multiplier = level;
        }
        if (_infoBarDescList.Count > 0) return _infoBarDescList;
        Add("Ammo", data.maxAmmo);
        Add("Reload Time", data.reloadTime);
        Add("Fire rate", data.fireRate);
        if (data.projectilesPerShot != 1 && meleeSweep == null)
            Add((projectile != null ? "Explosives" : "Bullets") + "Per Shot", data.projectilesPerShot);
        if (projectile == null && meleeSweep == null && hitScan != null) AddEffectRows(hitScan.hitEffectModel, model);
        return _infoBarDescList;
    }

    private void AddEffectRows(HitEffectModel effect, UnitModel? model)
    {
        bool upgrade = model?.data != null && model.IsReadyToUpgrade();
        float next = upgrade ? model!.GetLevelMultiplier(model.level + 1) : 0f;
        if (effect.damages)
        {
            // The unscaled amount is multiplied separately for each level: 20 with multipliers 1.5
            // now and 2 next gives "30" and "40"; with no upgrade ready the second text is empty.
            float damage = effect.CalculateDamages(1f);
            Add("Damages", damage * _multiplier, upgrade ? Text(damage * next) : string.Empty);
        }
        if (effect.push) Add("Push", effect.pushEffect.powerInterval.x);
        if (effect.heal)
        {
            float heal = effect.CalculateHeal();
            Add("Heal", heal * _multiplier, upgrade ? Text(heal * next) : string.Empty);
        }
    }

    private void Add(string name, float value, string next = "") => _infoBarDescList.Add(new(name, Text(value), next));

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Damage per time: one magazine's damage over its firing time plus a reload, per minute.</summary>
    public float GetMaxDPS(float mutliplier)
    {
        // A projectile weapon reads only ProjectileEffect; otherwise the sweep's model goes before
        // the hit scan's, and with none the damage counts as 0.
        var effect = projectile == null ? meleeSweep?.hitEffectModel ?? hitScan?.hitEffectModel : ProjectileEffect;
        float d = effect?.CalculateDamages(1f) ?? 0f;
        return d * mutliplier * data.fireRate * data.projectilesPerShot
            / (data.reloadTime * data.maxAmmo / data.fireRate + 60f);
    }

    /// <summary>The hit-effect model of the projectile template; the projectiles bring it.</summary>
    public HitEffectModel? ProjectileEffect { get; set; }
}
