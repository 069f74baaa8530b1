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
    // The line after the side's colour: two keys of the text table around the colour's end.
    public const string InformationTitle = "AIRSTRIKE";
    public const string InformationWord = "INCOMING";
    public const float InformationSeconds = 3f;
    public const float Range = 500f;
    public const float Power = 150f;
    public const string ExplosionEffect = "Explosion";

    private readonly Transform _helicopter;
    private readonly TEAM_SIDE _side;
    private readonly Action _launchSound;
    private readonly string _information;
    private readonly List<StrikeCall> _calls = new();
    private RaycastHit _hit;

    public AirStrike(Transform helicopter, TEAM_SIDE side)
    {
        (_helicopter, _side) = (helicopter, side);
        _launchSound = PlayLaunchSound;
        var texts = Framework.Localization.LocalizationManager.Instance;
        _information = HUDManager.GetTeamColorString(side) + texts.Get(InformationTitle) + "</color> "
            + texts.Get(InformationWord);
    }

    /// <summary>Seconds after the launch at which the k-th missile (from 1) is heard.</summary>
    public static float SoundDelay(int k) => 0.5f * k + 4.5f - 0.3f;

    /// <summary>Seconds after the launch at which the k-th missile (from 1) strikes.</summary>
    public static float StrikeDelay(int k) => 0.6f * k + 4.5f;

    /// <summary>Makes ahead the deferred strikes of a launch at that many units, so that the launch makes none.
    /// </summary>
    public void Ready(int units)
    {
        int free = 0;
        foreach (StrikeCall call in _calls) free += call.pending ? 0 : 1;
        for (; free < units; free++) _calls.Add(new StrikeCall(this));
    }

    /// <summary>The announcement, then the deferred launch sounds and strikes.</summary>
    public void Launch()
    {
        BattleSounds.Play(EngineSound, _helicopter.position);
        HUDManager.Instance?.UpdateInformation(_information, InformationSeconds);
        var manager = GameplayManager.Instance;
        var updater = SystemUpdaterComponent.Instance;
        if (manager == null || updater == null) return;
        TEAM_SIDE enemy = _side.Opposite();
        int k = 0, next = 0;
        foreach (var unit in manager.units)
        {
            if (unit.teamSide != enemy) continue;
            k++;
            updater.CallDelayed(SoundDelay(k), _launchSound);
            var call = FreeCall(ref next);
            call.target = unit;
            call.pending = true;
            updater.CallDelayed(StrikeDelay(k), call.run);
        }
    }

    private void PlayLaunchSound()
    {
        if (_helicopter) BattleSounds.Play(LaunchSound, _helicopter.position);
    }

    // A call still pending belongs to an earlier launch that has not struck yet.
    private StrikeCall FreeCall(ref int next)
    {
        for (; next < _calls.Count; next++)
        {
            if (!_calls[next].pending) return _calls[next++];
        }
        var made = new StrikeCall(this);
        _calls.Add(made);
        next = _calls.Count;
        return made;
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

    private sealed class StrikeCall
    {
        public readonly Action run;
        public Unit? target;
        public bool pending;

        public StrikeCall(AirStrike strike)
        {
            run = () =>
            {
                var unit = target;
                (target, pending) = (null, false);
                if (unit != null) strike.Strike(unit);
            };
        }
    }
}
