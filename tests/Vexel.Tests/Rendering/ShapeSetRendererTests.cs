/*
 * Checks what a ShapeSetRenderer draws from its list of parts by stepping the engine one frame and
 * reading the mesh draws kept by an 800 by 600 recording backend. The constructor places a tagged
 * main camera before each test, and Figure builds the moved, turned and doubled object that the
 * first two tests examine. Expected places are worked out from the object's own Transform, so two
 * routes to the same position are compared. The contour theory needs no frame: it calls
 * OutlineContour directly and tests the returned loop by geometry.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Rendering;

/// <summary>Parts drawn under one object's transform, and the silhouette an outline traces.</summary>
public sealed class ShapeSetRendererTests : EngineTestBase
{
    /// <summary>
    /// One tinted part at the default shade, one at half shade and one in a fixed colour with its
    /// own turn, so each way to a colour and a rotation has a case. The tests compare by index, so
    /// the order here is also the expected drawing order.
    /// </summary>
    private static readonly ShapePart[] Parts =
    [
        ShapePart.Tint("Body", PrimitiveType.Capsule, new(0f, 1f, 0f), new(0.6f, 0.5f, 0.4f)),
        ShapePart.Tint("Leg", PrimitiveType.Capsule, new(0.2f, 0.3f, 0f), new(0.2f, 0.3f, 0.2f), 0.5f),
        ShapePart.Fixed("Gun", PrimitiveType.Cylinder, new(0.4f, 1.1f, 0.6f), new(0.1f, 0.4f, 0.1f), Color.green)
            .Turned(90f, 0f, 0f),
    ];

    public ShapeSetRendererTests()
        : base(new EngineSettings { Render = new RecordingRenderBackend(800, 600) })
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 1f, -10f);
    }

    /// <summary>
    /// The cast holds because the constructor hands this backend to the engine.
    /// </summary>
    private RecordingRenderBackend Recording => (RecordingRenderBackend)Engine.RenderBackend;

    private static ShapeSetRenderer Figure()
    {
        var figure = new GameObject("Figure");
        figure.transform.position = new Vector3(1f, 0f, 2f);
        figure.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        figure.transform.localScale = Vector3.one * 2f;
        var renderer = figure.AddComponent<ShapeSetRenderer>();
        (renderer.parts, renderer.color) = (Parts, new Color(1f, 0.2f, 0.4f, 1f));
        return renderer;
    }

    [Fact]
    public void EachPartIsDrawnAtItsOffsetUnderTheTransformTintedPartsInTheRenderersColourTimesTheirShade()
    {
        ShapeSetRenderer renderer = Figure();
        Engine.Step(1f / 60f);

        var drawn = Recording.Commands.OfType<RecordingRenderBackend.MeshDraw>().ToList();
        Assert.Equal(Parts.Length, drawn.Count);
        Transform t = renderer.transform;
        // The tint times each shade: (1, 0.2, 0.4) at 0.5 gives (0.5, 0.1, 0.2), while the fixed
        // part stays green whatever the renderer's colour is.
        var colours = new[] { new Color(1f, 0.2f, 0.4f, 1f), new Color(0.5f, 0.1f, 0.2f, 1f), Color.green };
        for (int i = 0; i < Parts.Length; i++)
        {
            Assert.Equal(Parts[i].Shape, drawn[i].Shape);
            AssertNear(t.TransformPoint(Parts[i].Position), drawn[i].Placement.Position);
            AssertNear(Vector3.Scale(Vector3.one * 2f, Parts[i].Size), drawn[i].Placement.Scale);
            // The part's own turn applies first and the object's after it; swapping the two would
            // point the gun another way.
            AssertNear(t.rotation * Parts[i].Rotation * Vector3.up, drawn[i].Placement.Rotation * Vector3.up);
            AssertNear(new Vector3(colours[i].r, colours[i].g, colours[i].b),
                new Vector3(drawn[i].Color.r, drawn[i].Color.g, drawn[i].Color.b));
        }
    }

    [Fact]
    public void ItsBoundsHoldEveryPartAndACopyDrawsTheSameParts()
    {
        ShapeSetRenderer renderer = Figure();
        Bounds bounds = renderer.bounds;
        foreach (ShapePart part in Parts)
        {
            // The far end of each part along its length, turned with the part.
            Vector3 centre = renderer.transform.TransformPoint(part.Position);
            Vector3 along = renderer.transform.rotation * part.Rotation * Vector3.up;
            // A capsule or cylinder of scale 1 reaches one unit either way along its length, so
            // Size.y is the half length and 2 is the figure's scale: the body's 0.5 becomes 1.
            float reach = part.Size.y * 2f;
            Assert.True(bounds.Contains(centre + along * reach), part.Name + " outside the bounds");
            Assert.True(bounds.Contains(centre - along * reach), part.Name + " outside the bounds");
        }

        var copy = EngineObject.Instantiate(renderer.gameObject).GetComponent<ShapeSetRenderer>()!;
        // Arrays are compared element by element, so this asks for equal parts and does not tell
        // whether the copy shares the array.
        Assert.Equal(Parts, copy.parts);
        Assert.Equal(renderer.color, copy.color);
    }

    public static TheoryData<Vector3, Vector3, Vector3> Views => new()
    {
        // scale, turn (euler degrees), view direction
        { new Vector3(1.15f, 1.05f, 1.15f), Vector3.zero, new Vector3(0f, -0.3f, 1f) },
        { new Vector3(0.8f, 1.6f, 0.6f), new Vector3(20f, 45f, 0f), new Vector3(1f, 0f, 0.2f) },
        { new Vector3(1f, 1f, 1f), Vector3.zero, new Vector3(0f, -1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void ACapsulesContourLiesARadiusFromItsAxisSquareToTheViewAndSpansItsHeight(Vector3 scale, Vector3 turn,
        Vector3 view)
    {
        var placement = new Placement(new Vector3(3f, 1f, -2f), Quaternion.Euler(turn), scale);
        Span<Vector3> loop = stackalloc Vector3[OutlineContour.CapsulePoints];
        OutlineContour.Capsule(placement, view, loop);

        // The thicker of the two cross scales sets the radius, and half is the half length of the
        // straight section: scale (0.8, 1.6, 0.6) gives radius 0.4 and half 1.2.
        float radius = 0.5f * Math.Max(scale.x, scale.z), half = scale.y - radius;
        Vector3 axis = placement.Rotation * Vector3.up, d = view.normalized;
        float highest = float.MinValue, lowest = float.MaxValue;
        foreach (Vector3 p in loop)
        {
            // Clamping finds the nearest point of the straight section's axis, so the one distance
            // check below serves both the sides and the round ends.
            float along = Math.Clamp(Vector3.Dot(p - placement.Position, axis), -half, half);
            Vector3 offset = p - (placement.Position + axis * along);
            Assert.Equal(radius, offset.magnitude, 3);
            Assert.Equal(0f, Vector3.Dot(offset, d), 3);
            highest = Math.Max(highest, Vector3.Dot(p - placement.Position, axis));
            lowest = Math.Min(lowest, Vector3.Dot(p - placement.Position, axis));
        }
        // End on, the loop is the circle round the near end; otherwise it reaches both ends of the capsule.
        if (Math.Abs(Vector3.Dot(axis, d)) < 0.99f)
        {
            Assert.True(highest > half && lowest < -half, $"the loop spans {lowest}..{highest}, not the capsule");
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True((expected - actual).magnitude < 1e-3f, $"expected {expected}, drawn {actual}");
    }
}
