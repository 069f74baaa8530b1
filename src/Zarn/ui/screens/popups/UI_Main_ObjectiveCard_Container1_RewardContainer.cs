using Framework.QuorScript;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>A mission card's reward; a tap is a debug cheat that collects the card's mission at once.</summary>
[QuorScriptClass]
public static class UI_Main_ObjectiveCard_Container1_RewardContainer
{
    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element != null && data is RewardData reward)
        {
            GameInterface.Instance.DisplayRewardOnContainer(reward, element, window);
        }
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!Zarn.Debug.Options.CheatsAllowed) return;
        if (element?.Parent?.DataContext is ObjectiveModel mission) mission.Collect(element);
    }
}
