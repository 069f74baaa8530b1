using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The missions window: the day's free chests and missions in its list, drawn when it opens and each time it is on
/// top again, under the medal and kill chest bars. Leaving it refreshes the home page's mission button.
/// </summary>
[QuorScriptClass]
public static class UI_Main_MissionMenu_Container1
{
    public const string Window = "MissionMenu";
    public const int Layer = 0;
    public const string TitleText = "MISSIONS";
    public const string Title = "Title";
    public const string TitleShadow = "TitleShadow";
    public const string Panel = "Window";
    public const string List = "ScrollArea";
    public const float SlideSeconds = 0.5f;
    public const float StartY = -300f;
    public const float EndY = 6f;

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        UIUtils.SetText(element.FindChild(Title, true), TitleText);
        UIUtils.SetText(element.FindChild(TitleShadow, true), TitleText);
        if (element.FindChild(Panel, true) is { UIGameObject: not null } panel)
        {
            UIAnimation.TweenY(panel, StartY, EndY, SlideSeconds);
        }
        DrawList(element);
    }

    public static void OnActivated(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        DrawList(element);
        GameInterface.Instance.RefreshMissionMedalsBar();
    }

    public static void OnDestroy(QRWElement? element, QRWContainer? window = null) =>
        ObjectiveManager.Instance.RefreshMissionButton();

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
    }

    private static void DrawList(QRWElement element)
    {
        if (element.FindChild(List, true) is QRWContainer list)
        {
            ObjectiveManager.Instance.DrawAllObjectiveOnScrollArea(new MissionScrollList(list));
        }
    }
}
