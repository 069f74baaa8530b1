using Framework.Core;
using Vexel;
using Zarn.Battle.Presentation;
using Zarn.Game;

namespace Zarn.Battle.Combat;

/// <summary>
/// Freezes the unit for the use time, then moves it to a random defence point of one of its side's objectives,
/// preferring those under attack, facing the objective. A unit that died meanwhile stays frozen until its reset.
/// </summary>
public sealed class TeleportAbility : Ability
{
    /// <summary>The AI teleports only while every own objective lies farther than this.</summary>
    public const float AIMinObjectiveDistance = 45f;

    /// <summary>The AI teleports only below this share of its hit points.</summary>
    public const float AIMaxHealthShare = 0.4f;

    /// <summary>The acquisition time a unit without a weapon is measured against.</summary>
    private static readonly WeaponData DefaultWeapon = new();

    public string fxToTriggerWhenStarting = string.Empty;
    public string fxToTriggerWhenEnding = string.Empty;
    public List<ObjectiveItem> objectivesToTeleport = new();

    public override void ReadSettings(AbilitySettings s)
    {
        fxToTriggerWhenStarting = s.String("fxToTriggerWhenStarting", fxToTriggerWhenStarting);
        fxToTriggerWhenEnding = s.String("fxToTriggerWhenEnding", fxToTriggerWhenEnding);
    }

    public override void Use()
    {
        base.Use();
        if (!unit) return;
        var u = unit!;
        objectivesToTeleport = new List<ObjectiveItem>();
        if (soundToPlay.Length > 0) BattleSounds.Play(soundToPlay, Vector3.zero);
        u.character?.SwitchAbility(true);
        u.overrideMovementsAxis = Vector3.zero;
        PlayAtUnit(fxToTriggerWhenStarting);
        if (_afterUse?.Target != this) _afterUse = AfterUse;
        SystemUpdaterComponent.Instance?.CallDelayed(duration, _afterUse);
    }

    private void AfterUse()
    {
        if (unit && unit!.alive) Teleport(unit);
    }

    private void Teleport(Unit u)
    {
        u.overrideMovementsAxis = Vector3.one;
        if (ChooseObjective(u) is not { } objective || objective.destinations.Count == 0) return;
        var destination = objective.destinations[u.Engine.Random.Range(0, objective.destinations.Count)].position;
        if (u.networkView) u.networkView!.RPC("UnitTeleport", destination, Facing(objective, destination), true);
        PlayAtUnit(fxToTriggerWhenEnding);
    }

    /// <summary>A yaw-only look from the destination toward the objective; none when they coincide.</summary>
    public static Quaternion Facing(ObjectiveItem objective, Vector3 destination)
    {
        var toward = objective.transform.position - destination;
        toward.y = 0f;
        return toward.sqrMagnitude > 1e-8f ? Quaternion.LookRotation(toward) : Quaternion.identity;
    }

    /// <summary>A random objective of the unit's side under attack and alive, else any of the side's.</summary>
    public ObjectiveItem? ChooseObjective(Unit u)
    {
        objectivesToTeleport.Clear();
        var level = u.gameplayManager?.level;
        var side = level ? (u.teamSide == TEAM_SIDE.RED ? level!.redSide : level!.blueSide) : null;
        if (side == null) return null;
        foreach (var o in side.objectives)
            if (o && o.alive && o.IsUnderAttack()) objectivesToTeleport.Add(o);
        var pool = objectivesToTeleport.Count > 0 ? objectivesToTeleport : side.objectives.Where(o => o).ToList();
        return pool.Count == 0 ? null : pool[u.Engine.Random.Range(0, pool.Count)];
    }

    private void PlayAtUnit(string fx)
    {
        if (fx.Length > 0 && unit) FXManager.Instance?.PlayFX(fx, unit!.transform.position, unit.transform.up);
    }

    /// <summary>Low on health, still acquiring, and every own objective far away.</summary>
    public override void CheckIfAIShouldUse()
    {
        if (!CanUse() || unit is not { } u || u.maxHP <= 0f || u.HP / u.maxHP >= AIMaxHealthShare) return;
        if (u.currentAcquisitionTime >= (u.currentWeapon?.data ?? DefaultWeapon).acquisitionTime) return;
        var objectives = u.team?.objectiveItems;
        if (objectives == null || objectives.Count == 0) return;
        var at = u.GetTargetTransform().position;
        foreach (var o in objectives)
            if (!o || Vector3.Distance(o.transform.position, at) <= AIMinObjectiveDistance) return;
        Use();
    }

    public override List<InfoBarDescription> GetMenuDescription(UnitModel? model) => list;

    // Made for this copy at its first use (a copy made member-wise holds the template's): a use allocates nothing.
    private Action? _afterUse;
}
