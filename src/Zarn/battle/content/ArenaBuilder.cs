using QuorData;
using Vexel;

namespace Zarn.Battle.Content;

/// <summary>
/// Builds an arena scene from its authored layout: a root <see cref="Level"/> over two mirrored halves
/// "BlueSide" (z &lt; 0) and "RedSide" (z &gt; 0), each with its scenery, colliders, logic areas and moving parts
/// (the three objectives, spawn points behind a spawn barrier, a support helicopter), a sea plane below, lights,
/// health packs, and walkable ground whose area codes keep each side's base to its own units. Red's half is
/// blue's turned half a turn about the vertical axis.
/// </summary>
public static class ArenaBuilder
{
    public const string SceneName = "Arena";
    /// <summary>Ground every unit walks on.</summary>
    public const int SharedArea = 0;
    /// <summary>The blue base, for the local side's units only.</summary>
    public const int BlueBaseArea = ArenaLayoutData.OwnBaseArea;
    /// <summary>The red base, for the other side's units only.</summary>
    public const int RedBaseArea = ArenaLayoutData.OtherBaseArea;

    /// <summary>Registers the arena as a scene to load by name.</summary>
    public static void Register() => SceneManager.RegisterScene(SceneName, _ => Build());

    /// <summary>The first arena, registered as the battle's level when a battle singleton exists.</summary>
    public static Level Build() => Build(ArenaLayouts.Get(SceneName));

    /// <summary>The arena of that layout, registered as the battle's level when a battle singleton exists.</summary>
    public static Level Build(ArenaLayoutData layout)
    {
        var root = new GameObject(layout.ID ?? SceneName);
        root.SetActive(false);
        var level = root.AddComponent<Level>();
        level.arenaBounds = new Bounds(Vector3.zero, ArenaShapes.Vector(layout.size));
        var palette = new ArenaPalette(layout.materials);
        level.matTuples = palette.Tuples;
        level.water = ArenaShapes.Piece(root.transform, layout.sea!, palette, TEAM_SIDE.BLUE).GetComponent<Renderer>();
        level.blueSide = ArenaHalf.Build(root.transform, level, layout, palette, TEAM_SIDE.BLUE);
        level.redSide = ArenaHalf.Build(root.transform, level, layout, palette, TEAM_SIDE.RED);
        ArenaLights.Build(root.transform, level, layout.lights ?? []);
        ArenaPacks.Build(root.transform, layout.healthPacks ?? []);
        if (GameplayManager.Instance is { } manager) manager.level = level;
        root.SetActive(true);
        level.RefreshNavMesh(root);
        return level;
    }
}
