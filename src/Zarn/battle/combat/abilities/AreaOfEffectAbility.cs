using System.Text.Json;
using System.Text.Json.Serialization;
using Vexel;
using Zarn.Battle.Presentation;
using Zarn.Game;

namespace Zarn.Battle.Combat;

/// <summary>
/// Pulses an area around the unit <see cref="numberOfTicks"/> times over the use time: the units in it (walls
/// block) take the hit-effect model's status effects only, and with a floating height they are lifted toward
/// it, the owner included unless ignored. The pulses run on the battle manager, so they outlive the unit.
/// </summary>
public sealed partial class AreaOfEffectAbility : Ability
{
    private static readonly JsonSerializerOptions ModelOptions = new()
    {
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter(), new Vector2JsonConverter(), new Vector3JsonConverter() },
        TypeInfoResolver = WeaponAssetsJson.Default,
    };

    public float scanRadius = 6f;
    public HitEffectModel hitEffectModel = new();
    public float mult = 1f;
    public string fxToTrigger = string.Empty;
    public int numberOfTicks = 1;
    public float delayBetweenTicks;
    public bool useTargetTransfromAsStartingPos = true;
    public bool updateStartingPos;
    public bool ignoreOwner = true;
    public Vector3 offset;
    public float floatingHeight;
    public float floatingForce;
    public float negativeDamping = 0.3f;
    public float positiveDamping = 0.3f;
    public RoutineRun ticksRoutine;
    private RoutineSlot? _ticksSlot;
    private GameplayManager? _ticksHost;

    public override void ReadSettings(AbilitySettings s)
    {
        scanRadius = s.NonNegative("scanRadius", scanRadius);
        hitEffectModel = s.Object<HitEffectModel>("hitEffectModel", ModelOptions) ?? hitEffectModel;
        fxToTrigger = s.String("fxToTrigger", fxToTrigger);
        numberOfTicks = Math.Clamp(s.Int("numberOfTicks", numberOfTicks), 1, MaxTicks);
        useTargetTransfromAsStartingPos = s.Bool("useTargetTransfromAsStartingPos", useTargetTransfromAsStartingPos);
        updateStartingPos = s.Bool("updateStartingPos", updateStartingPos);
        ignoreOwner = s.Bool("ignoreOwner", ignoreOwner);
        offset = s.Vector("offset", offset);
        floatingHeight = s.Float("floatingHeight", floatingHeight);
        floatingForce = s.NonNegative("floatingForce", floatingForce);
        negativeDamping = s.NonNegative("negativeDamping", negativeDamping);
        positiveDamping = s.NonNegative("positiveDamping", positiveDamping);
    }

    /// <summary>The most pulses one use may make.</summary>
    public const int MaxTicks = 100;

    /// <summary>Each copy binds its own model to its unit: a deep copy through the model's own JSON form.</summary>
    protected override void OnCopied()
    {
        hitEffectModel = JsonSerializer.Deserialize<HitEffectModel>(
            JsonSerializer.Serialize(hitEffectModel, ModelOptions), ModelOptions)!;
        // The copy runs pulses of its own.
        (_pulseTicks, _ticksSlot, _ticksHost) = (null, null, null);
    }

    // The manager's slot, made once per manager: a use starts its pulses without allocating.
    private RoutineSlot TicksSlot(GameplayManager manager)
    {
        if (_ticksSlot == null || !ReferenceEquals(_ticksHost, manager))
        {
            (_ticksSlot, _ticksHost) = (new RoutineSlot(manager), manager);
            _ticksSlot.Prepare();
        }
        return _ticksSlot;
    }

    public override void Init()
    {
        if (!unit) return;
        hitEffectModel.BindData(unit, uiName);
        mult = unit!.CardLevelMultiplier;
    }

    public override void Use()
    {
        base.Use();
        if (!unit || unit!.gameplayManager is not { } manager) return;
        var u = unit;
        if (fxToTrigger.Length > 0)
            FXManager.Instance?.PlayFX(fxToTrigger, u.transform.position + u.transform.TransformDirection(offset),
                u.transform.up);
        u.character?.SwitchAbility(true);
        delayBetweenTicks = duration / numberOfTicks;
        ticksRoutine.Stop();
        ticksRoutine = TicksSlot(manager).Start(Pulses(u, manager));
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        ticksRoutine.Stop();
        ticksRoutine = default;
    }

    /// <summary>Used at once as soon as two units stand in the area in sight of its centre.</summary>
    public override void CheckIfAIShouldUse()
    {
        if (!CanUse() || unit is not { } u || u.gameplayManager is not { } manager) return;
        var centre = CalculatePosition(u);
        int found = 0;
        foreach (var other in manager.units)
            if (Qualifies(u, other, centre, manager) && ++found >= 2)
            {
                Use();
                return;
            }
    }

    public override List<InfoBarDescription> GetMenuDescription(UnitModel? model) => list;
}
