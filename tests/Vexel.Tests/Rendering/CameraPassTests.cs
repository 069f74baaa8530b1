/*
 * Checks which renderers a camera pass draws and in what order, and how render textures, immediate
 * quads and the overlay work with it. A test builds its scene on a recording backend, steps the
 * engine or renders a camera on demand, then reads the commands of the last frame from Recording.
 * Shape puts a primitive on the z axis, and the ordering tests space their cubes one unit apart
 * starting at 10. A recorded mesh's z minus 10 is therefore the index of its renderer, which is
 * what the expected arrays hold.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Rendering;

public sealed class CameraPassTests : EngineTestBase
{
    /// <summary>
    /// ImmediateQuadsLandInScreenPixels depends on this size: its expected rectangles are worked
    /// out for 800 by 600.
    /// </summary>
    public CameraPassTests()
        : base(new EngineSettings { Render = new RecordingRenderBackend(800, 600) })
    {
    }

    private RecordingRenderBackend Recording => (RecordingRenderBackend)Engine.RenderBackend;

    [Fact]
    public void RenderersDrawInQueueOrderAndOnlyInsideTheClipRange()
    {
        // The clip range of 1 to 50 leaves room for the two shapes at 10 and shuts out the capsule
        // at 80 and the cylinder at 0.2.
        Camera camera = new GameObject("Camera").AddComponent<Camera>();
        (camera.nearClipPlane, camera.farClipPlane) = (1f, 50f);
        // Made first but queued at 3000, so it can only come after the cube if the queue outweighs
        // the order of creation.
        MeshRenderer late = Shape(PrimitiveType.Sphere, 10f);
        late.material.renderQueue = 3000;
        Shape(PrimitiveType.Cube, 10f);
        Shape(PrimitiveType.Capsule, 80f);
        // Shrunk to a tenth so that its whole box, not just its centre, stays short of the near
        // plane at 1.
        Shape(PrimitiveType.Cylinder, 0.2f).transform.localScale = new Vector3(0.1f, 0.1f, 0.1f);
        Engine.Step(1f / 60f);
        PrimitiveType[] drawn = Recording.Commands.OfType<RecordingRenderBackend.MeshDraw>().Select(m => m.Shape)
            .ToArray();
        Assert.Equal(new[] { PrimitiveType.Cube, PrimitiveType.Sphere }, drawn);
    }

    [Theory]
    [InlineData(new[] { 2000, 2000, 2000, 3000, 3000 })]
    [InlineData(new[] { 3000, 2000, 2450, 2000, 3000, 1000, 2450, 2000, 3000, 1000, 2000, 2000 })]
    [InlineData(new[] { 4000, 3000, 2000, 1000, 1500, 4000, 3000, 2000, 1000, 1500 })]
    public void EqualQueuesKeepTheOrderTheRenderersWereEnabledIn(int[] queues)
    {
        new GameObject("Camera").AddComponent<Camera>().farClipPlane = 100f;
        // Creation order is also enable order here, and the distance 10 + i lets the recorded
        // position tell which renderer was drawn.
        for (int i = 0; i < queues.Length; i++) Shape(PrimitiveType.Cube, 10f + i).material.renderQueue = queues[i];
        int first = Recording.Commands.Count;
        Engine.Step(1f / 60f);
        float[] drawn = Recording.Commands.Skip(first).OfType<RecordingRenderBackend.MeshDraw>()
            .Select(m => m.Placement.Position.z - 10f).ToArray();
        // OrderBy is a stable sort, so equal queues stay in index order. The second row gives 5, 9
        // (1000), then 1, 3, 7, 10, 11 (2000), 2, 6 (2450) and 0, 4, 8 (3000).
        float[] expected = Enumerable.Range(0, queues.Length).OrderBy(i => queues[i]).Select(i => (float)i).ToArray();
        Assert.Equal(expected, drawn);
    }

    // No renderer comes or goes between the frames, so only the queues tell the pass its order is out of date.
    [Theory]
    [InlineData(new[] { 2000, 2000, 3000, 3000 }, new[] { 3000, 2000, 2000, 3000 })]
    [InlineData(new[] { 1000, 2000, 3000, 4000, 2000 }, new[] { 4000, 2000, 3000, 1000, 2000 })]
    public void AQueueChangedBetweenFramesReordersThePass(int[] before, int[] after)
    {
        new GameObject("Camera").AddComponent<Camera>().farClipPlane = 100f;
        MeshRenderer[] shapes = Enumerable.Range(0, before.Length).Select(i => Shape(PrimitiveType.Cube, 10f + i))
            .ToArray();
        for (int i = 0; i < shapes.Length; i++) shapes[i].material.renderQueue = before[i];
        Engine.Step(1f / 60f);
        for (int i = 0; i < shapes.Length; i++) shapes[i].material.renderQueue = after[i];
        Engine.Step(1f / 60f);
        float[] drawn = Recording.Commands.OfType<RecordingRenderBackend.MeshDraw>()
            .Select(m => m.Placement.Position.z - 10f).ToArray();
        // Worked from the new queues alone: 3000, 2000, 2000, 3000 must draw as 1, 2, 0, 3, where
        // the first frame drew 0, 1, 2, 3.
        float[] expected = Enumerable.Range(0, after.Length).OrderBy(i => after[i]).Select(i => (float)i).ToArray();
        Assert.Equal(expected, drawn);
    }

    // Boxes are kept between passes: each must still follow a parent's move, a new set of parts, particles
    // coming and going.
    [Fact]
    public void KeptBoxesFollowWhatMovesOrReshapesThem()
    {
        Camera camera = new GameObject("Camera").AddComponent<Camera>();
        (camera.nearClipPlane, camera.farClipPlane) = (1f, 50f);
        var parent = new GameObject("Parent");
        parent.transform.position = new Vector3(0f, 0f, 10f);
        MeshRenderer child = Shape(PrimitiveType.Cube, 10f);
        // Passing true keeps the cube at z = 10 in the world while it is parented; from here on,
        // only the parent's moves carry it.
        child.transform.SetParent(parent.transform, true);
        var set = new GameObject("Set").AddComponent<ShapeSetRenderer>();
        // Behind the camera, out of sight until its parts reach past the near plane.
        set.transform.position = new Vector3(0f, 0f, -5f);
        set.parts = [ShapePart.Tint("small", PrimitiveType.Sphere, Vector3.zero, Vector3.one)];
        var effect = new GameObject("Effect").AddComponent<ParticleSystem>();
        // Past the far plane at 50, so the effect is out of sight until a particle stretches its
        // box back into the range.
        effect.transform.position = new Vector3(0f, 0f, 80f);
        // Long enough that the particles outlive the frames below, leaving Clear as the only thing
        // that removes them.
        effect.main.startLifetime = 10f;
        Renderer[] all = [child, set, effect];

        bool[] first = Frame(all);
        // The second frame turns each answer round: the cube leaves past the far plane, the part
        // scaled by 30 reaches from z = -5 past the near plane, and particles at z = 10 pull the
        // effect's box into range.
        parent.transform.position = new Vector3(0f, 0f, 80f);
        set.parts = [ShapePart.Tint("large", PrimitiveType.Sphere, Vector3.zero, new Vector3(30f, 30f, 30f))];
        effect.Emit(new ParticleSystem.EmitParams { position = new Vector3(0f, 0f, 10f) }, 2);
        bool[] second = Frame(all);
        // The third frame undoes this: the cube returns at 20, a set without parts has nothing to
        // show, and the cleared effect shrinks back to its object at 80.
        parent.transform.position = new Vector3(0f, 0f, 20f);
        set.parts = [];
        effect.Clear();
        bool[] third = Frame(all);

        Assert.Equal([true, false, false], first);
        Assert.Equal([false, true, true], second);
        Assert.Equal([true, false, false], third);
    }

    /// <summary>
    /// Steps one frame and reads isVisible afterwards, in the order the renderers were passed, so
    /// changes must be made before the call.
    /// </summary>
    private bool[] Frame(Renderer[] renderers)
    {
        Engine.Step(1f / 60f);
        return renderers.Select(r => r.isVisible).ToArray();
    }

    [Fact]
    public void RenderersSwitchedOffAreNotDrawnAndSwitchedBackOnDrawAfterTheOthers()
    {
        new GameObject("Camera").AddComponent<Camera>().farClipPlane = 100f;
        MeshRenderer[] shapes = Enumerable.Range(0, 40).Select(i => Shape(PrimitiveType.Cube, 10f + i)).ToArray();
        // More than enough switched off at once for the engine to close the gaps they leave.
        foreach (MeshRenderer shape in shapes.Skip(2)) shape.gameObject.SetActive(false);
        // Seven goes before three on purpose: ordering by creation or by distance would give 3, 7
        // and fail.
        foreach (int i in new[] { 7, 3 }) shapes[i].gameObject.SetActive(true);
        // Switching the component off and on, with its object left active, must also send the
        // renderer to the back, behind the two just activated. Cube 0 is never touched and stays
        // first, which gives 0, 7, 3, 1.
        shapes[1].enabled = false;
        shapes[1].enabled = true;
        int first = Recording.Commands.Count;
        Engine.Step(1f / 60f);
        float[] drawn = Recording.Commands.Skip(first).OfType<RecordingRenderBackend.MeshDraw>()
            .Select(m => m.Placement.Position.z - 10f).ToArray();
        Assert.Equal(new[] { 0f, 7f, 3f, 1f }, drawn);
    }

    // Frames of switching on and off (a few, or most of the set at once), queues changed on renderers on and off,
    // a frame drawing no world between: each frame draws the enabled renderers by queue, then by enable order.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryFrameOfSwitchingAndRequeueingDrawsInQueueThenEnableOrder(int seed)
    {
        // The furthest cube stands at z = 69, so none is left out for its distance and only
        // enabled and the queue decide what is drawn.
        new GameObject("Camera").AddComponent<Camera>().farClipPlane = 200f;
        var random = new System.Random(seed);
        MeshRenderer[] shapes = Enumerable.Range(0, 60).Select(i => Shape(PrimitiveType.Cube, 10f + i)).ToArray();
        int[] queues = [1000, 2000, 2000, 2450, 3000];
        // A plain model of the expected order: each switch-on takes the next clock value.
        // Renderers never switched keep 0, and the stable sort then leaves them in creation order.
        long clock = 0;
        var enabledAt = new long[shapes.Length];
        for (int frame = 0; frame < 120; frame++)
        {
            // Frames 16, 33, 50 and so on make 45 changes at once, the others 0 to 5, so both
            // small updates and large upheavals of the kept order are met.
            int changes = frame % 17 == 16 ? 45 : random.Next(6);
            for (int c = 0; c < changes; c++)
            {
                int i = random.Next(shapes.Length);
                MeshRenderer shape = shapes[i];
                // About one change in four sets a queue, whether the renderer is on or off; the
                // rest flip enabled. Only switching on takes a new clock value, since that is what
                // moves a renderer behind its equals.
                if (random.Next(4) == 0) shape.material.renderQueue = queues[random.Next(queues.Length)];
                else if (shape.enabled) shape.enabled = false;
                else (shape.enabled, enabledAt[i]) = (true, ++clock);
            }
            // Frames 22, 45, 68 and so on draw no world. Their changes still count, so the next
            // drawn frame has to include them.
            Engine.DrawsWorld = frame % 23 != 22;
            // The recording holds the last frame only.
            Engine.Step(1f / 60f);
            float[] drawn = Recording.Commands.OfType<RecordingRenderBackend.MeshDraw>()
                .Select(m => m.Placement.Position.z - 10f).ToArray();
            // The expected order is rebuilt from scratch every frame, so it cannot inherit a
            // mistake from the order the engine keeps between frames.
            float[] expected = Engine.DrawsWorld
                ? Enumerable.Range(0, shapes.Length).Where(i => shapes[i].enabled)
                    .OrderBy(i => shapes[i].material.renderQueue).ThenBy(i => enabledAt[i]).Select(i => (float)i)
                    .ToArray()
                : [];
            Assert.Equal(expected, drawn);
        }
    }

    [Fact]
    public void AnOnDemandRenderDrawsIntoTheTargetWithHooksAroundAndEffectsAfter()
    {
        var holder = new GameObject("Camera");
        Camera camera = holder.AddComponent<Camera>();
        camera.targetTexture = RenderTexture.GetTemporary(64, 32, 16);
        var order = new List<string>();
        Camera.onPreRender += _ => order.Add("pre");
        Camera.onPostRender += _ => order.Add("post");
        holder.AddComponent<BlurEffect>();
        // Counted just before the call, so the check below sees only the pass that Render makes,
        // without any engine step.
        int passes = Recording.CameraPassCount;
        camera.Render();
        Assert.Equal(passes + 1, Recording.CameraPassCount);
        Assert.Equal(new[] { "pre", "post" }, order);
        // The blit has to be the last command, which puts the effect after the scene. It writes to
        // the camera's own target, and the first command shows that the pass was aimed there too.
        var blit = Assert.IsType<RecordingRenderBackend.BlitDraw>(Recording.Commands[^1]);
        Assert.Equal((camera.targetTexture.Id, "Hidden/FastBlur"), (blit.Destination, blit.Pass.Shader));
        Assert.Equal(camera.targetTexture.Id, Assert.IsType<CameraView>(Recording.Commands[0]).Target);
    }

    [Fact]
    public void TheTemporaryPoolReusesAGivenBackTextureAndFreesIdleOnes()
    {
        RenderTexture first = RenderTexture.GetTemporary(64, 32, 24);
        // Releasing the same texture twice must neither throw nor lose it: the next request of
        // equal size and depth gets this very object back.
        RenderTexture.ReleaseTemporary(first);
        RenderTexture.ReleaseTemporary(first);
        Assert.Same(first, RenderTexture.GetTemporary(64, 32, 24));
        // Only the depth differs, 16 against 24, and that is enough to need another texture.
        // Together with the first that makes two, as the next line counts.
        Assert.NotSame(first, RenderTexture.GetTemporary(64, 32, 16));
        Assert.Equal(2, Recording.RenderTexturesMade);
        // Kept aside so the backend can still be asked about the texture once the pool has freed
        // it.
        TextureId id = first.Id;
        RenderTexture.ReleaseTemporary(first);
        // Forty frames without use must be enough for the pool to free it, both in the object's
        // own state and in the backend.
        Engine.Step(40, 1f / 60f);
        Assert.False(first.IsCreated());
        Assert.Null(Recording.DescribeTexture(id));
    }

    [Theory]
    [InlineData(0f, 800f, 600f, 0f, 100f, 50f, 200f, 150f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 0f, 0.5f, 0.5f)]
    public void ImmediateQuadsLandInScreenPixels(
        float left,
        float right,
        float bottom,
        float top,
        float x0,
        float y0,
        float x1,
        float y1)
    {
        // Immediate drawing is done from the overlay event, which runs inside the step below; the
        // quad is then the last recorded command.
        Engine.DrawingOverlay += _ =>
        {
            GL.PushMatrix();
            // The second row loads no matrix and so tests the one in force by default, where 0 to
            // 1 spans the screen with y pointing up.
            if (left != 0f || right != 1f) GL.LoadPixelMatrix(left, right, bottom, top);
            GL.Begin(GL.QUADS);
            GL.Color(Color.red);
            GL.Vertex3(x0, y0, 0f);
            GL.Vertex3(x0, y1, 0f);
            GL.Vertex3(x1, y1, 0f);
            GL.Vertex3(x1, y0, 0f);
            GL.End();
            GL.PopMatrix();
        };
        Engine.Step(1f / 60f);
        QuadDraw quad = Assert.IsType<QuadDraw>(Recording.Commands[^1]);
        // Destinations count y from the top. The default matrix puts 0 to 0.5 in the lower left
        // quarter, so x runs 0 to 400 and y 300 to 600. The pixel matrix has bottom 600 and top 0,
        // so y already points down and 100..200 by 50..150 stays as it is.
        Rect expected = left == 0f && right == 1f ? new Rect(0f, 300f, 400f, 300f) : new Rect(100f, 50f, 100f, 100f);
        Rect d = quad.Destination;
        Assert.Equal(new[] { expected.x, expected.y, expected.width, expected.height }, new[] { d.x, d.y, d.width,
            d.height }, (a, b) => MathF.Abs(a - b) < 1e-3f);
    }

    // Under a window that hides the world the cameras draw nothing and the overlay still draws; the world comes
    // back the frame the switch is turned on again, where it was left.
    [Fact]
    public void AFrameThatDrawsNoWorldSkipsTheCamerasButNotTheOverlay()
    {
        new GameObject("Camera").AddComponent<Camera>().farClipPlane = 100f;
        Shape(PrimitiveType.Cube, 10f);
        int overlays = 0;
        Engine.DrawingOverlay += _ => overlays++;

        Engine.DrawsWorld = false;
        Engine.Step(1f / 60f);
        (int passes, int meshes) hidden = (Recording.CameraPassCount,
            Recording.Commands.OfType<RecordingRenderBackend.MeshDraw>().Count());
        // The hidden frame's counts are taken before this point because the next step replaces the
        // recorded commands.
        Engine.DrawsWorld = true;
        Engine.Step(1f / 60f);

        Assert.Equal((0, 0), hidden);
        Assert.Equal(1, Recording.CameraPassCount);
        Assert.Single(Recording.Commands.OfType<RecordingRenderBackend.MeshDraw>());
        // One call for each of the two frames, the one without a world included.
        Assert.Equal(2, overlays);
    }

    /// <summary>
    /// Places the primitive straight ahead of a camera left at the origin and returns its renderer,
    /// so the caller can set a queue or switch it. Calling this in index order also fixes the
    /// enable order the ordering tests rely on.
    /// </summary>
    private static MeshRenderer Shape(PrimitiveType shape, float distance)
    {
        GameObject shown = GameObject.CreatePrimitive(shape);
        shown.transform.position = new Vector3(0f, 0f, distance);
        return shown.GetComponent<MeshRenderer>()!;
    }
}
