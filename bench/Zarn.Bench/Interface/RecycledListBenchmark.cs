using BenchmarkDotNet.Attributes;
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Vexel.UI;

namespace Zarn.Bench.Interface;

/// <summary>
/// One frame of a recycled list being scrolled (a 7-unit move of a 300-high view over rows of 100, then the
/// content's refresh), over 10,000 rows beside the same scroll over 100 rows: the frame must not grow with the
/// data, and once warm it must not allocate.
/// </summary>
[MemoryDiagnoser]
public class RecycledListBenchmark
{
    private const float Step = 7f;
    private const float Span = 3000f;
    private Vexel.Engine _engine = null!;
    private QRWScrollArea _area = null!;
    private float _travelled;
    private float _direction = 1f;

    [Params(100, 10_000)]
    public int Rows { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Vexel.Engine(new EngineSettings());
        QRWTemplates.RegisterDefaults(ResourceStore.For(_engine));
        QRWFactory.RegisterEvents();
        UIRoot root = UIRoot.Create(720);
        var row = new QRWLabelModel { Id = "Row", Width = 300f, Height = 90f, Text = "Row" };
        var rowWindow = new QRWContainerModel { Id = "RowWindow" };
        rowWindow.Children.Add(row);
        QRWWindowManager.Instantiate().RegisterWindow([rowWindow], "rows");
        var model = new QRWScrollAreaModel
        {
            Id = "Area", Width = 300f, Height = 300f, UseOptimisation = true,
            ScrollMovement = QRWScrollMovement.Vertical, ContentAnchorPoint = QRWAnchorPoint.TopLeft,
        };
        _area = (QRWScrollArea)QRWFactory.Create(model);
        _area.RootWindow = _area;
        _area.UIGameObject!.transform.SetParent(root.transform, false);
        _area.Content.DisplayDelay = 0f;
        var info = new ScrollElementInfo { BetweenSpace = new Vector2(0f, 10f) };
        info.AddTemplate(typeof(int), "RowWindow");
        _area.BindData(Enumerable.Range(0, Rows).Cast<object>().ToList(), info);
        _area.Update();
        // Warm: every row the scroll span meets has been shown once and the pool is full.
        for (int i = 0; i < 2 * (int)(Span / Step); i++) ScrollFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        QRWWindowManager.Release();
        _engine.Dispose();
    }

    [Benchmark]
    public int ScrollFrame()
    {
        if (_travelled >= Span) _direction = -1f;
        else if (_travelled <= 0f) _direction = 1f;
        _travelled += Step * _direction;
        _area.ScrollView!.MoveRelative(new Vector3(0f, Step * _direction, 0f));
        _area.Content.UpdateContent();
        return _area.Content.VisibleItems.Count;
    }
}
