/*
 * On init, hands its own label to the club manager's call-back timer. When no such timer exists at
 * that moment, nothing is registered and the label stays untouched.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>The call-back's remaining time, while its timer runs.</summary>
[QuorScriptClass]
public static class UI_Main_ClubAdmin_ClubJoin1_ScrollArea2_PlayerActivity1_Container2_Label1
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender != null && ClubManager.Instance.timerCallBack is { } timer)
        {
            timer.RegisterTimerLabel(new TimerLabelElement(sender));
        }
    }
}
