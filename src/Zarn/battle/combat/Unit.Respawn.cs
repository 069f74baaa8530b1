using System.Collections;
using Vexel;
using Zarn.Battle.Presentation;

namespace Zarn.Battle.Combat;

public partial class Unit
{
    public const string PlayerStatusCategory = "PlayerUnitStatus";
    public const string OpponentStatusCategory = "OpponentUnitStatus";

    /// <summary>Full hit points, cleared effects and movement, a reset controller and HUD row.</summary>
    public override void Reset()
    {
        base.Reset();
        alive = true;
        if (character)
        {
            if (head) head!.localPosition = new Vector3(0f, character!.headHeight, 0f);
            if (thirdPersonCameraPivot) thirdPersonCameraPivot!.localPosition = character!.thirdPersonCameraPosition;
        }
        velocity = Vector3.zero;
        moveDir = Vector3.zero;
        overrideMovementsAxis = Vector3.one;
        currentShootingFalloff = 0f;
        currentTarget = null;
        controller?.Reset();
        unitInfos?.Reset();
        if (!IsOwnedHere) return;
        headTargetRot = Quaternion.identity;
        characterTargetRot = transform.rotation;
    }

    /// <summary>On the owner: the arena's next spawn point of the side, else the forced place, on all peers.</summary>
    public void SelectRespawn()
    {
        if (!IsOwnedHere) return;
        var level = gameplayManager?.level;
        bool forced = forcedSpawnPosition != Vector3.zero;
        if (level && !forced) spawnPoint = level!.SetSpawnPoint(teamSide);
        if (spawnPoint)
            SendTeleport(spawnPoint!.position, spawnPoint.rotation);
        else if (forced)
            SendTeleport(forcedSpawnPosition, forcedSpawnRotation);
    }

    private void SendTeleport(Vector3 pos, Quaternion rot)
    {
        if (networkView) networkView!.RPC("UnitTeleport", pos, rot, true);
        else Teleport(pos, rot);
    }

    /// <summary>Moves the unit at once, without interpolation on the other peers.</summary>
    public virtual void Teleport(Vector3 pos, Quaternion rot)
    {
        transform.SetPositionAndRotation(pos, rot);
        characterTargetRot = rot;
        velocity = Vector3.zero;
        moveDir = Vector3.zero;
        if (IsOwnedHere && nav && nav!.enabled)
        {
            nav.Warp(pos);
            nav.isStopped = false;
        }
        GetComponent<Online.Relay.RelayTransformView>()?.SetPositionWithoutInterpolation(pos, rot);
        RecordStatus("spawn");
    }

    /// <summary>Brings a dead unit back where it stands, on all peers; not once the battle is over.</summary>
    public void Resurect()
    {
        if (IsBattleOver) return;
        if (networkView)
        {
            networkView!.RPC("ShootableReset");
            networkView.RPC("UnitTeleport", transform.position, transform.rotation, true);
        }
        if (gameplayManager?.controlledPlayer == this)
            HUDManager.Instance?.SetHP(0, (int)MathF.Ceiling(HP), (int)MathF.Ceiling(maxHP));
    }

    /// <summary>Armour for a while, on the owner of a live unit; addTime adds to the time left.</summary>
    public virtual void ActivateArmor(float armorHp, float armorDuration, bool addTime)
    {
        if (!alive || !IsOwnedHere) return;
        armor = armorHp;
        armorRoutine?.Stop();
        armorElapsedTime = addTime ? armorElapsedTime + armorDuration : armorDuration;
        _armorSlot ??= new RoutineSlot(this);
        armorRoutine = _armorSlot.Start(IActivateArmor());
    }

    /// <summary>
    /// The armour countdown: shows the armour while time is left, then takes it away. The unit has one countdown
    /// routine, set up anew by each call: armour allocates nothing, and a call stands for the one still running.
    /// </summary>
    public IEnumerator IActivateArmor()
    {
        _armorCountdown ??= new ArmorCountdown(this);
        return _armorCountdown.Begin();
    }

    public virtual void GameStarted()
    {
        RecordStatus("spawn");
        StartAbilityCooldown();
    }

    public virtual void GameEnded() => RecordStatus("end");

    private void RecordStatus(string eventName) => gameplayManager?.RegisterTimelineEvent(
        IsLocalSide ? PlayerStatusCategory : OpponentStatusCategory, eventName, null, transform.position,
        model?.refID);
}
