using QuorWin;
using Vexel;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>
/// The missions window's list over its scroll area: one row per datum, in the window its datum's type is drawn
/// with, stacked from the top.
/// </summary>
internal sealed class MissionScrollList : IObjectiveListArea
{
    public const float RowSpacing = 6f;

    private readonly QRWScrollArea _area;

    public MissionScrollList(QRWScrollArea area) => _area = area ?? throw new ArgumentNullException(nameof(area));

    public bool IsDestroyed => _area.IsDestroyed;

    public void Clear() => UIUtils.ClearContainer(_area);

    public void Bind(IReadOnlyList<(string Template, object Row)> rows)
    {
        var info = new ScrollElementInfo { BetweenSpace = new Vector2(0f, RowSpacing), IncludeElementHeight = true };
        var drawn = new HashSet<Type>();
        foreach ((string template, object row) in rows)
        {
            if (drawn.Add(row.GetType())) info.AddTemplate(row.GetType(), template);
        }
        _area.BindData(rows.Select(static r => r.Row).ToList(), info);
        // Rows made after the window's start get their start now; during it, the window's own start reaches them.
        foreach (QRWElement made in _area.Content.Children.ToArray()) made.OnInit(false);
    }

    public void ScrollToTop() => _area.ScrollToTop();

    public void Update() => _area.Update();
}
