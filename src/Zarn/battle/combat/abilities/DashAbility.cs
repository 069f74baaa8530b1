/*
 * Carries a unit toward a point fixed when the dash begins and strikes the units it passes. Use
 * starts the Dash coroutine, which sets targetPos and refills unitsToScan, then calls Step after
 * each physics wait; Step moves first and lets HitAlong test from the new position. Init has to
 * run before Use, since the hits take their multiplier, shooter id and bound effect data from it.
 * EndDash gives movement back on arrival, timeout, death or destruction.
 */
using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization;
using Vexel;
using Zarn.Game;

namespace Zarn.Battle.Combat;

/// <summary>
/// A charge along the view, one physics step at a time through the character controller, for at most
/// <see cref="Ability.duration"/> seconds or <see cref="maxDashDistance"/>; each target brushed within
/// <see cref="collisionRadius"/> is hit once. The unit's own movement input is frozen meanwhile. The AI never
/// dashes.
/// </summary>
public sealed class DashAbility : Ability
{
    /// <summary>
    /// Shared by the settings read and the round trip in OnCopied; IncludeFields is needed because
    /// System.Text.Json skips public fields by default.
    /// </summary>
    private static readonly JsonSerializerOptions ModelOptions = new()
    {
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter(), new Vector2JsonConverter(), new Vector3JsonConverter() },
        TypeInfoResolver = WeaponAssetsJson.Default,
    };

    public float movementSpeed = 20f;
    public float maxDashDistance = 10f;
    public float collisionRadius = 0.7f;
    public float verticalPushDirection = 0.5f;
    public HitEffectModel hitEffectModel = new();
    public float mult = 1f;
    public int shooterID;
    public Vector3 targetPos;
    public List<Unit> unitsToScan = new();
    public Coroutine? dashRoutine;

    public override void ReadSettings(AbilitySettings s)
    {
        movementSpeed = s.NonNegative("movementSpeed", movementSpeed);
        maxDashDistance = s.NonNegative("maxDashDistance", maxDashDistance);
        collisionRadius = s.NonNegative("collisionRadius", collisionRadius);
        verticalPushDirection = s.Float("verticalPushDirection", verticalPushDirection);
        hitEffectModel = s.Object<HitEffectModel>("hitEffectModel", ModelOptions) ?? hitEffectModel;
    }

    protected override void OnCopied()
    {
        unitsToScan = new List<Unit>();
        // Writing the model to JSON and reading it back yields a separate object, so binding one
        // copy's model in Init leaves the other's alone.
        hitEffectModel = JsonSerializer.Deserialize<HitEffectModel>(
            JsonSerializer.Serialize(hitEffectModel, ModelOptions), ModelOptions)!;
    }

    public override void Init()
    {
        if (!unit) return;
        hitEffectModel.BindData(unit, uiName);
        (mult, shooterID) = (unit!.CardLevelMultiplier, unit.viewID);
    }

    public override void Use()
    {
        unit?.character?.SwitchAbility(true);
        base.Use();
        if (!unit) return;
        // A dash still running is stopped first, or two coroutines would move the unit and share
        // one target list.
        if (dashRoutine != null) unit!.StopCoroutine(dashRoutine);
        dashRoutine = unit!.StartCoroutine(Dash(unit));
    }

    private IEnumerator Dash(Unit u)
    {
        u.overrideMovementsAxis = Vector3.zero;
        var forward = u.cameraPivot ? u.cameraPivot!.forward : u.transform.forward;
        targetPos = u.transform.position + forward * maxDashDistance;
        float charge = duration;
        unitsToScan.Clear();
        if (u.gameplayManager is { } manager) unitsToScan.AddRange(manager.units);
        // The loop ends within the controller's radius plus 0.1 of the end point. With radius 0.4,
        // speed 20 and a 0.02 s step, a clear 10 m dash covers 0.4 m a step and stops after 24
        // steps, if the duration lasts that long.
        float reach = (u.characterController ? u.characterController!.radius : 0f) + 0.1f;
        while (Vector3.Distance(u.transform.position, targetPos) > reach && charge > 0f)
        {
            yield return new WaitForFixedUpdate();
            if (!u) yield break;
            float step = Time.fixedDeltaTime;
            Step(u, step);
            charge -= step;
        }
        EndDash();
    }

    /// <summary>One physics step of the dash: the move toward the end point, then the hits along it.</summary>
    internal void Step(Unit u, float step)
    {
        // MoveTowards cannot pass the end point, but a wall can hold the controller short of it;
        // the falling charge then ends the loop.
        var next = Vector3.MoveTowards(u.transform.position, targetPos, movementSpeed * step);
        if (u.characterController) u.collisionFlags = (int)u.characterController!.Move(next - u.transform.position);
        else u.transform.position = next;
        HitAlong(u);
    }

    private void HitAlong(Unit u)
    {
        var from = u.GetTargetTransform().position;
        // Runs backwards because RemoveAt shifts only later entries, which are already done. A
        // unit skipped here stays listed and may be hit on a later step.
        for (int i = unitsToScan.Count - 1; i >= 0; i--)
        {
            var other = unitsToScan[i];
            if (!other || !other.CanBeTargetedBy(u)) continue;
            var to = other.GetTargetTransform().position;
            float d = Vector3.Distance(from, to);
            if (d >= collisionRadius) continue;
            unitsToScan.RemoveAt(i);
            // Points away from the dasher, tilted up: a level (1, 0, 0) with 0.5 becomes (1, 0.5,
            // 0), not normalised again here.
            var dir = (to - from).normalized + new Vector3(0f, verticalPushDirection, 0f);
            hitEffectModel.ApplyDamages(other, d, shooterID, mult, string.Empty);
            hitEffectModel.ApplyPush(other, d, dir, 1f);
            hitEffectModel.AddStatusEffects(other, mult);
            hitEffectModel.ApplyHeal();
        }
    }

    private void EndDash()
    {
        if (unit) unit!.overrideMovementsAxis = Vector3.one;
        dashRoutine = null;
    }

    public override void OnUnitDied()
    {
        // Stopped before EndDash clears the handle, so no later step moves the dead unit.
        if (dashRoutine != null && unit) unit!.StopCoroutine(dashRoutine);
        EndDash();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        EndDash();
    }

    public override void CheckIfAIShouldUse() { }

    public override List<InfoBarDescription> GetMenuDescription(UnitModel? model)
    {
        if (list.Count == 0)
            list.Add(new InfoBarDescription("Distance", AbilitySettings.Text(maxDashDistance) + "m", string.Empty));
        return list;
    }
}
