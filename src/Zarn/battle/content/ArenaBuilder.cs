using Vexel;

namespace Zarn.Battle.Content;

/// <summary>
/// Builds the first arena: a root <see cref="Level"/> over two mirrored halves "BlueSide" (z &lt; 0) and "RedSide"
/// (z &gt; 0), each with its scenery, colliders, logic areas and moving parts (the three objectives, spawn points
/// behind a spawn barrier), a sea plane below, lights, and walkable ground whose area codes keep each side's
/// base to its own units. Red's half is blue's turned half a turn about the vertical axis.
/// </summary>
public static class ArenaBuilder
{
    public const float HalfLength = 40f;
    public const float HalfWidth = 20f;
    public const float SpawnZ = 30f;
    public const float SeaLevel = -10f;
    public const string SceneName = "Arena";
    /// <summary>Ground every unit walks on.</summary>
    public const int SharedArea = 0;
    /// <summary>The blue base, for the local side's units only.</summary>
    public const int BlueBaseArea = 3;
    /// <summary>The red base, for the other side's units only.</summary>
    public const int RedBaseArea = 4;
    public static readonly Color GroundColour = new(0.35f, 0.42f, 0.32f, 1f);
    public static readonly Color CoverColour = new(0.55f, 0.5f, 0.42f, 1f);
    public static readonly Color BlueObjective = new(0.1f, 0.3f, 0.5f, 1f);
    public static readonly Color RedObjective = new(0.5f, 0.1f, 0.1f, 1f);
    public static readonly Color BlueGround = new(0.2f, 0.35f, 0.7f, 1f);
    public static readonly Color RedGround = new(0.7f, 0.2f, 0.2f, 1f);

    /// <summary>Registers the arena as a scene to load by name.</summary>
    public static void Register() => SceneManager.RegisterScene(SceneName, _ => Build());

    /// <summary>The arena, registered as the battle's level when a battle singleton exists.</summary>
    public static Level Build()
    {
        var root = new GameObject("Arena");
        root.SetActive(false);
        var level = root.AddComponent<Level>();
        level.arenaBounds = new Bounds(Vector3.zero, new Vector3(HalfWidth * 4f, 200f, HalfLength * 4f));
        var palette = new ArenaPalette();
        level.matTuples = palette.Tuples;
        Transform sea = ArenaShapes.Shape(root.transform, "Sea", PrimitiveType.Plane, new Vector3(0f, SeaLevel, 0f),
            new Vector3(HalfWidth * 6f, 1f, HalfLength * 6f), new Color(0.15f, 0.3f, 0.45f, 1f)).transform;
        level.water = sea.GetComponent<MeshRenderer>();
        level.blueSide = ArenaHalf.Build(root.transform, level, palette, TEAM_SIDE.BLUE);
        level.redSide = ArenaHalf.Build(root.transform, level, palette, TEAM_SIDE.RED);
        ArenaLights.Build(root.transform, level);
        if (GameplayManager.Instance is { } manager) manager.level = level;
        root.SetActive(true);
        level.RefreshNavMesh(root);
        return level;
    }
}
