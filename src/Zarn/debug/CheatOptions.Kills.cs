using Framework.Core;
using Online.Relay;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;
using Zarn.Battle.Presentation;

namespace Zarn.Debug;

// The battle commands act on the running battle through the same remote calls a fight sends, so every peer sees
// them; each does nothing, and says so, in a world without cheats.
public sealed partial class CheatOptions
{
    /// <summary>The hit an objective takes from <see cref="KillBase"/>.</summary>
    public const float BaseKillPower = 150f;

    /// <summary>
    /// Hits the first living objective of the side, in the scene's search order, with <see cref="BaseKillPower"/>
    /// and no shooter; nothing when the side has none alive.
    /// </summary>
    public void KillBase(TEAM_SIDE side)
    {
        if (!Allowed()) return;
        foreach (ObjectiveItem item in EngineObject.FindObjectsOfType<ObjectiveItem>())
        {
            if (item.teamSide != side || !item.alive) continue;
            item.networkView?.RPC("ShootableHit", RelayTarget.All, BaseKillPower, Shootable.NoShooterId,
                string.Empty);
            return;
        }
    }

    /// <summary>Always the red side's base, whichever side the local player holds.</summary>
    public void KillRedBase() => KillBase(TEAM_SIDE.RED);

    /// <summary>The local player's own base.</summary>
    public void KillBlueBase() => KillBase(BattleMatch.Current.localPlayerSide);

    /// <summary>
    /// Sends "ShootableDie" for every unit active in the scene of every team of the side, credited to the unit
    /// the local player steers, else to the unit itself.
    /// </summary>
    public void KillPlayers(TEAM_SIDE side)
    {
        if (!Allowed()) return;
        Unit? steered = GameplayManager.Instance?.controlledPlayer;
        foreach (Team team in EngineObject.FindObjectsOfType<Team>())
        {
            if (team.side != side) continue;
            foreach (Unit unit in team.units.ToArray())
            {
                if (!unit || !unit.gameObject.activeInHierarchy || unit.networkView is not { } view) continue;
                view.RPC("ShootableDie", RelayTarget.All, steered ? steered!.viewID : unit.viewID);
            }
        }
    }

    /// <summary>The local player's side.</summary>
    public void KillBluePlayers() => KillPlayers(BattleMatch.Current.localPlayerSide);

    /// <summary>The other side, in two rounds of calls.</summary>
    public void KillRedPlayers()
    {
        TEAM_SIDE other = BattleMatch.Current.localPlayerSide.Opposite();
        KillPlayers(other);
        KillPlayers(other);
    }

    /// <summary>
    /// Sends "ShootableDie" for the unit the local player steers, credited to itself; nothing without one.
    /// </summary>
    public void KillControlledPlayer()
    {
        if (!Allowed() || GameplayManager.Instance?.controlledPlayer is not { } unit || !unit) return;
        unit.networkView?.RPC("ShootableDie", RelayTarget.All, unit.viewID);
    }

    /// <summary>Every unit in front of the main camera but the steered one uses its ability when it can now.</summary>
    public void FireAbilitiesOfAIInFront()
    {
        if (!Allowed()) return;
        foreach (Unit unit in UnitsInFront())
        {
            if (unit.ability is { } ability && ability.CanUse()) ability.Use();
        }
    }

    /// <summary>
    /// Flips each in-front unit's own fire logic off (its weapon then fires without pause) or back on (its
    /// weapon stops, and the unit decides again).
    /// </summary>
    public void ToggleShootingOfAIInFront()
    {
        if (!Allowed()) return;
        foreach (Unit unit in UnitsInFront())
        {
            unit.bypassShooting = !unit.bypassShooting;
            if (unit.currentWeapon is { } weapon) weapon.Shoot = unit.bypassShooting;
        }
    }

    /// <summary>Shows or hides the whole battle HUD.</summary>
    public void ToggleUI()
    {
        if (!Allowed() || HUDManager.Instance?.rootUI is not { } root || !root) return;
        root.enabled = !root.enabled;
    }

    /// <summary>Shows or hides the first-person model.</summary>
    public void ToggleViewModel()
    {
        if (!Allowed() || CameraManager.Instance?.viewModelRenderer is not { } renderer || !renderer) return;
        renderer.enabled = !renderer.enabled;
    }

    /// <summary>Sets <see cref="timeScale"/> and <see cref="gravity"/> back to 1, and nothing else.</summary>
    public void ResetTS()
    {
        if (!Allowed()) return;
        timeScale = 1f;
        gravity = 1f;
    }

    // In the battle's unit order, skipping the steered unit: in front when the angle between the camera's forward
    // and the way to the unit's aim point is under half the field of view.
    private static List<Unit> UnitsInFront()
    {
        var found = new List<Unit>();
        if (GameplayManager.Instance is not { } manager || CameraManager.Instance?.mainCamera is not { } camera
            || !camera)
        {
            return found;
        }
        Unit? steered = manager.controlledPlayer;
        Transform eye = camera.transform;
        foreach (Unit unit in manager.units)
        {
            if (!unit || unit == steered) continue;
            Vector3 toUnit = unit.GetTargetTransform().position - eye.position;
            if (Vector3.Angle(eye.forward, toUnit) < camera.fieldOfView / 2f) found.Add(unit);
        }
        return found;
    }

    private static bool Allowed()
    {
        if (Options.CheatsAllowed) return true;
        Log.Warning("Cheats are not allowed");
        return false;
    }
}
