using Framework.Core;
using static Zarn.Battle.Combat.StatusEffect;

namespace Zarn.Battle.Combat;

public abstract partial class Shootable
{
    // Room for the effects a unit commonly carries at once, made with the unit: a list that grows in play
    // allocates in the frame of the hit. Pulsed fields stack speed effects, up to some 64 on a unit standing in
    // several of a crowded battle's.
    private const int ExpectedEffects = 16;
    private const int ExpectedSpeedEffects = 64;

    public readonly List<HPEffect> hpEffects = new(ExpectedEffects);
    public readonly List<SpeedEffect> speedEffects = new(ExpectedSpeedEffects);
    public readonly List<StuntEffect> stuntEffects = new(ExpectedEffects);
    public readonly List<DamagesMultEffect> damagesMultEffects = new(ExpectedEffects);

    /// <summary>Combined speed factor; 1 when none.</summary>
    public float speedEffect = 1f;

    public bool stunt;

    /// <summary>Combined factor on damage taken; 1 when none.</summary>
    public float damageMult = 1f;

    /// <summary>Scratch pair of the HP step: the frame's summed yield and the shooter it names.</summary>
    public readonly TupleHeap<float, int> HPEffect = new(0f, NoShooterId);

    /// <summary>Scratch list of the duplicate check.</summary>
    public readonly List<StatusEffectModel> effectModels = new();

    /// <summary>The receiver of "ShootableAddStatusEffect" on every peer: reads the record, then adds it.</summary>
    public void AddStatusEffect(byte[] effect, EffectType type, float mult)
    {
        effectModels.Clear();
        var model = ReadStatusEffect(effect, type);
        if (model != null) AddStatusEffect(model, type, mult);
    }

    /// <summary>The model of a record of that type; none for an unknown type or a refused record (logged).</summary>
    public static StatusEffectModel? ReadStatusEffect(byte[] effect, EffectType type) => type switch
    {
        EffectType.HP => Utils.DeserializeBytes<HPEffect>(effect),
        EffectType.SPEED => Utils.DeserializeBytes<SpeedEffect>(effect),
        EffectType.STUNT => Utils.DeserializeBytes<StuntEffect>(effect),
        EffectType.DAMAGES_MULT => Utils.DeserializeBytes<DamagesMultEffect>(effect),
        _ => null,
    };

    /// <summary>Adds a read model to its kind's list unless the duplicate check keeps it out.</summary>
    public void AddStatusEffect(StatusEffectModel model, EffectType type, float mult)
    {
        effectModels.Clear();
        switch (model)
        {
            case HPEffect hp when type == EffectType.HP:
                hp.modificator *= mult; // only HP effects scale with the hit's multiplier
                AddIfStepped(hpEffects, hp, type);
                break;
            case SpeedEffect speed when type == EffectType.SPEED:
                AddIfStepped(speedEffects, speed, type);
                break;
            case StuntEffect stun when type == EffectType.STUNT:
                AddIfStepped(stuntEffects, stun, type);
                break;
            case DamagesMultEffect damage when type == EffectType.DAMAGES_MULT:
                AddIfStepped(damagesMultEffects, damage, type);
                break;
            default:
                Log.Error("A {0} status effect is not of type {1}; not added.", model.GetType().Name, type);
                StatusEffectPool.Return(model);
                break;
        }
    }

    /// <summary>True when a listed effect has c's id and c has either flag; with removePrevious it restarts.</summary>
    public bool CheckForPrevious(StatusEffectModel c) => CheckForPrevious(effectModels, c);

    // The duplicate check over the effect's own list: copying it into the scratch list first grew that list too.
    private static bool CheckForPrevious<T>(List<T> listed, StatusEffectModel c) where T : StatusEffectModel
    {
        if (!c.removePrevious && !c.dontStack) return false;
        StatusEffectModel? found = null;
        for (int i = 0; i < listed.Count && found == null; i++)
        {
            if (string.Equals(listed[i].ID, c.ID, StringComparison.Ordinal)) found = listed[i];
        }
        if (found == null) return false;
        if (c.removePrevious) found.Reset();
        return true;
    }

    /// <summary>Whether this shootable's frame steps effects of the type: every kind for a unit, fewer for
    /// others.</summary>
    protected virtual bool StepsEffects(EffectType type) => true;

    // Only the steps age an effect: one of a kind this shootable never steps would never expire, listed (and out of
    // the pool) for the rest of the battle, and would change nothing while it stayed.
    private void AddIfStepped<T>(List<T> list, T model, EffectType type) where T : StatusEffectModel
    {
        if (StepsEffects(type)) AddUnlessPrevious(list, model);
        else StatusEffectPool.Return(model);
    }

    private static void AddUnlessPrevious<T>(List<T> list, T model) where T : StatusEffectModel
    {
        if (!CheckForPrevious(list, model)) list.Add(model);
        else StatusEffectPool.Return(model);
    }

    /// <summary>An expired effect leaves its list for the pool; the list is walked last to first.</summary>
    private static void Expire<T>(List<T> effects, int index)
        where T : StatusEffectModel
    {
        StatusEffectPool.Return(effects[index]);
        effects.RemoveAt(index);
    }

    private void ClearStatusEffects()
    {
        StatusEffectPool.ReturnAll(hpEffects);
        StatusEffectPool.ReturnAll(speedEffects);
        StatusEffectPool.ReturnAll(stuntEffects);
        StatusEffectPool.ReturnAll(damagesMultEffects);
        speedEffect = 1f;
        stunt = false;
        OnIsStunned(false);
        damageMult = 1f;
    }
}
