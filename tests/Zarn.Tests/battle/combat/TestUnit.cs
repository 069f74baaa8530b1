/*
 * Stands in for a real unit by logging the hooks it receives as short strings, in order, which
 * tests compare literally or by prefix. Hits and heals also change the hit points, and Die and
 * Reset go on to the base behaviour; the other logged hooks do nothing more.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;

namespace Zarn.Tests.battle.combat;

/// <summary>
/// A unit for combat tests: its instantiation data are its maximum hit points and its side; hits and heals
/// change hit points through the setters, and every hook it is given is recorded.
/// </summary>
public sealed class TestUnit : Unit
{
    public readonly List<string> calls = new();
    public int hpChanges;

    protected override void Awake()
    {
        var data = GetComponent<Online.Relay.NetworkView>()!.instantiationData;
        // Matches only a float followed by an int; an int given as hit points would be skipped
        // silently, leaving the base values.
        if (data is [float hp, int side, ..])
        {
            maxHP = hp;
            teamSide = (TEAM_SIDE)side;
        }
        // Runs last, so the maximum hit points and the side are already set when the base class
        // wakes.
        base.Awake();
    }

    /// <summary>
    /// Logs the power before damageMult: a hit of 10 at 1.5 reads "hit 10" but takes 15, stopping
    /// at zero.
    /// </summary>
    public override void GetHit(float power, Unit? shooter, string colTag)
    {
        calls.Add($"hit {power} by {(shooter ? shooter!.viewID : NoShooterId)}");
        HP = Math.Max(0f, HP - power * damageMult);
    }

    public override void GetHeal(float power, Unit? shooter)
    {
        calls.Add($"heal {power}");
        HP = Math.Min(maxHP, HP + power);
    }

    /// <summary>
    /// Counted apart from the calls, so it cannot disturb checks on their order.
    /// </summary>
    public override void OnHPChanged() => hpChanges++;

    public override void Die(Unit? shooter)
    {
        calls.Add("die");
        base.Die(shooter);
    }

    public override void Reset()
    {
        // Logged first, so calls the base reset triggers follow it.
        calls.Add("reset");
        base.Reset();
    }

    public override Transform GetDeathCamTransform() => transform;

    public override bool CanBeTargetedBy(Shootable unit) => true;

    public override void OnIsStunned(bool isStunned) => calls.Add("stunned " + isStunned);

    public override void Teleport(Vector3 pos, Quaternion rot) => calls.Add("teleport " + pos);

    public override void ActivateArmor(float armorHp, float armorDuration, bool addTime) =>
        calls.Add($"armor {armorHp} {armorDuration}");

    public override void AddForce(Vector3 force, int pusherID) => calls.Add("force " + force);

    public override void ShootGraph(byte[]? bytes, int nbr) => calls.Add("graph " + nbr);

    public override void OnIsControlledByHuman(bool controlled) => calls.Add("human " + controlled);

    public override void OnIsControlledByHumanBot(bool controlled) => calls.Add("humanBot " + controlled);
}
