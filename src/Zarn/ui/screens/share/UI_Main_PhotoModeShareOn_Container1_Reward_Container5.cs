using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Plays the whole cinematic while the screen is recorded; the window closes first.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoModeShareOn_Container1_Reward_Container5
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        UIManager.CloseScreen(PhotoShareScreen.Window);
        PhotoShareScreen.Rig?.PlayAllSequence(true);
    }

    public static void NextFrame(QRWElement? sender, QRWContainer? window = null) =>
        PhotoShareScreen.Rig?.PlayAllSequence(true);
}
