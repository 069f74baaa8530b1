using Framework.QuorWin;
using QuorWin;
using Zarn.Tests.ui.toolkit.elements;

namespace Zarn.Tests.ui.toolkit.widgets.scroll;

/// <summary>
/// A registered row window ("RowWindow": one 300 × 90 label whose script logs its events) and scroll areas opened
/// in a window of their own.
/// </summary>
public abstract class ScrollTestBase : ElementTestBase
{
    protected const string Log = "@Zarn.Tests.ui.toolkit.elements.ScreenLog";

    protected ScrollTestBase()
    {
        var row = Model<QRWLabelModel>("Row", width: 300f, height: 90f, script: Log);
        var wide = Model<QRWLabelModel>("Tile", width: 100f, height: 90f);
        QRWWindowManager.Instantiate().RegisterWindow(
            [Model<QRWContainerModel>("RowWindow", children: [row]), Model<QRWContainerModel>("TileWindow", children: [wide])],
            "rows");
    }

    public override void Dispose()
    {
        QRWWindowManager.Release();
        base.Dispose();
    }

    /// <summary>A vertical area of the size, anchored at its top (left), with the recycled mode as asked.</summary>
    protected QRWScrollArea OpenArea(
        float width,
        float height,
        bool recycled = true,
        QRWAnchorPoint anchor = QRWAnchorPoint.TopLeft,
        QRWScrollMovement movement = QRWScrollMovement.Vertical,
        params QRWElementModel[] children)
    {
        var model = Model<QRWScrollAreaModel>("Area", width: width, height: height, children: children);
        (model.UseOptimisation, model.ContentAnchorPoint, model.ScrollMovement) = (recycled, anchor, movement);
        QRWContainer window = Open(Model<QRWContainerModel>("Window", width: 1280f, height: 720f, children: [model]));
        return (QRWScrollArea)window.FindChild("Area", false)!;
    }

    /// <summary>Rows of 100 (90 high plus 10 spacing), one per number.</summary>
    protected static ScrollElementInfo RowInfo(float detectZoneScale = 1f)
    {
        var info = new ScrollElementInfo { BetweenSpace = new Vexel.Vector2(0f, 10f), DetectZoneScale = detectZoneScale };
        info.AddTemplate(typeof(int), "RowWindow");
        return info;
    }

    protected static List<object> Numbers(int count) => Enumerable.Range(0, count).Cast<object>().ToList();

    protected static int[] Visible(QRWScrollArea area) =>
        area.Content.VisibleItems.Select(i => i.Index).ToArray();
}
