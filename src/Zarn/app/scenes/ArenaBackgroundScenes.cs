using QuorData;
using Vexel;
using Zarn.App.Rendering;
using Zarn.Battle.Content;

namespace Zarn.App;

/// <summary>
/// The background scenes of the arenas, one per arena record's background name: a ground of the arena's
/// colour under its sky and a few props around the field. Loaded additively beside the battle scene.
/// </summary>
public static class ArenaBackgroundScenes
{
    /// <summary>One background: its scene name, ground, sky and prop colours, and its props' shape.</summary>
    public sealed record Look(string Name, Color Ground, Color Sky, Color Props, PrimitiveType Shape);

    /// <summary>Half the side of a background's floor.</summary>
    public const float FloorHalf = 60f;

    public static readonly IReadOnlyList<Look> Looks =
    [
        new("Arenas/TrainingCampFloor", new(0.36f, 0.52f, 0.27f), new(0.55f, 0.75f, 0.95f), new(0.55f, 0.4f, 0.25f),
            PrimitiveType.Cube),
        new("Arenas/DustYardFloor", new(0.72f, 0.6f, 0.38f), new(0.93f, 0.82f, 0.6f), new(0.5f, 0.42f, 0.3f),
            PrimitiveType.Cylinder),
        new("Arenas/FrostPassFloor", new(0.88f, 0.92f, 0.96f), new(0.7f, 0.8f, 0.92f), new(0.55f, 0.68f, 0.8f),
            PrimitiveType.Capsule),
        new("Arenas/HarbourDocksFloor", new(0.4f, 0.42f, 0.45f), new(0.62f, 0.72f, 0.8f), new(0.6f, 0.35f, 0.2f),
            PrimitiveType.Cube),
        new("Arenas/RedCanyonFloor", new(0.66f, 0.32f, 0.2f), new(0.95f, 0.7f, 0.5f), new(0.45f, 0.2f, 0.12f),
            PrimitiveType.Cylinder),
        new("Arenas/IronCitadelFloor", new(0.3f, 0.3f, 0.34f), new(0.4f, 0.42f, 0.5f), new(0.55f, 0.55f, 0.6f),
            PrimitiveType.Cube),
    ];

    // Prop places around the field, mirrored across its middle so both sides see the same decor.
    private static readonly Vector3[] _propPlaces =
    [
        new(-38f, 0f, -20f), new(-38f, 0f, 20f), new(38f, 0f, -20f), new(38f, 0f, 20f), new(0f, 0f, 46f),
        new(0f, 0f, -46f),
    ];

    public static void Register()
    {
        foreach (Look look in Looks)
        {
            SceneManager.RegisterScene(look.Name, _ => Build(look));
            Zarn.Battle.GameplayManager.RegisterBackgroundScene(look.Name);
        }
    }

    private static void Build(Look look)
    {
        var root = new GameObject(look.Name);
        root.SetActive(false);
        Background background = root.AddComponent<Background>();
        (background.skyColor, background.equatorColor) = (look.Sky, Color.Lerp(look.Sky, look.Ground, 0.5f));
        (background.groundColor, background.fogColor) = (look.Ground, look.Sky);
        // Around the arena's own ground, never under it: at one height the two fought for the same pixels.
        foreach ((Vector3 centre, Vector3 size) in FloorPieces())
        {
            // The engine's plane is 10 m a side.
            Paint(GameObject.CreatePrimitive(PrimitiveType.Plane), root.transform, look.Ground, centre, size / 10f);
        }
        foreach (Vector3 place in _propPlaces)
        {
            Paint(GameObject.CreatePrimitive(look.Shape), root.transform, look.Props, place + new Vector3(0f, 2f, 0f),
                new Vector3(4f, 4f, 4f));
        }
        root.SetActive(true);
    }

    /// <summary>Half the width and length of the arena's ground, both halves together, which the floor leaves out:
    /// read from the layout the arena is built from, so a changed layout moves the floor with it.</summary>
    public static (float HalfWidth, float HalfLength) GroundExtent(ArenaLayoutData layout)
    {
        float halfWidth = 0f, halfLength = 0f;
        foreach (ArenaPieceData piece in layout.graphics ?? [])
        {
            if (piece.kind != "ground" || piece.at is not { } at || piece.size is not { } size) continue;
            // The red half is the blue half turned half a turn, so the extent is symmetric about the middle.
            halfWidth = MathF.Max(halfWidth, MathF.Abs(at.X) + size.X / 2f);
            halfLength = MathF.Max(halfLength, MathF.Abs(at.Z) + size.Z / 2f);
        }
        return (MathF.Min(halfWidth, FloorHalf), MathF.Min(halfLength, FloorHalf));
    }

    // Two strips beside the ground along its whole length, and one before and one behind it.
    private static IEnumerable<(Vector3 Centre, Vector3 Size)> FloorPieces()
    {
        (float groundHalfWidth, float groundHalfLength) = GroundExtent(ArenaLayouts.Get(ArenaBuilder.SceneName));
        float sideWidth = FloorHalf - groundHalfWidth, endLength = FloorHalf - groundHalfLength;
        float sideX = (FloorHalf + groundHalfWidth) / 2f, endZ = (FloorHalf + groundHalfLength) / 2f;
        yield return (new Vector3(-sideX, 0f, 0f), new Vector3(sideWidth, 1f, 2f * FloorHalf));
        yield return (new Vector3(sideX, 0f, 0f), new Vector3(sideWidth, 1f, 2f * FloorHalf));
        yield return (new Vector3(0f, 0f, -endZ), new Vector3(2f * groundHalfWidth, 1f, endLength));
        yield return (new Vector3(0f, 0f, endZ), new Vector3(2f * groundHalfWidth, 1f, endLength));
    }

    private static void Paint(GameObject shape, Transform parent, Color color, Vector3 position, Vector3 scale)
    {
        shape.transform.SetParent(parent, false);
        (shape.transform.localPosition, shape.transform.localScale) = (position, scale);
        shape.GetComponent<MeshRenderer>()!.color = color;
    }
}
