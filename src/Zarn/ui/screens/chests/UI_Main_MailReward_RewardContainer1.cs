using Framework.QuorScript;
using QuorData;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>One reward of a mail: the price widget of its currency with its quantity, in the element itself.</summary>
[QuorScriptClass]
public static class UI_Main_MailReward_RewardContainer1
{
    public const string Window = "MailReward";

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element != null && data is RewardData reward)
        {
            GameInterface.Instance.DisplayRewardOnContainer(reward, element, window);
        }
    }
}
