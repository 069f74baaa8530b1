using Vexel;

namespace Zarn.Battle;

/// <summary>One half of the arena: its scenery, colliders, logic and moving parts, spawn barriers and objectives.</summary>
public sealed class Side : Behaviour
{
    public TEAM_SIDE side;
    /// <summary>The static scenery, mirrored with the arena.</summary>
    public GameObject? graphics;
    public GameObject? colliders;
    /// <summary>Parent of the seven areas with their covers and camps.</summary>
    public GameObject? logic;
    /// <summary>The moving parts, recoloured with the arena.</summary>
    public GameObject? dynamics;
    public Collider[] spawnBarriers = [];
    /// <summary>"TargetA", "TargetB", "TargetC" in that order.</summary>
    public ObjectiveItem[] objectives = [];

    /// <summary>The objectives with hit points left.</summary>
    public int GetNumberOfObjectivesAlive() => objectives.Count(o => o && o.HP > 0f);
}
