using Framework.UI;
using QuorWin;
using Zarn.Game;

namespace Zarn.Desktop;

/// <summary>
/// The mission list as the check scenes show it until the mission screen is built: each row's template window
/// stacked from the top of an empty screen, a mission card's title and progress filled from its mission.
/// </summary>
internal sealed class MissionListArea : IObjectiveListArea
{
    public const string ScreenName = "MissionList";
    public const int Layer = 1;

    private const float TopY = 220f;
    private const float RowPitch = 150f;

    private readonly QRWContainer _screen;

    private MissionListArea(QRWContainer screen) => _screen = screen;

    public bool IsDestroyed => _screen.IsDestroyed;

    public static MissionListArea Open() => new(UIManager.OpenEmptyScreen(ScreenName, Layer));

    public void Clear()
    {
        for (int i = _screen.Children.Count - 1; i >= 0; i--) _screen.Children[i].Destroy();
    }

    public void Bind(IReadOnlyList<(string Template, object Row)> rows)
    {
        for (int i = 0; i < rows.Count; i++)
        {
            QRWElement row = QRWFactory.Resolve(rows[i].Template, _screen, false, false);
            row.Y = TopY - i * RowPitch;
            row.BindData(rows[i].Row);
            if (rows[i].Row is ObjectiveModel mission) Fill(row, mission);
        }
    }

    public void ScrollToTop()
    {
    }

    public void Update()
    {
        _screen.Update();
        // Rows added after the screen opened take their depths only on the next refresh.
        QRWWindowManager.Instance?.RefreshDepth();
    }

    private static void Fill(QRWElement card, ObjectiveModel mission)
    {
        SetText(card, "Title", mission.GetObjectiveString());
        SetText(card, "Progress", mission.GetProgressString());
    }

    private static void SetText(QRWElement card, string id, string text)
    {
        if (card.FindChild(id, true) is not QRWLabel label) return;
        label.Text = text;
        label.Update();
    }
}
