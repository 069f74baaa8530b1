using Vexel.UI;

namespace Vexel.Tests.UI;

/// <summary>A panel's rebuild when more of its widgets draw than ever before, on a back end that keeps nothing.
/// </summary>
public sealed class UIPanelPeakTests : IDisposable
{
    private readonly Engine _engine = new(new EngineSettings { Render = new NullRenderBackend() });
    private readonly UIRoot _root = UIRoot.Create(720);

    public void Dispose() => _engine.Dispose();

    // Widgets that drew nothing until now all draw at once, as a crowd's markers come on screen together.
    [Fact]
    public void ARebuildDrawingMoreWidgetsThanAnyBeforeAllocatesNothing()
    {
        long least = long.MaxValue;
        for (int attempt = 0; attempt < 3 && least != 0; attempt++)
        {
            var panelObject = new GameObject("Crowd" + attempt);
            panelObject.transform.SetParent(_root.transform, false);
            panelObject.AddComponent<UIPanel>();
            ShownWidget[] widgets = Enumerable.Range(0, 100).Select(i =>
            {
                var widgetObject = new GameObject("W" + i);
                widgetObject.transform.SetParent(panelObject.transform, false);
                widgetObject.transform.localPosition = new Vector3(i * 5f - 250f, 0f, 0f);
                return widgetObject.AddComponent<ShownWidget>();
            }).ToArray();
            widgets[0].Shows = true;
            _engine.Step(0.02f);
            _engine.Step(0.02f);
            foreach (ShownWidget widget in widgets) widget.Shows = true;
            long before = GC.GetAllocatedBytesForCurrentThread();
            _engine.Step(0.02f);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.All(widgets, w => Assert.Single(w.Commands));
            EngineObject.Destroy(panelObject);
            _engine.Step(0.02f);
        }
        Assert.Equal(0, least);
    }

    // Draws a square once shown; nothing before.
    private sealed class ShownWidget : UIWidget
    {
        private ShownWidget()
        {
        }

        public bool Shows
        {
            get;
            set
            {
                field = value;
                MarkAsChanged();
            }
        }

        internal override void Fill(UIFrame frame, Rect screen)
        {
            if (Shows) AddQuad(screen, TextureId.None, new Rect(0f, 0f, 1f, 1f), color, null);
        }
    }
}
