using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The avatar menu's list: one button per available unit of the player, filled once the menu settled.
/// </summary>
[QuorScriptClass]
public static class UI_Main_AvatarMenu_Root1_Reward_ScrollArea
{
    public const int FillDelayFrames = 3;

    public static void OnInit(QRWElement? sender, QRWContainer? window = null) =>
        ScriptUtils.CallDelayedFrames(FillDelayFrames, sender, nameof(DisplayAvatar), []);

    public static void DisplayAvatar(QRWElement? sender)
    {
        if (sender is QRWScrollArea area) GameInterface.Instance.FillAvatars(area);
    }
}
