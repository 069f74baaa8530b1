using Vexel.UI;

namespace Vexel.Tests.UI;

/// <summary>
/// A panel's rebuild keeps what each unchanged widget built and builds again only what changed: a marker of a
/// canvas (a backing, a bar and a name over a moving point, as the battle's markers are) changed after it drew
/// must draw exactly as a twin made in the changed state draws, and widgets beside a change are not built again.
/// </summary>
public sealed class UIPanelRebuildTests : UITestBase
{
    private sealed record MarkerState(
        string Text,
        Color Colour,
        Vector2 NamePlace,
        Vector2 Place,
        Vector2 ContainerPlace,
        int BackDepth,
        float TurnDegrees,
        Vector3 Scale,
        float Fill,
        bool Clips,
        float Alpha,
        float OuterAlpha);

    private static readonly MarkerState Start = new("Rifleman", new Color(0.2f, 0.4f, 0.6f, 1f), new Vector2(0f, 30f),
        new Vector2(-200f, 100f), Vector2.zero, 0, 0f, Vector3.one, 0.75f, false, 1f, 1f);

    private sealed record Marker(
        CanvasLayer Outer,
        CanvasLayer Canvas,
        CanvasRect Container,
        CanvasRect Point,
        CanvasImage Back,
        CanvasImage Bar,
        CanvasText Name,
        CanvasImage Bystander);

    public static TheoryData<string> Changes => new()
    {
        "text", "colour", "placement", "parent placement", "container placement", "depth", "turn", "mirror",
        "scale", "fill", "clip", "panel alpha", "outer panel alpha",
    };

    private static MarkerState Changed(string change) => change switch
    {
        "text" => Start with { Text = "Ice Man" },
        "colour" => Start with { Colour = new Color(0.9f, 0.1f, 0.1f, 0.5f) },
        "placement" => Start with { NamePlace = new Vector2(12.5f, -30f) },
        "parent placement" => Start with { Place = new Vector2(317.25f, -41.5f) },
        "container placement" => Start with { ContainerPlace = new Vector2(-33f, 21f) },
        "depth" => Start with { BackDepth = 5 },
        "turn" => Start with { TurnDegrees = 30f },
        "mirror" => Start with { Scale = new Vector3(-1f, 1f, 1f) },
        "scale" => Start with { Scale = new Vector3(0.6f, 0.6f, 0.6f) },
        "fill" => Start with { Fill = 0.25f },
        "clip" => Start with { Clips = true },
        "panel alpha" => Start with { Alpha = 0.4f },
        "outer panel alpha" => Start with { OuterAlpha = 0.3f },
        _ => throw new ArgumentOutOfRangeException(nameof(change)),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AMarkerChangedAfterItDrewDrawsAsATwinMadeChanged(string change)
        => AssertDrawsAsTwin(Start, Changed(change));

    // A marker that only moves keeps what its pictures worked out besides their place: turned, mirrored or
    // scaled, the pictures moved with it still draw exactly as those built where it ends.
    [Theory]
    [InlineData("turn")]
    [InlineData("mirror")]
    [InlineData("scale")]
    public void AMarkerMovedAfterItDrewDrawsAsATwinMadeWhereItEnds(string shape)
    {
        MarkerState shaped = Changed(shape);
        AssertDrawsAsTwin(shaped, shaped with { Place = new Vector2(317.25f, -41.5f) });
    }

    private void AssertDrawsAsTwin(MarkerState start, MarkerState changed)
    {
        Marker marker = Make(start);
        Frame();
        Frame();
        Apply(marker, changed);
        Frame();

        // The twin lives in an engine of its own: a panel added beside the marker would have every widget find
        // its panel again, and so build everything anew.
        var twinBackend = new RecordingRenderBackend();
        using (var twin = new Engine(new EngineSettings { Render = twinBackend }))
        {
            UIRoot.Create(720);
            Make(changed);
            twin.Step(0.02f);
        }
        Engine.MakeCurrent();
        Assert.Equal(Draws(twinBackend), Draws(Backend));
        Assert.True(Draws(Backend).Length >= 4);
    }

    // The interface camera's own entries aside.
    private static object[] Draws(RecordingRenderBackend backend)
        => backend.Commands.Where(c => c is not CameraView && !c.GetType().Name.Contains("Camera")).ToArray();

    [Fact]
    public void OnlyWidgetsWhoseChainOrContentsChangedAreBuiltAgain()
    {
        UIPanel panel = AddPanel("Markers", Root.transform, 1);
        GameObject point = new("Point");
        point.transform.SetParent(panel.transform, false);
        CountingWidget onPoint = Add<CountingWidget>("OnPoint", point.transform);
        CountingWidget beside = Add<CountingWidget>("Beside", panel.transform, 50f, 0f);
        CountingWidget tinted = Add<CountingWidget>("Tinted", panel.transform, -50f, 0f);
        Frame();
        Assert.Equal([1, 1, 1], new[] { onPoint.Builds, beside.Builds, tinted.Builds });

        for (int i = 1; i <= 3; i++)
        {
            point.transform.localPosition = new Vector3(i * 10f, 0f, 0f);
            Frame();
        }
        Assert.Equal([4, 1, 1], new[] { onPoint.Builds, beside.Builds, tinted.Builds });

        tinted.color = Color.red;
        Frame();
        Frame();
        Assert.Equal([4, 1, 2], new[] { onPoint.Builds, beside.Builds, tinted.Builds });
        Assert.Equal(Color.red, Quads.Single(q => q.Destination.x < 600f).Tint);

        // A new depth reorders the draws and leaves what the widget built as it was.
        Assert.Equal([670f, 690f, 590f], Quads.Select(q => q.Destination.center.x));
        onPoint.depth = 2;
        Frame();
        Assert.Equal([690f, 590f, 670f], Quads.Select(q => q.Destination.center.x));
        Assert.Equal([4, 1, 2], new[] { onPoint.Builds, beside.Builds, tinted.Builds });
    }

    private static Marker Make(MarkerState state)
    {
        UIRoot root = Engine.Current!.Interface.roots.Single();
        CanvasLayer outer = CanvasLayer.Create("Outer", root.transform, 9);
        CanvasLayer canvas = CanvasLayer.Create("Canvas", outer.transform, 10);
        CanvasRect container = Rect("Container", canvas.transform, Vector2.zero, Vector2.one, Vector2.zero);
        CanvasRect point = Rect("Point", container.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f),
            new Vector2(120f, 40f));
        CanvasImage back = Rect("Back", point.transform, Vector2.zero, Vector2.one, Vector2.zero).gameObject
            .AddComponent<CanvasImage>();
        CanvasImage bar = Rect("Bar", point.transform, Vector2.zero, new Vector2(1f, 0.5f), Vector2.zero).gameObject
            .AddComponent<CanvasImage>();
        bar.fillMethod = CanvasFillMethod.Horizontal;
        bar.depth = 1;
        CanvasText name = Rect("Name", point.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f),
            new Vector2(160f, 24f)).gameObject.AddComponent<CanvasText>();
        name.fontSize = 18;
        name.label.depth = 2;
        CanvasImage bystander = Rect("Bystander", container.transform, new Vector2(0.5f, 0.5f),
            new Vector2(0.5f, 0.5f), new Vector2(30f, 30f)).gameObject.AddComponent<CanvasImage>();
        bystander.GetComponent<CanvasRect>()!.anchoredPosition = new Vector2(250f, -200f);
        var marker = new Marker(outer, canvas, container, point, back, bar, name, bystander);
        Apply(marker, state);
        return marker;
    }

    private static void Apply(Marker marker, MarkerState state)
    {
        marker.Name.text = state.Text;
        marker.Back.color = state.Colour;
        marker.Name.GetComponent<CanvasRect>()!.anchoredPosition = state.NamePlace;
        marker.Point.anchoredPosition = state.Place;
        marker.Container.anchoredPosition = state.ContainerPlace;
        marker.Back.depth = state.BackDepth;
        // Set only when they differ: setting a transform marks it moved even to the same value, which would build
        // every widget under it again and hide a stale one.
        Transform point = marker.Point.transform;
        Quaternion turn = Quaternion.Euler(0f, 0f, state.TurnDegrees);
        if (point.localRotation != turn) point.localRotation = turn;
        if (point.localScale != state.Scale) point.localScale = state.Scale;
        marker.Bar.fillAmount = state.Fill;
        UIPanel panel = marker.Canvas.panel;
        panel.clipping = state.Clips ? UIClipping.SoftClip : UIClipping.None;
        panel.baseClipRegion = new Rect(-150f, 80f, 200f, 90f);
        panel.alpha = state.Alpha;
        marker.Outer.panel.alpha = state.OuterAlpha;
    }

    private static CanvasRect Rect(string name, Transform parent, Vector2 min, Vector2 max, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go.AddComponent<CanvasRect>().Set(min, max, Vector2.zero, size, new Vector2(0.5f, 0.5f));
    }

    /// <summary>A flat quad over its rectangle that counts its builds.</summary>
    private sealed class CountingWidget : UIWidget
    {
        private CountingWidget()
        {
        }

        public int Builds { get; private set; }

        internal override void Fill(UIFrame frame, Rect screen)
        {
            Builds++;
            AddQuad(screen, TextureId.None, new Rect(0f, 0f, 1f, 1f), color, null);
        }
    }
}
