using Framework.Data;
using Framework.Helpers;
using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// What every social screen script does the same way: a text element types through the on-screen keyboard into
/// its own <c>OnSubmit(text)</c> / <c>OnCancel</c>; an edit field remembers its layout text at <c>OnInit</c> and a
/// confirm button refuses to publish it, pulsing the field's box red; tab buttons tint themselves by whether their
/// tab is shown.
/// </summary>
public static class SocialScreenConventions
{
    /// <summary>The element value holding the field's text as it was when the field opened.</summary>
    public const string DefaultTextKey = "defaultText";

    public const string SubmitFunction = "OnSubmit";
    public const string CancelFunction = "OnCancel";

    public const string TabShownColor = "FFFFFF";
    public const string TabHiddenColor = "9AA8BA";

    /// <summary>One way of the refusal pulse, and how long the pulse runs, in seconds.</summary>
    public const float RefusalPulseSeconds = 0.5f;
    public const float RefusalPulseForSeconds = 3f;

    /// <summary>A play time as the statistics show it: less than a second played still reads as a length, where
    /// the duration text alone would leave the bar without a value.</summary>
    public static string PlayTime(double seconds)
    {
        string text = DateFormatterHelper.FormatDurationInSeconds(seconds);
        return text.Length > 0 ? text : DateFormatterHelper.GetShortLocalized(0, TimeUnit.SECONDS);
    }

    /// <summary>The text a field holds: an edit text's typed text, a label's or button's caption; never null.</summary>
    public static string FieldText(QRWElement? field) => field switch
    {
        QRWEditText edit => edit.Text ?? string.Empty,
        QRWLabel label => label.Text ?? string.Empty,
        QRWButton button => button.Label?.Text ?? string.Empty,
        _ => string.Empty,
    };

    /// <summary>At the field's <c>OnInit</c>: keeps its layout text under "defaultText".</summary>
    public static void RememberDefaultText(QRWElement? field) => field?.Set(DefaultTextKey, FieldText(field));

    /// <summary>
    /// The field has nothing of the player's to publish: it is missing, still holds its "defaultText" (none
    /// remembered counts as empty), or holds only blanks.
    /// </summary>
    public static bool IsUntouched(QRWElement? field)
    {
        if (field == null) return true;
        string text = FieldText(field);
        // A blank text is refused as well: publishing it would post an empty card for every peer to see.
        return string.IsNullOrWhiteSpace(text) || text == (field.Get(DefaultTextKey) as string ?? string.Empty);
    }

    /// <summary>The field's box pulses to red (255, 0, 0) and back, 0.5 s each way for 3 s.</summary>
    public static void PulseRefusal(QRWElement? box) =>
        GameInterface.Instance.PulseToColor(box, RefusalPulseSeconds, 255, 0, 0, RefusalPulseForSeconds);

    /// <summary>
    /// The confirm button's first step: true, with the box pulsing red, when the field is untouched and nothing
    /// may be published; false when its text may go out.
    /// </summary>
    public static bool RefuseUntouched(QRWElement? field, QRWElement? box)
    {
        if (!IsUntouched(field)) return false;
        PulseRefusal(box);
        return true;
    }

    /// <summary>A tab button's tint: "FFFFFF" while its tab is shown, "9AA8BA" otherwise.</summary>
    public static string TabColor(bool shown) => shown ? TabShownColor : TabHiddenColor;

    public static void TintTab(QRWElement? tab, bool shown) => UIUtils.SetColor(tab, TabColor(shown));

    /// <summary>An edit field's <c>OnSubmit</c>: the field holds the typed text, redrawn at once in its own colours.
    /// </summary>
    public static void ShowTypedText(QRWElement? sender, string? text)
    {
        if (sender is not QRWEditText field) return;
        field.Text = text ?? string.Empty;
        field.Update();
    }

    /// <summary>
    /// A text element's <c>OnClick</c>: opens the on-screen keyboard whose confirmed text goes to the element's own
    /// <c>OnSubmit(text)</c> and whose cancel goes to its <c>OnCancel</c>. False when another entry is open.
    /// </summary>
    public static bool OpenKeyboard(QRWElement? sender)
    {
        if (sender == null) return false;
        bool opened = ScreenShell.Current.OpenKeyboard(
            ScriptUtils.CreateGenericAction<string>(sender, SubmitFunction),
            ScriptUtils.CreateAction(sender, CancelFunction, []));
        // The keyboard takes the typing: an edit field stops taking it too, so nothing is typed twice.
        if (opened && sender is QRWEditText { Input: { isSelected: true } input }) input.isSelected = false;
        return opened;
    }
}
