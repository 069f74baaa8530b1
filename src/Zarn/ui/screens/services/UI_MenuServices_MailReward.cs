using Framework.QuorScript;
using QuorData;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>One reward of a mail as a small icon: the amount it gives.</summary>
[QuorScriptClass]
public static class UI_MenuServices_MailReward
{
    public static void OnDataBind(QRWElement sender, QRWContainer window, object? data)
    {
        if (data is RewardData reward)
        {
            UIUtils.SetText(sender.FindChild("Label", true), GameInterface.FormatBigNumber(reward.Quantity));
        }
    }
}
