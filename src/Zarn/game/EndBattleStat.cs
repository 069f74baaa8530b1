/*
 * Holds the end-of-battle figures of one unit as a flat saved record. Of takes them from a live
 * Unit in one pass, and OpponentModel.RegisterEndBattleStats appends the result to its side's
 * endStats. The numbers are copied, so a record made before the unit's last kill or hit stays
 * behind; make it once the counters are final. Each value sits in the SaveData store under its
 * property's own name, so renaming a property also changes the key it is looked up by.
 */
using Framework.Save;
using Zarn.Battle.Combat;

namespace Zarn.Game;

/// <summary>One unit's statistics when its battle ended.</summary>
public sealed class EndBattleStat : SaveData
{
    /// <summary>The unit's card id.</summary>
    public string? cardID
    {
        get => GetProperty<string>(nameof(cardID));
        set => SetProperty(nameof(cardID), value);
    }

    /// <summary>
    /// Of stores 0 for a unit without a model, which reads the same as a real level 0; a null
    /// cardID beside it hints at the missing model.
    /// </summary>
    public int level
    {
        get => GetProperty<int>(nameof(level));
        set => SetProperty(nameof(level), value);
    }

    public int numberOfDeath
    {
        get => GetProperty<int>(nameof(numberOfDeath));
        set => SetProperty(nameof(numberOfDeath), value);
    }

    public int numberOfKill
    {
        get => GetProperty<int>(nameof(numberOfKill));
        set => SetProperty(nameof(numberOfKill), value);
    }

    public int numberOfKillByHuman
    {
        get => GetProperty<int>(nameof(numberOfKillByHuman));
        set => SetProperty(nameof(numberOfKillByHuman), value);
    }

    public int damageInflicted
    {
        get => GetProperty<int>(nameof(damageInflicted));
        set => SetProperty(nameof(damageInflicted), value);
    }

    public int damageBlocked
    {
        get => GetProperty<int>(nameof(damageBlocked));
        set => SetProperty(nameof(damageBlocked), value);
    }

    public int killPoints
    {
        get => GetProperty<int>(nameof(killPoints));
        set => SetProperty(nameof(killPoints), value);
    }

    public int targetPoints
    {
        get => GetProperty<int>(nameof(targetPoints));
        set => SetProperty(nameof(targetPoints), value);
    }

    /// <summary>
    /// Taken from the unit as it stands, not worked out from the other figures here.
    /// </summary>
    public int hiddenScore
    {
        get => GetProperty<int>(nameof(hiddenScore));
        set => SetProperty(nameof(hiddenScore), value);
    }

    /// <summary>The unit's counters as they are now.</summary>
    public static EndBattleStat Of(Unit unit) => new()
    {
        cardID = unit.model?.refID,
        level = unit.model?.level ?? 0,
        numberOfDeath = unit.numberOfDeath,
        numberOfKill = unit.numberOfKill,
        numberOfKillByHuman = unit.numberOfKillByHuman,
        damageInflicted = unit.damageInflicted,
        damageBlocked = unit.damageBlocked,
        killPoints = unit.killPoints,
        targetPoints = unit.targetPoints,
        hiddenScore = unit.hiddenScore,
    };
}
