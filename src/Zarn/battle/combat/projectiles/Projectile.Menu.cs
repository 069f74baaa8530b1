using System.Globalization;
using Zarn.Game;

namespace Zarn.Battle.Combat;

public sealed partial class Projectile
{
    /// <summary>
    /// The unit screen's rows: "Radius", then "Damages", "Push" and "Heal" for what the model does. Built once per
    /// level multiplier; the next-level values show only for a card that is ready to upgrade.
    /// </summary>
    public List<InfoBarDescription> GetMenuDescription(UnitModel? model)
    {
        if (model != null && model.GetLevelMultiplier() != multiplier)
        {
            _list = null;
            multiplier = model.GetLevelMultiplier();
        }
        if (_list != null) return _list;
        var rows = new List<InfoBarDescription> { new("Radius", Text(explosionScanRadius) + "m", string.Empty) };
        bool upgrade = model != null && model.IsReadyToUpgrade();
        float next = upgrade ? model!.GetLevelMultiplier(model.level + 1) : 0f;
        var effect = hitEffectModel;
        if (effect.damages)
        {
            rows.Add(new("Damages", Text(effect.damageEffect.powerInterval.x * multiplier),
                upgrade ? Text(effect.CalculateDamages(1f) * next) : string.Empty));
        }
        if (effect.push) rows.Add(new("Push", Text(effect.pushEffect.powerInterval.x), string.Empty));
        if (effect.heal)
        {
            rows.Add(new("Heal", Text(effect.healEffect.power),
                upgrade ? Text(effect.healEffect.power * next) : string.Empty));
        }
        _list = rows;
        return rows;
    }

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
