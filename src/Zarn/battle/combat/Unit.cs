using Vexel;
using Zarn.Game;

namespace Zarn.Battle.Combat;

/// <summary>
/// A moving fighter. Least form: the fields shields and the remote-call receiver read, and the operations the
/// calls land on, which the unit's own creation, control and movement grow.
/// </summary>
public abstract class Unit : Shootable
{
    /// <summary>Who steers a unit.</summary>
    public enum ControllerType
    {
        HUMAN = 0,
        AI = 1,
        ONLINE = 2,
        DUMMY = 3,
    }

    /// <summary>Damage absorbed for this unit, by its shields among others.</summary>
    public int damageBlocked;

    /// <summary>The unit's card; none until the instantiation record was read.</summary>
    public UnitModel? model;

    /// <summary>The unit's class asset, copied from the class table.</summary>
    public UnitClass? currentClass;

    /// <summary>Kills this unit made while a human (or the human-like bot) steered it.</summary>
    public int numberOfKillByHuman;

    /// <summary>The unit's weapon component; none until the unit is armed.</summary>
    public Behaviour? currentWeapon;

    /// <summary>The fight has begun.</summary>
    public virtual void GameStarted() { }

    /// <summary>The fight has ended.</summary>
    public virtual void GameEnded() { }

    /// <summary>The card's level multiplier; 1 until the card's level rules land.</summary>
    public virtual float CardLevelMultiplier => 1f;

    /// <summary>Moves the unit at once, without interpolation on the other peers.</summary>
    public abstract void Teleport(Vector3 pos, Quaternion rot);

    /// <summary>Gives armour for a while; acts only on the owner and for a live unit.</summary>
    public abstract void ActivateArmor(float armorHp, float armorDuration, bool addTime);

    /// <summary>Pushes the unit; acts on the owning peer.</summary>
    public abstract void AddForce(Vector3 force, int pusherID);

    /// <summary>Shows a fire of the unit's current weapon.</summary>
    public abstract void ShootGraph(byte[]? bytes, int nbr);

    /// <summary>Player units: the local human took or gave up control on the owner's peer.</summary>
    public virtual void OnIsControlledByHuman(bool controlled) { }

    /// <summary>Player units: the human-like bot took or gave up control.</summary>
    public virtual void OnIsControlledByHumanBot(bool controlled) { }
}
