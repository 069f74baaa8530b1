/*
 * Compares drawing a built interface through the engine with replaying the draw commands it
 * produced. Setup builds the widgets, steps the engine once into a recording back end, and Capture
 * sorts the recorded commands into typed arrays plus an order list. The benchmarks then all draw
 * to one NullRenderBackend: the baseline walks the order list, while the other two call
 * Interface.Draw, with or without recolouring a slice of widgets first. Setup throws if the two
 * sides differ in their number of quads and text runs.
 */
using BenchmarkDotNet.Attributes;
using Vexel;
using Vexel.UI;

namespace Zarn.Bench.Engine;

/// <summary>
/// The interface draw pass over 2,000 widgets in 10 clipped panels (sprites, mark-up labels in the shipped
/// font, textures in four looks, half-filled bars), static and with 10 % of the widgets changing colour each
/// frame, beside issuing the very same draw commands straight to the back end.
/// </summary>
[MemoryDiagnoser]
public class InterfaceFrameBenchmark
{
    private const int Widgets = 2000;
    private static readonly string[] Looks =
    {
        "Unlit/Transparent Colored", "Unlit/Transparent Greyscale", "Unlit/Transparent Additive",
        "Unlit/Transparent AdditiveX2",
    };

    private readonly NullRenderBackend _backend = new();
    private readonly List<UIWidget> _all = new();
    private Vexel.Engine _engine = null!;
    /// <summary>
    /// One entry per replayed command: Kind picks the array (0 quads, 1 runs, 2 clips) and Index
    /// the place in it; kind 3 ends a clip and has no array.
    /// </summary>
    private (byte Kind, int Index)[] _order = Array.Empty<(byte, int)>();
    private QuadDraw[] _quads = Array.Empty<QuadDraw>();
    private TextRun[] _runs = Array.Empty<TextRun>();
    private ScissorRect[] _clips = Array.Empty<ScissorRect>();
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        var recorder = new RecordingRenderBackend();
        _engine = new Vexel.Engine(new EngineSettings
        {
            Render = recorder,
            Application = new ApplicationSettings { StreamingAssetsPath = ContentFolder() },
        });
        Build();
        // This step draws into the recorder, so it must come after Build and before Capture reads
        // the commands.
        _engine.Step(1f / 60f);
        Capture(recorder.Commands);
        // One interface draw into the null back end gives the overlay count that is checked
        // against the captured arrays.
        _backend.BeginFrame(Color.black);
        _engine.Interface.Draw(_backend);
        // Both sides must issue the same frame, or the comparison means nothing.
        if (_backend.OverlayCount != _quads.Length + _runs.Length)
        {
            throw new InvalidOperationException(
                $"{_backend.OverlayCount} draws against {_quads.Length + _runs.Length}.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    /// <summary>The frame's commands from typed arrays, in recorded order: the cost of drawing alone.</summary>
    [Benchmark(Baseline = true)]
    public void SameCommandsStraightToBackEnd()
    {
        // Switching on a byte and reading typed arrays keeps type tests and unboxing of the
        // recorded objects out of the baseline's time.
        foreach ((byte kind, int index) in _order)
        {
            switch (kind)
            {
                case 0: _backend.DrawQuad(_quads[index]); break;
                case 1: _backend.DrawTextRun(_runs[index]); break;
                case 2: _backend.BeginScissor(_clips[index]); break;
                default: _backend.EndScissor(); break;
            }
        }
    }

    [Benchmark]
    public void StaticFrame() => _engine.Interface.Draw(_backend);

    [Benchmark]
    public void TenPercentChanging()
    {
        // Successive calls recolour successive slices of 200 widgets: start runs 0, 200, up to
        // 1800, then 0 again, so a slice never runs past the end of the list.
        int start = (_frame++ * 200) % Widgets;
        // _frame is already incremented here, and the shade flips every ten calls, so a slice gets
        // the other shade each time it comes round. The first slice gets 1 on call 1, 0.9 on call
        // 11 and 1 on call 21; without the flip, later rounds would set the colour a widget
        // already has.
        float shade = (_frame / 10 & 1) == 0 ? 1f : 0.9f;
        for (int i = start; i < start + 200; i++) _all[i % Widgets].color = new Color(shade, shade, shade, 1f);
        _engine.Interface.Draw(_backend);
    }

    private void Capture(IReadOnlyList<object> commands)
    {
        var quads = commands.OfType<QuadDraw>().ToList();
        var runs = commands.OfType<TextRun>().ToList();
        var clips = commands.OfType<ScissorRect>().ToList();
        (_quads, _runs, _clips) = (quads.ToArray(), runs.ToArray(), clips.ToArray());
        // OfType keeps the recorded order, so counting each type separately gives the matching
        // array index. Quad, run, quad becomes (0,0), (1,0), (0,1). The query must be enumerated
        // just once, as ToArray does, because the counters advance while it runs.
        int q = 0, r = 0, c = 0;
        _order = commands.Where(command => command is QuadDraw or TextRun or ScissorRect
            or RecordingRenderBackend.ScissorEnd).Select(command => command switch
        {
            QuadDraw => ((byte)0, q++),
            TextRun => ((byte)1, r++),
            ScissorRect => ((byte)2, c++),
            _ => ((byte)3, 0),
        }).ToArray();
    }

    private void Build()
    {
        UIRoot root = UIRoot.Create(720);
        // 64 bytes cover 4 × 4 pixels at four bytes each.
        Texture2D texture = Texture2D.FromPixels(4, 4, new byte[64], "bench");
        UIAtlas atlas = UIAtlas.Create("sprite a 0 0 2 2\nsprite b 2 2 2 2", texture, "bench.atlas");
        for (int p = 0; p < 10; p++)
        {
            var panelObject = new GameObject("Panel " + p);
            panelObject.transform.SetParent(root.transform, false);
            UIPanel panel = panelObject.AddComponent<UIPanel>();
            (panel.depth, panel.clipping, panel.baseClipRegion) = (p, UIClipping.SoftClip, new Rect(0, 0, 1000, 600));
            // _all is filled panel by panel, 200 widgets each, so one slice of TenPercentChanging
            // falls within a single panel.
            for (int i = 0; i < Widgets / 10; i++) _all.Add(AddWidget(panel.transform, atlas, texture, i));
        }
    }

    private static UIWidget AddWidget(Transform parent, UIAtlas atlas, Texture2D texture, int i)
    {
        var gameObject = new GameObject("Widget " + i);
        gameObject.transform.SetParent(parent, false);
        // The 200 widgets of a panel form 20 columns and 10 rows, 40 units apart: i = 0 sits at
        // (-400, -200) and i = 199 at (360, 160).
        gameObject.transform.localPosition = new Vector3(i % 20 * 40 - 400, i / 20 * 40 - 200, 0f);
        UIWidget widget;
        // Of every ten widgets four are sprites, three labels, two textures and one a progress
        // bar, so a panel holds 80, 60, 40 and 20 of them.
        switch (i % 10)
        {
            case < 4:
                UISprite sprite = gameObject.AddComponent<UISprite>();
                (sprite.atlas, sprite.spriteName) = (atlas, i % 2 == 0 ? "a" : "b");
                widget = sprite;
                break;
            case < 7:
                UILabel label = gameObject.AddComponent<UILabel>();
                label.text = i % 3 == 0 ? "[ff0000]Gold[-] 1,250" : "Battle " + i;
                label.effectStyle = i % 2 == 0 ? UILabelEffect.Shadow : UILabelEffect.None;
                widget = label;
                break;
            case < 9:
                // Only i ending in 7 or 8 gets here, yet i % 4 still reaches all four looks: 7, 8,
                // 17 and 18 give 3, 0, 1 and 2.
                UITexture picture = gameObject.AddComponent<UITexture>();
                (picture.mainTexture, picture.shader) = (texture, Shader.Find(Looks[i % 4]));
                widget = picture;
                break;
            default:
                UISprite fill = gameObject.AddComponent<UISprite>();
                (fill.atlas, fill.spriteName) = (atlas, "a");
                var bar = gameObject.AddComponent<UIProgressBar>();
                (bar.foregroundWidget, bar.value) = (fill, 0.5f);
                // The bar's foreground sprite is what gets sized and later recoloured, as the bar
                // component is not returned.
                widget = fill;
                break;
        }
        (widget.width, widget.height, widget.depth) = (36, 36, i % 7);
        return widget;
    }

    private static string ContentFolder()
    {
        // Climbs from the binaries' folder to the one holding Zarn.sln; if no parent has it, the
        // current directory is used instead.
        DirectoryInfo? dir = new(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Zarn.sln"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? Directory.GetCurrentDirectory(), "content");
    }
}
