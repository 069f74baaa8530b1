/*
 * Checks how panels order, clip, fade and batch what lies under them, by building small widget
 * trees, running frames and reading the commands the recording back end received. Root, Panel,
 * Quads and the Box and AddPanel helpers come from the base class. A change to a depth, parent or
 * clip shows in the recorded draws only once Frame has run, and Quads then holds the last frame's
 * draws alone. Many tests give their boxes distinct red values and read the draw order back from
 * the tints, rounded to one decimal so that float error can't upset the comparison.
 */
using Vexel.UI;

namespace Vexel.Tests.UI;

public sealed class UIPanelTests : UITestBase
{
    /// <summary>
    /// Panel depth outranks widget depth, and a nested panel is sorted by its own depth rather than
    /// drawn with its parent. The base panel comes first with its widgets at -1 and 9 (0.3, 0.2),
    /// then Nested at 2 (0.4), then Front at 5 (0.1), although Nested is a child of Front and
    /// back-high has the highest widget depth.
    /// </summary>
    [Fact]
    public void PanelsDrawByDepthThenWidgetsByDepth()
    {
        UIPanel front = AddPanel("Front", Root.transform, 5);
        Box(front.transform, "front-low", new Color(0.1f, 0, 0, 1), 0);
        Box(Panel.transform, "back-high", new Color(0.2f, 0, 0, 1), 9);
        Box(Panel.transform, "back-low", new Color(0.3f, 0, 0, 1), -1);
        UIPanel nested = AddPanel("Nested", front.transform, 2);
        Box(nested.transform, "nested", new Color(0.4f, 0, 0, 1), 0);

        Frame();

        float[] order = Quads.Select(q => MathF.Round(q.Tint.r, 1)).ToArray();
        Assert.Equal(new[] { 0.3f, 0.2f, 0.4f, 0.1f }, order);
        Assert.Equal(new[] { Panel, nested, front }, Engine.Interface.panels);
    }

    /// <summary>
    /// The first frame draws a before b, so the swapped tints after the second show that setting a
    /// depth on a widget already drawn is enough to sort the panel again.
    /// </summary>
    [Fact]
    public void ChangingDepthsReordersOnTheNextFrame()
    {
        UISprite a = Box(Panel.transform, "a", new Color(0.1f, 0, 0, 1), 0);
        Box(Panel.transform, "b", new Color(0.2f, 0, 0, 1), 1);
        Frame();
        a.depth = 2;
        Frame();
        Assert.Equal(new[] { 0.2f, 0.1f }, Quads.Select(q => MathF.Round(q.Tint.r, 1)));
    }

    // Rows of a list are hidden and shown at any place in the panel's list: the others keep their draw order.
    [Theory]
    [InlineData("a")]
    [InlineData("c")]
    [InlineData("e")]
    [InlineData("b,d")]
    [InlineData("a,b,c,d,e")]
    public void HidingWidgetsKeepsTheOthersInTheirDrawOrder(string hidden)
    {
        string[] names = ["a", "b", "c", "d", "e"];
        // Equal depths keep the order in which the widgets were made, so the five boxes draw as b,
        // d (depth 0) and then a, c, e (depth 1).
        int[] depths = [1, 0, 1, 0, 1];
        UISprite[] boxes = names.Select((n, i) => Box(Panel.transform, n, new Color(0.1f * (i + 1), 0, 0, 1), depths[i]))
            .ToArray();
        Frame();
        string[] gone = hidden.Split(',');
        foreach (UISprite box in boxes.Where(b => gone.Contains(b.name))) box.gameObject.SetActive(false);
        Frame();

        string[] expected = ["b", "d", "a", "c", "e"];
        // Except keeps the order of the sequence it filters, so the expected list is the full draw
        // order with gaps. Hiding "b,d" leaves a, c, e with tints 0.1, 0.3, 0.5, and hiding all
        // five must leave both lists empty.
        Assert.Equal(expected.Except(gone), Panel.widgets.Select(w => w.name));
        Assert.Equal(expected.Except(gone).Select(n => MathF.Round(0.1f * (Array.IndexOf(names, n) + 1), 1)),
            Quads.Select(q => MathF.Round(q.Tint.r, 1)));
    }

    /// <summary>
    /// Layout y runs up and scissor y runs down from the top, with the layout's origin at pixel
    /// (640, 360). In the third case the region's centre is x = 640 + 100 + 10 = 750 and y = 360 -
    /// 50 + 20 = 330, so its left is 750 - 100 = 650 and its top is 330 - 50 = 280.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 540, 310, 200, 100)]
    [InlineData(100f, 50f, 0f, 0f, 640, 260, 200, 100)]
    [InlineData(100f, 50f, 10f, -20f, 650, 280, 200, 100)]
    [InlineData(0f, 0f, -300f, 0f, 240, 310, 200, 100)]
    public void ClipRegionIsCentredOnThePanelAndMovedByTheOffset(
        float x, float y, float offsetX, float offsetY, int left, int top, int w, int h)
    {
        Panel.transform.localPosition = new Vector3(x, y, 0f);
        Panel.clipping = UIClipping.SoftClip;
        Panel.baseClipRegion = new Rect(0f, 0f, 200f, 100f);
        Panel.clipOffset = new Vector2(offsetX, offsetY);
        Box(Panel.transform, "box", Color.white, 0);

        Frame();

        Assert.Equal(new ScissorRect(left, top, w, h), Backend.Commands.OfType<ScissorRect>().Single());
        // The clip must be closed after the panel's last draw, or it would go on cutting whatever
        // is drawn next.
        Assert.IsType<RecordingRenderBackend.ScissorEnd>(Backend.Commands[^1]);
    }

    /// <summary>
    /// The outer region spans x 540 to 740 and y 310 to 410. The inner one, centred 80 to the
    /// right, spans x 670 to 770 and y 260 to 460. They share x 670 to 740 and y 310 to 410, which
    /// gives the 70 by 100 rectangle at (670, 310).
    /// </summary>
    [Fact]
    public void NestedPanelsClipToTheOverlapOfTheirRegions()
    {
        Panel.clipping = UIClipping.SoftClip;
        Panel.baseClipRegion = new Rect(0f, 0f, 200f, 100f);
        UIPanel inner = AddPanel("Inner", Panel.transform, 1);
        inner.transform.localPosition = new Vector3(80f, 0f, 0f);
        inner.clipping = UIClipping.SoftClip;
        inner.baseClipRegion = new Rect(0f, 0f, 100f, 200f);
        Box(Panel.transform, "outer", Color.white, 0);
        Box(inner.transform, "inner", Color.red, 0);
        UIPanel unclipped = AddPanel("Unclipped", inner.transform, 2);
        Box(unclipped.transform, "deep", Color.blue, 0);

        Frame();

        ScissorRect[] clips = Backend.Commands.OfType<ScissorRect>().ToArray();
        Assert.Equal(new ScissorRect(540, 310, 200, 100), clips[0]);
        Assert.Equal(new ScissorRect(670, 310, 70, 100), clips[1]);
        // A panel without clipping of its own still gets the overlap of the clipping panels around
        // it.
        Assert.Equal(clips[1], clips[2]);
    }

    [Fact]
    public void ASoftEdgeFadesOverItsWidthInPixelsInsideTheClipAndANestedPanelFadesByItsOwn()
    {
        Panel.clipping = UIClipping.SoftClip;
        Panel.baseClipRegion = new Rect(0f, 0f, 200f, 100f);
        Panel.clipSoftness = new Vector2(20f, 10f);
        Box(Panel.transform, "outer", Color.white, 0);
        UIPanel inner = AddPanel("Inner", Panel.transform, 1);
        inner.clipping = UIClipping.SoftClip;
        inner.baseClipRegion = new Rect(0f, 0f, 100f, 40f);
        Box(inner.transform, "inner", Color.red, 0);

        Frame();

        // Single also proves that the outer panel's softness is not handed down: the inner panel
        // would otherwise record a second soft scissor.
        var soft = Backend.Commands.OfType<RecordingRenderBackend.SoftScissor>().Single();
        Assert.Equal(new ScissorRect(540, 310, 200, 100), soft.Clip);
        Assert.Equal(new Rect(540f, 310f, 200f, 100f), soft.Region);
        Assert.Equal(new Vector2(20f, 10f), soft.Softness);
        // The inner panel has no soft edge of its own: it clips hard, to the overlap.
        Assert.Equal(new ScissorRect(590, 340, 100, 40), Backend.Commands.OfType<ScissorRect>().Single());

        // With the softness gone both panels fall back to hard clips, hence two plain scissors and
        // no soft one. The change is made between frames, so it also has to reach a panel that has
        // already drawn.
        Panel.clipSoftness = Vector2.zero;
        Frame();
        Assert.Empty(Backend.Commands.OfType<RecordingRenderBackend.SoftScissor>());
        Assert.Equal(2, Backend.Commands.OfType<ScissorRect>().Count());
    }

    /// <summary>
    /// A root 360 units high on a screen 720 pixels high gives two pixels per unit. The 100 by 50
    /// region therefore becomes 200 by 100 pixels, and the softness of 5 becomes 10.
    /// </summary>
    [Fact]
    public void TheSoftEdgeScalesWithThePixelsPerLayoutUnit()
    {
        UIRoot root = UIRoot.Create(360);
        UIPanel panel = AddPanel("Half", root.transform, 5);
        panel.clipping = UIClipping.SoftClip;
        panel.baseClipRegion = new Rect(0f, 0f, 100f, 50f);
        panel.clipSoftness = new Vector2(5f, 5f);
        Box(panel.transform, "box", Color.white, 0);

        Frame();

        var soft = Backend.Commands.OfType<RecordingRenderBackend.SoftScissor>().Single();
        Assert.Equal(new Rect(540f, 310f, 200f, 100f), soft.Region);
        Assert.Equal(new Vector2(10f, 10f), soft.Softness);
    }

    /// <summary>
    /// The alphas multiply down the chain: 0.5 (outer panel) × 0.5 (inner panel) × 0.8 (the box's
    /// colour) = 0.2.
    /// </summary>
    [Fact]
    public void PanelAlphaMultipliesIntoWidgetsAndEnclosedPanels()
    {
        Panel.alpha = 0.5f;
        UIPanel inner = AddPanel("Inner", Panel.transform, 1);
        inner.alpha = 0.5f;
        Box(inner.transform, "box", new Color(1, 1, 1, 0.8f), 0);
        Frame();
        Assert.Equal(0.2f, Quads.Single().Tint.a, 4);
    }

    /// <summary>
    /// Two boxes in a panel make two draw calls here, which lets the modes be told apart. The
    /// default mode counts up from 3000, StartAt counts up from the panel's own number, and
    /// Explicit gives both calls that same number.
    /// </summary>
    [Fact]
    public void RenderQueuesFollowEachPanelsMode()
    {
        UIPanel second = AddPanel("Second", Root.transform, 1);
        UIPanel third = AddPanel("Third", Root.transform, 2);
        foreach (UIPanel p in new[] { Panel, second, third })
        {
            Box(p.transform, p.name + "1", Color.white, 0);
            Box(p.transform, p.name + "2", Color.white, 1);
        }
        second.renderQueue = UIRenderQueue.StartAt;
        second.startingRenderQueue = 6000;
        third.renderQueue = UIRenderQueue.Explicit;
        third.startingRenderQueue = 4000;

        Frame();

        Assert.Equal(new[] { 3000, 3001 }, Panel.drawCalls.Select(c => c.renderQueue));
        Assert.Equal(new[] { 6000, 6001 }, second.drawCalls.Select(c => c.renderQueue));
        Assert.Equal(new[] { 4000, 4000 }, third.drawCalls.Select(c => c.renderQueue));
        // A widget points to the very draw call that holds it, so a caller can get from a widget
        // to its render queue.
        Assert.Same(Panel.drawCalls[1], Panel.widgets[1].drawCall);
    }

    [Fact]
    public void WidgetsShareADrawCallWhileTheirTextureIsTheSame()
    {
        Texture2D shared = WhiteTexture("shared");
        for (int i = 0; i < 3; i++)
        {
            UITexture t = Add<UITexture>("t" + i, Panel.transform);
            // The depths follow i, so the two widgets with the shared texture are neighbours in
            // draw order and fall into one call. The third has a texture of its own and starts
            // another.
            t.mainTexture = i < 2 ? shared : WhiteTexture("other");
            t.depth = i;
        }
        Frame();
        Assert.Equal(new[] { 2, 1 }, Panel.drawCalls.Select(c => c.widgetCount));
    }

    // A panel left alone replays what its widgets last built, while a panel beside it rebuilds with a recoloured
    // widget and one of its widgets leaves for the quiet panel.
    [Fact]
    public void APanelNotRebuiltDrawsItsWidgetsAsLastBuiltBesideOneThatRebuilds()
    {
        UIPanel other = AddPanel("Other", Root.transform, 1);
        Box(Panel.transform, "quiet", new Color(0.1f, 0, 0, 1), 0);
        UISprite changing = Box(other.transform, "changing", new Color(0.2f, 0, 0, 1), 0);
        UISprite leaving = Box(other.transform, "leaving", new Color(0.3f, 0, 0, 1), 1);
        Frame();

        // Only the second panel has a change here, so the 0.1 in the next check comes from what
        // the quiet panel built the frame before.
        changing.color = new Color(0.4f, 0, 0, 1);
        Frame();
        Assert.Equal(new[] { 0.1f, 0.4f, 0.3f }, Quads.Select(q => MathF.Round(q.Tint.r, 1)));

        leaving.transform.SetParent(Panel.transform, false);
        // The notice has to come after SetParent, because the widget looks for its panel from the
        // parent it has at that moment.
        leaving.ParentHasChanged();
        Frame();
        // The second frame has no change in it, so the check covers replaying the moved widget
        // from its new panel as well as the move itself.
        Frame();
        Assert.Equal(new[] { 0.1f, 0.3f, 0.4f }, Quads.Select(q => MathF.Round(q.Tint.r, 1)));
        // The widget counts show that the moved box left the old panel's draw calls and was not
        // counted in both.
        Assert.Equal(new[] { 2, 1 }, new[] { Panel, other }.Select(p => p.drawCalls.Sum(c => c.widgetCount)));
    }

    [Fact]
    public void WidgetFindsItsNewPanelAfterTheParentChangedNotice()
    {
        UIPanel other = AddPanel("Other", Root.transform, 1);
        UISprite box = Box(Panel.transform, "box", Color.white, 0);
        Frame();
        box.transform.SetParent(other.transform, false);
        box.ParentHasChanged();
        Frame();
        Assert.Same(other, box.panel);
        Assert.Empty(Panel.widgets);
        // One quad means the box is drawn by its new panel alone, with nothing left over from the
        // old one.
        Assert.Single(Quads);
    }

    // Widgets without a panel take the one made above them in the order they last lost theirs: one that found a
    // panel and lost it again comes after those that never had one, however many came and went before it.
    [Fact]
    public void WidgetsWithoutAPanelTakeANewOneInTheOrderTheyLastLostTheirs()
    {
        var loose = new GameObject("Loose");
        loose.transform.SetParent(Root.transform, false);
        List<UISprite> boxes = Enumerable.Range(0, 70).Select(i => Box(loose.transform, "b" + i, Color.white, 0)).ToList();
        Assert.All(boxes, b => Assert.Null(b.panel));
        // Boxes b0 to b66 find a panel, while b67 to b69 stay without one throughout. Then b1 goes
        // back, so it has lost its panel later than those three began waiting.
        foreach (UISprite box in boxes.Take(67))
        {
            box.transform.SetParent(Panel.transform, false);
            box.ParentHasChanged();
        }
        boxes[1].transform.SetParent(loose.transform, false);
        boxes[1].ParentHasChanged();
        Frame();

        UIPanel found = loose.AddComponent<UIPanel>();
        Frame();

        // The boxes share one depth, so the list shows the order in which they joined. Panel keeps
        // 67 - 1 = 66.
        Assert.Equal(["b67", "b68", "b69", "b1"], found.widgets.Select(w => w.name));
        Assert.Equal(66, Panel.widgets.Count);
        Assert.DoesNotContain(boxes[1], Panel.widgets);
    }

    /// <summary>
    /// No parent changed notice is sent here: enabling the nearer panel must itself make the widget
    /// below look again.
    /// </summary>
    [Fact]
    public void APanelEnabledBetweenAWidgetAndItsPanelTakesTheWidget()
    {
        var middle = new GameObject("Middle");
        middle.transform.SetParent(Panel.transform, false);
        UISprite box = Box(middle.transform, "box", Color.white, 0);
        Frame();
        UIPanel inner = middle.AddComponent<UIPanel>();
        Frame();
        Assert.Same(inner, box.panel);
    }

    [Fact]
    public void ObjectsUnderAPanelDrawAfterItsWidgetsNotThroughTheSceneCamera()
    {
        new GameObject("Scene camera").AddComponent<Camera>();
        UIPanel front = AddPanel("Front", Root.transform, 1);
        Box(Panel.transform, "back", Color.red, 0);
        Box(front.transform, "front", Color.blue, 0);
        GameObject near = GameObject.CreatePrimitive(PrimitiveType.Cube);
        near.transform.SetParent(Panel.transform, false);
        // The cube is nearer the interface camera at z = -130 than the sphere at 0, so the sphere
        // must be drawn first. The cube is made first, so creation order would give the wrong
        // answer.
        near.transform.localPosition = new Vector3(0f, 0f, -130f);
        GameObject far = GameObject.CreatePrimitive(PrimitiveType.Sphere);
        far.transform.SetParent(Panel.transform, false);

        Frame();

        var kinds = Backend.Commands.Select(c => c switch
        {
            QuadDraw q => q.Tint == Color.red ? "back" : "front",
            RecordingRenderBackend.MeshDraw m => m.Shape.ToString(),
            CameraView v => v.Orthographic ? "ui-camera" : "scene-camera",
            _ => "",
        }).Where(k => k.Length > 0);
        // The scene pass shows no interface object (the interface camera's own scene pass draws nothing); the
        // panel's objects follow its widgets, farthest first.
        Assert.Equal(new[] { "scene-camera", "ui-camera", "back", "ui-camera", "Sphere", "Cube", "front" }, kinds);
    }

    /// <summary>
    /// The cube is moved with SetParent alone, since a mesh gets no notice as widgets do. One
    /// string is gathered per change and the whole sequence compared at the end, so a wrong entry's
    /// position tells which step failed.
    /// </summary>
    [Fact]
    public void ObjectsFollowTheirPanelFromFrameToFrameAsTheyMoveAndPanelsSwitch()
    {
        new GameObject("Scene camera").AddComponent<Camera>();
        UIPanel front = AddPanel("Front", Root.transform, 1);
        Box(Panel.transform, "back", Color.red, 0);
        Box(front.transform, "front", Color.blue, 0);
        GameObject cube = GameObject.CreatePrimitive(PrimitiveType.Cube);
        cube.transform.SetParent(Panel.transform, false);
        var seen = new List<string> { Draws() };

        cube.transform.SetParent(front.transform, false);
        seen.Add(Draws());
        front.enabled = false;
        seen.Add(Draws());
        front.enabled = true;
        seen.Add(Draws());
        // With no mesh left to show, the second ui-camera entry must vanish too: a panel sets the
        // camera up for its objects only when it has some to draw.
        cube.GetComponent<MeshRenderer>()!.enabled = false;
        seen.Add(Draws());
        GameObject.CreatePrimitive(PrimitiveType.Sphere).transform.SetParent(Panel.transform, false);
        seen.Add(Draws());
        UIPanel inner = AddPanel("Inner", Panel.transform, 2);
        cube.GetComponent<MeshRenderer>()!.enabled = true;
        cube.transform.SetParent(inner.transform, false);
        seen.Add(Draws());
        inner.enabled = false;
        seen.Add(Draws());

        Assert.Equal(new[]
        {
            "scene-camera ui-camera back ui-camera Cube front",
            "scene-camera ui-camera back front ui-camera Cube",
            // With its panel off, the cube sits under the interface root with no panel to draw it.
            "scene-camera ui-camera back",
            "scene-camera ui-camera back front ui-camera Cube",
            "scene-camera ui-camera back front",
            "scene-camera ui-camera back ui-camera Sphere front",
            "scene-camera ui-camera back ui-camera Sphere front ui-camera Cube",
            // An inner panel switched off leaves its objects to the panel around it.
            "scene-camera ui-camera back ui-camera Sphere Cube front",
        }, seen);
    }

    /// <summary>
    /// Runs a frame before reading, so each call moves the engine on by one step. Commands become
    /// words by kind, a quad being "back" if red and "front" otherwise, and the rest are dropped as
    /// empty strings.
    /// </summary>
    private string Draws()
    {
        Frame();
        return string.Join(' ', Backend.Commands.Select(c => c switch
        {
            QuadDraw q => q.Tint == Color.red ? "back" : "front",
            RecordingRenderBackend.MeshDraw m => m.Shape.ToString(),
            CameraView v => v.Orthographic ? "ui-camera" : "scene-camera",
            _ => "",
        }).Where(k => k.Length > 0));
    }
}
