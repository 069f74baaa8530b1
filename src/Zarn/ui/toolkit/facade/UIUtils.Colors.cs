/*
 * Applies fill, text and stroke colours to elements and to the engine objects behind them. The
 * overloads convert their argument and narrow down to one method per target: the element version
 * stores the colour as text, then hands the engine colour to the GameObject version, which writes
 * to the components. Stroke colours take another path: they are only stored as text, and the
 * element's own update follows. Fill setters ignore a missing target, while the text colour
 * setters need one.
 */
using Framework.Core;
using Framework.Data;
using GetComponentOptimized;
using Vexel;
using Vexel.UI;

namespace QuorWin;

// Every colour form becomes an engine colour first; an absent or empty colour text makes the call do nothing.
public static partial class UIUtils
{
    /// <summary>Stores the colour's text on the element and tints its engine object.</summary>
    public static void SetColor(QRWElement? element, string? color)
    {
        // The text is parsed and then formatted again by the Color overload, so the element ends
        // up holding ColorToString's form, not the caller's spelling.
        if (!string.IsNullOrEmpty(color)) SetColor(element, ColorHelper.ToColor(color));
    }

    public static void SetColor(QRWElement? element, Color color)
    {
        if (element == null) return;
        element.Color = QRWUtils.ColorToString(color);
        // An element without a live engine object keeps just the stored text.
        if (element.UIGameObject) SetColor(element.UIGameObject!, color);
    }

    public static void SetColor(QRWElement? element, QRWColor color) => SetColor(element, (Color)color);
    /// <summary>
    /// A null colour is not skipped here: ToColor turns it into white, which is stored and applied.
    /// </summary>
    public static void SetColor(QRWElement? element, Color3Data? color) => SetColor(element, ToColor(color));
    public static void SetColor(QRWElement? element, Color4Data? color) =>
        SetColor(element, ColorHelper.ToColor(color));

    /// <summary>Tints the element's descendant of that id, if any.</summary>
    public static void SetColor(QRWElement? element, string childName, string? color) =>
        SetColor(element?.FindChild(childName, true), color);

    /// <summary>
    /// A missing element or descendant arrives as null, which the called overload ignores.
    /// </summary>
    public static void SetColor(QRWElement? element, string childName, Color color) =>
        SetColor(element?.FindChild(childName, true), color);

    public static void SetColor(GameObject? target, string? color)
    {
        if (!string.IsNullOrEmpty(color)) SetColor(target, ColorHelper.ToColor(color));
    }

    /// <summary>The first widget, a button's default and hover colours, its colour tween and an input's text.</summary>
    public static void SetColor(GameObject? target, Color color)
    {
        if (!target) return;
        if (GetComponentHelper.GetComponent_UIWidget(target!) is { } widget) widget.color = color;
        if (GetComponentHelper.GetComponent_UIButton(target!) is { } button)
        {
            (button.defaultColor, button.hover) = (color, color);
            // The tween is looked up only beside a button. With both ends equal, running it cannot
            // bring an earlier colour back.
            TweenColor? tween = GetComponentHelper.GetComponent_TweenColor(target!);
            if (tween != null) (tween.from, tween.to) = (color, color);
        }
        if (GetComponentHelper.GetComponent_UIInput(target!) is { } input) input.activeTextColor = color;
    }

    public static void SetColor(GameObject? target, string childName, Color color) =>
        SetColor(target?.transform.Find(childName)?.gameObject, color);

    public static void SetColor(Transform? target, Color color) => SetColor(target?.gameObject, color);
    /// <summary>
    /// The widget serves only to reach its object, so a button or input on that object is
    /// recoloured too.
    /// </summary>
    public static void SetColor(UIWidget? target, Color color) => SetColor(target?.gameObject, color);

    /// <summary>Stores the colour as a label's or button's text colour and tints the text.</summary>
    /// <exception cref="ArgumentNullException">No element.</exception>
    public static void SetTextColor(QRWElement element, Color color)
    {
        ArgumentNullException.ThrowIfNull(element);
        string text = QRWUtils.ColorToString(color);
        if (element is QRWLabel label) label.TextColor = text;
        else if (element is QRWButton button)
        {
            button.TextColor = text;
            // The caption takes the stored colour through its own refresh, since the call below
            // only reaches a label on the button's own object.
            button.Label?.UpdateUIWidgets();
        }
        if (element.UIGameObject) SetTextColor(element.UIGameObject!, color);
    }

    public static void SetTextColor(QRWElement element, string? color)
    {
        // An empty colour returns before the null check, so a missing element raises only when
        // there is a colour to set.
        if (!string.IsNullOrEmpty(color)) SetTextColor(element, ColorHelper.ToColor(color));
    }

    public static void SetTextColor(QRWElement element, QRWColor color) => SetTextColor(element, (Color)color);

    /// <summary>
    /// The target must exist; unlike the fill version, nothing is checked first.
    /// </summary>
    public static void SetTextColor(GameObject target, Color color)
    {
        if (target.GetComponent<UILabel>() is { } label) label.color = color;
        if (GetComponentHelper.GetComponent_UIInput(target) is { } input) input.activeTextColor = color;
    }

    public static void SetTextColor(Transform target, Color color) => SetTextColor(target.gameObject, color);
    public static void SetTextColor(UIWidget target, Color color) => SetTextColor(target.gameObject, color);

    /// <summary>Stores the outline or shadow colour text of a label, button or edit text and updates it.</summary>
    public static void SetStrokeColor(QRWElement? element, string? color)
    {
        // Null or empty colour text is not skipped here: it replaces the stored value.
        if (element == null) return;
        switch (element)
        {
            case QRWLabel label: label.StrokeOrShadowColor = color; break;
            // A button gets an empty string in place of null.
            case QRWButton button: button.StrokeOrShadowColor = color ?? string.Empty; break;
            // The colour goes to the inner label, but the update below runs on the edit element
            // itself.
            case QRWEditText edit: edit.Label.StrokeOrShadowColor = color; break;
            // Other element types leave without an update.
            default: return;
        }
        element.Update();
    }

    public static void SetStrokeColor(QRWElement? element, Color color) =>
        SetStrokeColor(element, QRWUtils.ColorToString(color));

    /// <summary>
    /// Null gives a white stroke, whereas null text is stored as no colour.
    /// </summary>
    public static void SetStrokeColor(QRWElement? element, Color3Data? color) =>
        SetStrokeColor(element, QRWUtils.ColorToString(ToColor(color)));

    public static void SetStrokeColor(QRWElement? element, Color4Data? color) =>
        SetStrokeColor(element, QRWUtils.ColorToString(ColorHelper.ToColor(color)));

    private static Color ToColor(Color3Data? color) => color?.ToColor() ?? Color.white;
}
