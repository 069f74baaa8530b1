using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>
/// A text field of the creation form: typed through the on-screen keyboard, written into the draft when
/// confirmed or left, then the next field is pointed out.
/// </summary>
public static class ClubFormField
{
    /// <param name="sender">The edit text.</param>
    /// <param name="text">The draft's value to show; an empty one leaves the field's placeholder.</param>
    public static void Init(QRWElement? sender, string? text)
    {
        if (sender is QRWEditText edit && !string.IsNullOrEmpty(text)) edit.Text = text;
    }

    /// <summary>Hides the field's pencil and opens the keyboard; its confirmed text fills the field.</summary>
    public static void Selected(QRWElement? sender, string editIcon, string onTyped)
    {
        if (sender is not QRWEditText edit) return;
        if (ClubForm.Find(sender, editIcon) is { } icon) icon.Visible = false;
        bool opened = ScreenShell.Current.OpenKeyboard(ScriptUtils.CreateGenericAction<string>(sender, onTyped),
            static () => { });
        // The keyboard takes the typing: the field itself stops taking it, so nothing is typed twice.
        if (opened && edit.Input is { isSelected: true } input) input.isSelected = false;
    }

    /// <summary>The keyboard's confirmed text becomes the field's.</summary>
    public static void Typed(QRWElement? sender, string? text)
    {
        if (sender is QRWEditText edit) edit.Text = text ?? string.Empty;
    }

    /// <summary>The field's text goes into the draft and the next container pulses.</summary>
    public static void Confirmed(QRWElement? sender, Action<ClubModel, string> set, string next)
    {
        if (sender is not QRWEditText edit) return;
        set(ClubForm.Draft(), edit.Text ?? string.Empty);
        ClubForm.Pulse(ClubForm.Find(sender, next), ClubForm.GuideColor);
    }
}
