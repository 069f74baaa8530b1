using Framework.UI;
using QuorWin;
using Zarn.Battle;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>What the intro and the results do alike: show and hide their parts, and stand a team in.</summary>
internal static class BattleScreenParts
{
    public static QRWElement? Hidden(QRWElement? element)
    {
        if (element != null) element.Visible = false;
        return element;
    }

    public static QRWElement? Shown(QRWElement? element)
    {
        if (element != null) element.Visible = true;
        return element;
    }

    /// <summary>A card waits at its container's centre, hidden, until it slides in.</summary>
    public static void PlaceHidden(QRWElement? card)
    {
        if (card == null) return;
        UIUtils.SetPos(card, 0f, 0f);
        card.Visible = false;
    }

    /// <summary>A substitute team record: only its name and side are set.</summary>
    public static OpponentModel FakeTeam(string name, TEAM_SIDE side) => new() { userName = name, side = side };
}
