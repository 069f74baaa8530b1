/*
 * Carries the club's name between the text field and the draft by way of ClubFormField. OnInit
 * starts the field from the draft's name, and selection passes the keyboard callback by name.
 * Unselecting, validating and finishing on the keyboard all meet in Confirm, so an edit is stored
 * the same way however it ends.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The club's name field.</summary>
[QuorScriptClass]
public static class UI_Main_ClubCreate_ClubCreate1_Container1_NameContainer_EditName
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) =>
        ClubFormField.Init(sender, ClubForm.Draft().name);

    public static void OnEditTextSelected(QRWElement? sender, QRWContainer? window = null) =>
        ClubFormField.Selected(sender, ClubForm.NameEditIcon, nameof(OnKeyboardDone));

    public static void OnEditTextUnselected(QRWElement? sender, QRWContainer? window = null) => Confirm(sender);

    public static void OnEditTextValidated(QRWElement? sender, QRWContainer? window = null) => Confirm(sender);

    /// <summary>The keyboard's confirmed text: the field is confirmed with it.</summary>
    public static void OnKeyboardDone(QRWElement? sender, string? text)
    {
        // Typed has to run before Confirm, because Confirm is given only the element and not the
        // text.
        ClubFormField.Typed(sender, text);
        Confirm(sender);
    }

    private static void Confirm(QRWElement? sender) =>
        ClubFormField.Confirmed(sender, static (club, text) => club.name = text, ClubForm.DescriptionContainer);
}
