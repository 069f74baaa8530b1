using Framework.Localization;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>Sends the typed text to every other member and into the chat, then closes the pop-up.</summary>
[QuorScriptClass]
public static class UI_Main_ClubGeneralMessage_ChestAreFull1_Reward_ConfirmButton
{
    public const string EditText = "EditText";

    public static void OnInit(QRWElement? sender, QRWContainer? window = null) { }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        string text = (ClubScreens.InRoot(sender, EditText) as QRWEditText)?.Text ?? string.Empty;
        ClubManager.Instance.clubModel?.SendGeneralClubMessage(LocalizationManager.Instance.Get(text), true, 0);
        if (sender?.RootWindow is { } root) UIManager.CloseScreen(root);
    }
}
