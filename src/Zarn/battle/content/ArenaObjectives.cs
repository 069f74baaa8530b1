using Vexel;

namespace Zarn.Battle.Content;

/// <summary>A half's moving parts: two bunkers with "TargetA" and "TargetB", and the final goal "TargetC".</summary>
internal static class ArenaObjectives
{
    public static readonly Color CrownColour = new(0.95f, 0.8f, 0.2f, 1f);

    public static GameObject Build(Transform side, Side data, Level level, ArenaPalette palette, TEAM_SIDE team)
    {
        Transform dynamics = ArenaShapes.Node(side, "Dynamics", Vector3.zero);
        var a = Target(ArenaShapes.Node(dynamics, "Bunker_A", new Vector3(-10f, 0f, -16f)), "TargetA", palette, team);
        var b = Target(ArenaShapes.Node(dynamics, "Bunker_B", new Vector3(10f, 0f, -16f)), "TargetB", palette, team);
        var c = Target(ArenaShapes.Node(dynamics, "Base", new Vector3(0f, 0f, -22f)), "TargetC", palette, team);
        var crown = ArenaShapes.Shape(c.transform.parent!, "Crown", PrimitiveType.Sphere, new Vector3(0f, 3f, 0f),
            Vector3.one * 0.8f, CrownColour);
        level.allCrowns.Add(crown.GetComponent<MeshRenderer>()!);
        data.objectives = [a, b, c];
        return dynamics.gameObject;
    }

    private static ObjectiveItem Target(Transform parent, string name, ArenaPalette palette, TEAM_SIDE team)
    {
        var box = ArenaShapes.Box(parent, name, new Vector3(0f, 1f, 0f), Vector3.one * 2f, Color.white);
        box.GetComponent<MeshRenderer>()!.sharedMaterial = palette.Of(palette.Objective, team);
        // The box blocks as scenery; a hit box just around it is what weapons strike.
        var hitbox = new GameObject("Hitbox") { layer = BattleLayers.Hitboxes };
        hitbox.transform.SetParent(box.transform, false);
        hitbox.AddComponent<BoxCollider>().size = Vector3.one * 1.05f;
        var item = box.AddComponent<ObjectiveItem>();
        item.teamSide = team;
        item.parentObject = parent.gameObject;
        item.letter = name[^1..];
        item.isFinalGoal = name == "TargetC";
        // Navigation points in front of the objective, on the side the enemy comes from.
        foreach (float x in new[] { -2f, 2f })
            item.destinations.Add(ArenaShapes.Node(parent, name + "_Nav", new Vector3(x, 0f, 2.5f)));
        return item;
    }
}
