/*
 * Runs the message field through the ClubFormField helpers also used by the club's name field.
 * Unlike that field it writes no draft: the text stays in the element, where the confirm button
 * reads it when tapped. Unselecting, validating and finishing on the keyboard all end in Pulse.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The general message's text, typed through the keyboard; leaving it points at the send button.</summary>
[QuorScriptClass]
public static class UI_Main_ClubGeneralMessage_ChestAreFull1_Reward_EditText
{
    public const string DescriptionEditIcon = "DescriptionEditIcon";
    public const string ClanIconHolder = "ClanIconHolder";

    public static void OnInit(QRWElement? sender, QRWContainer? window = null) { }

    /// <summary>
    /// The callback travels as a string, and nameof keeps that string right if OnKeyboardDone is
    /// renamed.
    /// </summary>
    public static void OnEditTextSelected(QRWElement? sender, QRWContainer? window = null) =>
        ClubFormField.Selected(sender, DescriptionEditIcon, nameof(OnKeyboardDone));

    public static void OnEditTextUnselected(QRWElement? sender, QRWContainer? window = null) => Pulse(sender);

    public static void OnEditTextValidated(QRWElement? sender, QRWContainer? window = null) => Pulse(sender);

    /// <summary>The keyboard's confirmed text fills the field.</summary>
    public static void OnKeyboardDone(QRWElement? sender, string? text)
    {
        ClubFormField.Typed(sender, text);
        Pulse(sender);
    }

    /// <summary>
    /// Uses the guide colour, as the name container does, and not the colour the create button uses
    /// for missing fields.
    /// </summary>
    private static void Pulse(QRWElement? sender) =>
        ClubForm.Pulse(ClubForm.Find(sender, ClanIconHolder), ClubForm.GuideColor);
}
