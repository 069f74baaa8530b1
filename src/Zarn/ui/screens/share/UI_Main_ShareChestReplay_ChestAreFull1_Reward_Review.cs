using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The review text: read as it stands when the share is confirmed.</summary>
[QuorScriptClass]
public static class UI_Main_ShareChestReplay_ChestAreFull1_Reward_Review
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) { }

    public static void OnEditTextSelected(QRWElement? sender, QRWContainer? window = null) { }

    public static void OnEditTextValidated(QRWElement? sender, QRWContainer? window = null) { }

    public static void OnEditTextUnselected(QRWElement? sender, QRWContainer? window = null) { }
}
