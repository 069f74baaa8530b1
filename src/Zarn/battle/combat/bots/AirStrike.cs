using Framework.Core;
using Vexel;
using Zarn.Battle.Presentation;

namespace Zarn.Battle.Combat;

/// <summary>
/// One air strike of a support unit: an announcement, then one missile per unit of the opposing side in registry
/// order, k counting from 1: its launch sound at 0.5k + 4.2 s and its strike at 0.6k + 4.5 s. A strike is a ray
/// from the helicopter toward the unit's target point; only a ray that first meets that unit deals the hit.
/// </summary>
public sealed class AirStrike
{
    public const string EngineSound = "HelicopterEngine";
    public const string LaunchSound = "MissileLaunching";
    public const string InformationLine = "AIRSTRIKE</color> INCOMING";
    public const float InformationSeconds = 3f;
    public const float Range = 500f;
    public const float Power = 150f;
    public const string ExplosionEffect = "Explosion";

    private readonly Transform _helicopter;
    private readonly TEAM_SIDE _side;
    private RaycastHit _hit;

    public AirStrike(Transform helicopter, TEAM_SIDE side) => (_helicopter, _side) = (helicopter, side);

    /// <summary>Seconds after the launch at which the k-th missile (from 1) is heard.</summary>
    public static float SoundDelay(int k) => 0.5f * k + 4.5f - 0.3f;

    /// <summary>Seconds after the launch at which the k-th missile (from 1) strikes.</summary>
    public static float StrikeDelay(int k) => 0.6f * k + 4.5f;

    /// <summary>The announcement, then the deferred launch sounds and strikes.</summary>
    public void Launch()
    {
        BattleSounds.Play(EngineSound, _helicopter.position);
        HUDManager.Instance?.UpdateInformation(HUDManager.GetTeamColorString(_side) + InformationLine,
            InformationSeconds);
        var manager = GameplayManager.Instance;
        var updater = SystemUpdaterComponent.Instance;
        if (manager == null || updater == null) return;
        TEAM_SIDE enemy = _side.Opposite();
        int k = 0;
        foreach (var unit in manager.units)
        {
            if (unit.teamSide != enemy) continue;
            k++;
            var target = unit;
            updater.CallDelayed(SoundDelay(k), () =>
            {
                if (_helicopter) BattleSounds.Play(LaunchSound, _helicopter.position);
            });
            updater.CallDelayed(StrikeDelay(k), () => Strike(target));
        }
    }

    /// <summary>A missile at that unit; one stopped by anything else explodes there and harms nobody.</summary>
    public void Strike(Unit target)
    {
        if (!_helicopter || !target) return;
        var from = _helicopter.position;
        var toward = target.GetTargetTransform().position - from;
        int layers = GameplayManager.Instance?.generalHitTestLayer ?? Physics.DefaultRaycastLayers;
        if (!Physics.Raycast(from, toward, out _hit, Range, layers, QueryTriggerInteraction.Ignore)) return;
        FXManager.Instance?.PlayFX(ExplosionEffect, _hit.point, 1f);
        if (_hit.collider?.GetComponentInParent<Unit>() != target) return;
        target.networkView?.RPC("ShootableHit", Power, Shootable.NoShooterId, string.Empty);
    }
}
