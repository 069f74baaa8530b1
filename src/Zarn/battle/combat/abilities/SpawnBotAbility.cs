using Framework.Core;
using Vexel;
using Zarn.Battle.Presentation;
using Zarn.Game;

namespace Zarn.Battle.Combat;

/// <summary>Once the use time has passed, a living unit releases a bot of <see cref="className"/> two units
/// ahead of it, facing where its head looks, at its own card level. The AI never uses it.</summary>
public sealed class SpawnBotAbility : Ability
{
    public const float SpawnDistance = 2f;

    public string className = string.Empty;
    public string fxToTrigger = string.Empty;

    public override void ReadSettings(AbilitySettings s)
    {
        className = s.String("className", className);
        fxToTrigger = s.String("fxToTrigger", fxToTrigger);
    }

    public override void Use()
    {
        base.Use();
        if (_afterUse?.Target != this) _afterUse = AfterUse;
        SystemUpdaterComponent.Instance?.CallDelayed(duration, _afterUse);
    }

    private void AfterUse()
    {
        if (unit && unit!.alive) BotSpawns.Spawn(Request(unit));
    }

    /// <summary>The bot that unit releases now; the effect plays at its spawn point.</summary>
    public BotSpawnRequest Request(Unit u)
    {
        var at = u.transform.position + u.transform.forward * SpawnDistance;
        if (fxToTrigger.Length > 0) FXManager.Instance?.PlayFX(fxToTrigger, at, u.transform.up);
        float yaw = (u.head ? u.head! : u.transform).eulerAngles.y;
        var side = u.team ? u.team!.side : u.teamSide;
        return new BotSpawnRequest(className, side, u.model?.level ?? 0, u.viewID, at, Quaternion.Euler(0f, yaw, 0f));
    }

    public override void CheckIfAIShouldUse() { }

    public override List<InfoBarDescription> GetMenuDescription(UnitModel? model) => list;

    // Made for this copy at its first use (a copy made member-wise holds the template's): a use allocates nothing.
    private Action? _afterUse;
}
