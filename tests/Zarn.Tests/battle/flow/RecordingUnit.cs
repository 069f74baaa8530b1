/*
 * A minimal unit for tests of the battle's flow: start, end and bot control go into a journal
 * under the unit's name, and combat calls do nothing. Hits and heals therefore leave its hit
 * points alone.
 */
using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Tests.battle.flow;

/// <summary>A unit that writes the battle's calls on it into a journal.</summary>
internal sealed class RecordingUnit : Unit
{
    /// <summary>
    /// Assigned after the component is added; while it is null the unit works but records nothing.
    /// </summary>
    public List<string>? journal;

    public override void GameStarted() => journal?.Add("started " + name);

    public override void GameEnded() => journal?.Add("ended " + name);

    public override void OnIsControlledByHumanBot(bool controlled)
    {
        // The flag is stored as well as journalled, so code that reads it back sees the change.
        isControlledByHumanBot = controlled;
        journal?.Add("humanBot " + name + " " + controlled);
    }

    public override void Teleport(Vector3 pos, Quaternion rot) { }

    public override void ActivateArmor(float armorHp, float armorDuration, bool addTime) { }

    public override void AddForce(Vector3 force, int pusherID) { }

    public override void ShootGraph(byte[]? bytes, int nbr) { }

    public override void GetHit(float power, Unit? shooter, string colTag) { }

    public override void GetHeal(float power, Unit? shooter) { }

    public override void OnHPChanged() { }

    public override Transform GetDeathCamTransform() => transform;

    public override bool CanBeTargetedBy(Shootable unit) => true;
}
