/*
 * Stateless switches, one for each setting, turn a toolkit enumeration value into the interface
 * package's value. They share no data and do not call each other, so they can run in any order. A
 * value without an arm of its own, named or not, ends in the discard arm and raises no error. A
 * member added to a toolkit enumeration therefore converts silently to the fallback until it gets
 * its own arm.
 */
using Framework.QuorWin;
using Vexel.UI;

namespace QuorWin;

// The toolkit's enumerations to the interface package's settings of the same meaning, by name: the two number
// their members differently. A value outside the toolkit's enumeration gives the fallback.
public static partial class QRWUtils
{
    /// <summary>
    /// The result is a whole pivot, yet only the vertical choice is made here: Left, Right and the
    /// corner pivots never come out.
    /// </summary>
    public static UIPivot ConvertLabelVerticalAlign(QRWLabelVerticalAlign align) => align switch
    {
        QRWLabelVerticalAlign.Top => UIPivot.Top,
        QRWLabelVerticalAlign.Bottom => UIPivot.Bottom,
        _ => UIPivot.Center,
    };

    /// <summary>
    /// LeftToRight has no arm because it is the fallback, so an undefined number such as 99 also
    /// fills from the left.
    /// </summary>
    public static UIFillDirection ConvertFillDirection(QRWScrollBarDirection direction) => direction switch
    {
        QRWScrollBarDirection.BottomToTop => UIFillDirection.BottomToTop,
        QRWScrollBarDirection.TopToBottom => UIFillDirection.TopToBottom,
        QRWScrollBarDirection.RightToLeft => UIFillDirection.RightToLeft,
        _ => UIFillDirection.LeftToRight,
    };

    /// <summary>
    /// Custom passes on the kind alone; no direction comes with it. Anything unlisted becomes
    /// Horizontal.
    /// </summary>
    public static UIScrollMovement ConvertScrollMovement(QRWScrollMovement movement) => movement switch
    {
        QRWScrollMovement.Vertical => UIScrollMovement.Vertical,
        QRWScrollMovement.Unrestricted => UIScrollMovement.Unrestricted,
        QRWScrollMovement.Custom => UIScrollMovement.Custom,
        _ => UIScrollMovement.Horizontal,
    };

    /// <summary>
    /// An unlisted value gives None, so a missing arm shows up as a lost stretch and not as an
    /// exception.
    /// </summary>
    public static UIStretchStyle ConvertStretch(QRWStretch stretch) => stretch switch
    {
        QRWStretch.BasedOnHeight => UIStretchStyle.BasedOnHeight,
        QRWStretch.Both => UIStretchStyle.Both,
        QRWStretch.FillKeepingRatio => UIStretchStyle.FillKeepingRatio,
        QRWStretch.FitInternalKeepingRatio => UIStretchStyle.FitInternalKeepingRatio,
        QRWStretch.Horizontal => UIStretchStyle.Horizontal,
        QRWStretch.Vertical => UIStretchStyle.Vertical,
        _ => UIStretchStyle.None,
    };

    /// <summary>
    /// ShrinkContent, not ClampContent, is the result for unlisted values.
    /// </summary>
    public static UILabelOverflow ConvertOverflow(QRWLabelOverflow overflow) => overflow switch
    {
        QRWLabelOverflow.ResizeFreely => UILabelOverflow.ResizeFreely,
        QRWLabelOverflow.ResizeHeight => UILabelOverflow.ResizeHeight,
        QRWLabelOverflow.ClampContent => UILabelOverflow.ClampContent,
        _ => UILabelOverflow.ShrinkContent,
    };

    /// <summary>
    /// An unlisted value gives None, so a missing arm would drop the validation without any error.
    /// </summary>
    public static UIInputValidation ConvertValidationType(QRWValidationType validation) => validation switch
    {
        QRWValidationType.Integer => UIInputValidation.Integer,
        QRWValidationType.Float => UIInputValidation.Float,
        QRWValidationType.AlphaNumeric => UIInputValidation.AlphaNumeric,
        QRWValidationType.Username => UIInputValidation.Username,
        QRWValidationType.Name => UIInputValidation.Name,
        _ => UIInputValidation.None,
    };

    /// <summary>
    /// Spellings differ between the two sides, for example NumberAndPonctuation against
    /// NumbersAndPunctuation and Email against EmailAddress, so converting through the member's
    /// text would fail even when ignoring case.
    /// </summary>
    public static UIKeyboardType ConvertKeyboardType(QRWKeyboardType keyboard) => keyboard switch
    {
        QRWKeyboardType.AsciiCapable => UIKeyboardType.ASCIICapable,
        QRWKeyboardType.NumberAndPonctuation => UIKeyboardType.NumbersAndPunctuation,
        QRWKeyboardType.Url => UIKeyboardType.URL,
        QRWKeyboardType.NumberPad => UIKeyboardType.NumberPad,
        QRWKeyboardType.PhonePad => UIKeyboardType.PhonePad,
        QRWKeyboardType.NamePhonePad => UIKeyboardType.NamePhonePad,
        QRWKeyboardType.Email => UIKeyboardType.EmailAddress,
        _ => UIKeyboardType.Default,
    };

    /// <summary>
    /// Password needs its explicit arm: without it the value would fall through to Standard.
    /// </summary>
    public static UIInputType ConvertInputType(QRWInputType input) => input switch
    {
        QRWInputType.AutoCorrect => UIInputType.AutoCorrect,
        QRWInputType.Password => UIInputType.Password,
        _ => UIInputType.Standard,
    };

    /// <summary>
    /// Only the kind of effect is converted; its colour and distance are not part of the result.
    /// </summary>
    public static UILabelEffect ConvertLabelEffect(QRWLabelEffect effect) => effect switch
    {
        QRWLabelEffect.Outline => UILabelEffect.Outline,
        QRWLabelEffect.Shadow => UILabelEffect.Shadow,
        _ => UILabelEffect.None,
    };

    /// <summary>Left, centre or right; the package's automatic and justified alignments are never produced.</summary>
    public static UITextAlignment ConvertTextAlignment(QRWTextAlignment alignment) => alignment switch
    {
        QRWTextAlignment.Left => UITextAlignment.Left,
        QRWTextAlignment.Right => UITextAlignment.Right,
        _ => UITextAlignment.Center,
    };

    /// <summary>
    /// NewLine and Submit are passed on explicitly; everything else leaves the choice at Default.
    /// </summary>
    public static UIInputReturnKey ConvertKeyboardButtonType(QRWReturnKeyBehaviour behaviour) => behaviour switch
    {
        QRWReturnKeyBehaviour.NewLine => UIInputReturnKey.NewLine,
        QRWReturnKeyBehaviour.Submit => UIInputReturnKey.Submit,
        _ => UIInputReturnKey.Default,
    };
}
