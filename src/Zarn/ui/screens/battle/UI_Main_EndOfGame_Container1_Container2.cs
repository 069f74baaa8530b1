using Framework.QuorScript;
using Framework.UI;
using Online.Match;
using QuorWin;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Presentation;

namespace Zarn.Screens;

/// <summary>
/// The roster of the local team: one debrief icon per unit at the centres of five equal columns, tinted with the
/// HUD's own-side colour, appearing 0.3 s apart; the team's best unit (the earliest on a tie) is marked.
/// </summary>
[QuorScriptClass]
public static class UI_Main_EndOfGame_Container1_Container2
{
    public const int Columns = 5;

    public static void OnInit(QRWElement? sender, QRWContainer? window)
    {
        if (sender == null) return;
        if (GameplayManager.Instance?.GetTeamBySide(NetworkManager.Instance.localPlayerSide) is not { } team) return;
        Unit? best = team.GetMVP();
        float width = sender.Width;
        int n = 0;
        foreach (Unit unit in team.players)
        {
            n++;
            if (UIUtils.CreateElement(sender, UI_Main_PlayerDebriefIcon_Container1.Window, unit, n) is not { } icon)
            {
                continue;
            }
            UIUtils.SetX(icon, (n - 0.5f) * width / Columns - width / 2f);
            if (HUDManager.Instance is { } hud) UIUtils.SetColor(icon, hud.blueTeamColor);
            icon.Update();
            icon.Opacity = 0f;
            if (ReferenceEquals(unit, best)) icon.Set(UI_Main_PlayerDebriefIcon_Container1.IsMvpKey, true);
            ScriptUtils.CallDelayed(n * 0.3f, icon, UI_Main_PlayerDebriefIcon_Container1.AnimateIntroCall, []);
        }
    }
}
