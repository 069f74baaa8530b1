using Framework.QuorWin;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>
/// The missions window's list: one row per datum, in the window its template names, stacked down from the list's
/// top edge. The list holds the free chests' row and at most three missions, which always fit its height, so it
/// never scrolls and always shows its top.
/// </summary>
internal sealed class MissionScrollList : IObjectiveListArea
{
    public const float RowSpacing = 6f;

    private readonly QRWElement _list;

    public MissionScrollList(QRWElement list) => _list = list ?? throw new ArgumentNullException(nameof(list));

    public bool IsDestroyed => _list.IsDestroyed;

    public void Clear() => UIUtils.ClearContainer(_list);

    public void Bind(IReadOnlyList<(string Template, object Row)> rows)
    {
        float top = _list.Height / 2f;
        for (int i = 0; i < rows.Count; i++)
        {
            // The index keeps the ids apart, so the next row of one template is a new copy.
            if (UIUtils.CreateElement(_list, rows[i].Template, rows[i].Row, i) is not { } row) continue;
            (row.Anchor, row.X, row.Y) = (AnchorBitfield.None, 0f, top - row.Height / 2f);
            top -= row.Height + RowSpacing;
        }
    }

    public void ScrollToTop()
    {
    }

    public void Update()
    {
        _list.Update();
        // Rows added to an open window take their drawing depths only when the depths are refreshed.
        QRWWindowManager.Instance?.RefreshDepth();
    }
}
