using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The level-up's continue button: it sounds the card reward, rises in orange sparks and pulses until
/// pressed; a press bursts the light wall on it and leaves through the window's "Exit".</summary>
[QuorScriptClass]
public static class UI_Main_UnitLevelUp_Container1_ContinueButton
{
    public const string ValidateCue = "UI_CardReward";

    public static void OnInit(QRWElement? sender, QRWContainer? window)
    {
        if (sender == null) return;
        GameInterface.Instance.CustomizeValidateSound(sender, ValidateCue);
        GameInterface.Instance.AddParticles(sender, "FF8800", "flyUp", null, null, null);
        GameInterface.Instance.ScaleToAttract(sender);
    }

    public static void OnClick(QRWElement? sender, QRWContainer? window)
    {
        if (sender == null) return;
        GameInterface.Instance.LightWallExplodeOn(sender, 0f, UI_Main_UnitLevelUp_Container1.BurstColor1,
            UI_Main_UnitLevelUp_Container1.BurstColor2);
        sender.Parent?.CallFunction(nameof(UI_Main_UnitLevelUp_Container1.Exit), [sender]);
    }
}
