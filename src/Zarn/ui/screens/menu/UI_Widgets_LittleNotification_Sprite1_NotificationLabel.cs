using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The number of a button's badge; the services write it, place the badge and take it away.</summary>
[QuorScriptClass]
public static class UI_Widgets_LittleNotification_Sprite1_NotificationLabel
{
    public static void OnInit(QRWElement sender, QRWContainer? window = null)
    {
    }
}
