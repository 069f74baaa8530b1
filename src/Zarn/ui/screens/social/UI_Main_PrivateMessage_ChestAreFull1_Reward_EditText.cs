using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The message being written: typed through the keyboard when the field is selected; its layout text is kept as
/// the one the send button refuses.
/// </summary>
[QuorScriptClass]
public static class UI_Main_PrivateMessage_ChestAreFull1_Reward_EditText
{
    public const string DescriptionEditIcon = "DescriptionEditIcon";
    public const string ClanIconHolder = "ClanIconHolder";

    public static void OnInit(QRWElement? sender, QRWContainer? window = null) =>
        SocialScreenConventions.RememberDefaultText(sender);

    public static void OnEditTextSelected(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender?.RootWindow?.FindChild(DescriptionEditIcon, true) is { } icon) icon.Visible = false;
        SocialScreenConventions.OpenKeyboard(sender);
    }

    public static void OnEditTextValidated(QRWElement? sender, QRWContainer? window = null) => Pulse(sender);

    public static void OnEditTextUnselected(QRWElement? sender, QRWContainer? window = null) => Pulse(sender);

    /// <summary>The keyboard's confirmed text becomes the field's.</summary>
    public static void OnSubmit(QRWElement? sender, string? text)
    {
        if (sender is not QRWEditText edit) return;
        edit.Text = text ?? string.Empty;
        Pulse(sender);
    }

    public static void OnCancel(QRWElement? sender) { }

    private static void Pulse(QRWElement? sender) => GameInterface.Instance.PulseToColor(
        sender?.RootWindow?.FindChild(ClanIconHolder, true), 0.5f, 125, 190, 255, 3f);
}
