using QuorData;
using Vexel;

namespace Zarn.Battle.Content;

/// <summary>
/// A half's moving parts: the authored objectives (two bunkers with "TargetA" and "TargetB", and the final goal
/// "TargetC"), each a box in the side's colour with a hit-point label above it and navigation points, and the
/// crowns over those that carry one. A bunker wears a roof, a door and a firing slit; the final goal, the base, a
/// stepped roof, a door and a flag in the side's colour: shapes without colliders, so what blocks and what is hit
/// stay the box.
/// </summary>
internal static class ArenaObjectives
{
    /// <summary>Metres of a crown's sprite, and its height over the objective's top.</summary>
    private const float CrownSize = 1.2f, CrownLift = 1.2f;

    private const float LabelSize = 0.9f;

    // As tall as the HUD's own numbers at most: a label seen from close by would otherwise fill the view.
    private const float LabelMaxSizePx = 26f;

    public static GameObject Build(Transform side, Side data, Level level, ArenaLayoutData layout,
        ArenaPalette palette, TEAM_SIDE team)
    {
        Transform dynamics = ArenaShapes.Node(side, "Dynamics", Vector3.zero);
        var objectives = new List<ObjectiveItem>();
        foreach (var objective in layout.objectives ?? [])
        {
            Transform parent = ArenaShapes.Node(dynamics, objective.parent!, ArenaShapes.Vector(objective.at));
            var item = Target(parent, objective, palette, team);
            if (objective.crown) level.allCrowns.Add(Crown(parent, objective, layout.crownColour));
            objectives.Add(item);
        }
        data.objectives = objectives.ToArray();
        return dynamics.gameObject;
    }

    private static ObjectiveItem Target(Transform parent, ArenaObjectiveData data, ArenaPalette palette,
        TEAM_SIDE team)
    {
        string name = data.name!;
        Vector3 size = ArenaShapes.Vector(data.size);
        var box = ArenaShapes.Box(parent, name, new Vector3(0f, size.y / 2f, 0f), size);
        Material sideColour = palette.Of("Objective", team);
        box.GetComponent<MeshRenderer>()!.sharedMaterial = sideColour;
        Dress(box.transform, name == "TargetC", sideColour);
        // The box blocks as scenery; a hit box just around it is what weapons strike.
        var hitbox = new GameObject("Hitbox") { layer = BattleLayers.Hitboxes };
        hitbox.transform.SetParent(box.transform, false);
        hitbox.AddComponent<BoxCollider>().size = Vector3.one * 1.05f;
        var item = box.AddComponent<ObjectiveItem>();
        item.teamSide = team;
        item.parentObject = parent.gameObject;
        item.letter = name[^1..];
        item.isFinalGoal = name == "TargetC";
        if (data.labelHeight > 0f) item.lifeText = Label(parent, data.labelHeight);
        if (data.ruins != null) item.alternateObject = Ruins(parent, data.ruins, palette, team);
        foreach (var point in data.nav ?? [])
            item.destinations.Add(ArenaShapes.Node(parent, name + "_Nav", ArenaShapes.Vector(point.at)));
        return item;
    }

    private static readonly Color Opening = new(0.06f, 0.06f, 0.07f, 1f);
    private static readonly Color Concrete = new(0.55f, 0.53f, 0.5f, 1f);

    // In the box's own axes (a unit cube, its front towards the middle of the arena, +z): the decorations sit on
    // its faces and above its top. Side-coloured parts share the box's material, so a flip of the level's colours
    // repaints them with it.
    private static void Dress(Transform box, bool isBase, Material sideColour)
    {
        // In the side's colour: seen from above (the top view, the camera over a bunker) the roof is all there is
        // to tell whose building it is.
        Decoration(box, "Roof", PrimitiveType.Cube, new(0f, 0.56f, 0f), new(1.2f, 0.12f, 1.2f)).sharedMaterial =
            sideColour;
        Decoration(box, "Door", PrimitiveType.Cube, new(0f, -0.22f, 0.5f), new(0.3f, 0.56f, 0.04f), Opening);
        if (!isBase)
        {
            Decoration(box, "Slit", PrimitiveType.Cube, new(0f, 0.22f, 0.5f), new(0.7f, 0.08f, 0.04f), Opening);
            return;
        }
        Decoration(box, "RoofTop", PrimitiveType.Cube, new(0f, 0.7f, 0f), new(0.8f, 0.16f, 0.8f), Concrete);
        Decoration(box, "FlagPole", PrimitiveType.Cylinder, new(0.3f, 1.1f, -0.3f), new(0.04f, 0.45f, 0.04f),
            Concrete);
        Decoration(box, "Flag", PrimitiveType.Cube, new(0.52f, 1.4f, -0.3f), new(0.42f, 0.26f, 0.02f))
            .sharedMaterial = sideColour;
    }

    private static MeshRenderer Decoration(Transform box, string name, PrimitiveType shape, Vector3 at, Vector3 size,
        Color colour)
    {
        MeshRenderer renderer = Decoration(box, name, shape, at, size);
        renderer.color = colour;
        return renderer;
    }

    // A part that takes a material of its own, which its colour would not show through.
    private static MeshRenderer Decoration(Transform box, string name, PrimitiveType shape, Vector3 at, Vector3 size) =>
        ArenaShapes.Shape(box, name, shape, at, size).GetComponent<MeshRenderer>()!;

    // Beside the building, not below it: the fall hides the building and shows the ruins.
    private static GameObject Ruins(Transform building, ArenaPieceData data, ArenaPalette palette, TEAM_SIDE team)
    {
        GameObject ruins = ArenaShapes.Piece(building.parent!, data, palette, team);
        ruins.name = building.name + data.name;
        ruins.transform.localPosition += building.localPosition;
        ruins.SetActive(false);
        return ruins;
    }

    private static TextMesh Label(Transform parent, float height)
    {
        var label = ArenaShapes.Node(parent, "LifeText", new Vector3(0f, height, 0f)).gameObject
            .AddComponent<TextMesh>();
        // Hidden behind the scenery, as the units' bars are once out of sight.
        (label.characterSize, label.maxSizePx) = (LabelSize, LabelMaxSizePx);
        label.occluders = BattleLayers.ObstaclesMask;
        return label;
    }

    private static SpriteRenderer Crown(Transform parent, ArenaObjectiveData data, Framework.Data.Color3Data? colour)
    {
        float top = ArenaShapes.Vector(data.size).y + CrownLift;
        var crown = ArenaShapes.Node(parent, "Crown", new Vector3(0f, top, 0f)).gameObject
            .AddComponent<SpriteRenderer>();
        crown.size = new Vector2(CrownSize, CrownSize);
        crown.color = colour == null ? Color.white : ArenaShapes.Colour(colour);
        return crown;
    }
}
