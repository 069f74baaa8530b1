using System.Globalization;
using Vexel;

namespace QuorWin;

// Layout space: origin at the screen's centre, y upwards, sized by the window manager's layout size.
public static partial class UIUtils
{
    /// <summary>Where the item lies as seen from <paramref name="from"/>, in <paramref name="from"/>'s units.</summary>
    public static Vector2 GetRelativePos(QRWElement item, QRWElement from)
    {
        Vector3 d = item.UIGameObject!.transform.position - from.UIGameObject!.transform.position;
        Vector3 root = (QRWWindowManager.Instance?.UIRoot as GameObject)?.transform.localScale ?? Vector3.one;
        return new Vector2(d.x / root.x / from.LocalScaleX, d.y / root.y / from.LocalScaleY);
    }

    /// <summary>Three numbers, with or without surrounding parentheses.</summary>
    /// <exception cref="FormatException">Fewer than three parts, or a part that is no number.</exception>
    public static Vector3 StringToVector3(string text)
    {
        if (text.StartsWith('(') && text.EndsWith(')')) text = text[1..^1];
        string[] parts = text.Split(',');
        if (parts.Length < 3) throw new FormatException("Three numbers expected: " + text);
        float Part(int i) => float.Parse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture);
        return new Vector3(Part(0), Part(1), Part(2));
    }

    /// <summary>A viewport point (0 to 1) to layout space; with origineTop, viewport y runs downwards.</summary>
    public static Vector3 ConvertViewportToUI(Vector3 v, bool origineTop)
    {
        Vector2 size = LayoutSize();
        float y = origineTop ? size.y / 2f - v.y * size.y : v.y * size.y - size.y / 2f;
        return new Vector3(v.x * size.x - size.x / 2f, y, v.z);
    }

    /// <summary>Screen pixels (from the bottom-left corner) to layout space.</summary>
    public static Vector2 ConvertScreenToUI(Vector2 v) => (Vector2)ConvertScreenToUI((Vector3)v);

    public static Vector3 ConvertScreenToUI(Vector3 v)
    {
        Vector2 size = LayoutSize();
        return new Vector3(v.x / Screen.width * size.x - size.x / 2f, v.y / Screen.height * size.y - size.y / 2f, v.z);
    }

    /// <summary>Layout space to screen pixels.</summary>
    public static Vector2 ConvertUIToScreen(Vector2 v) => (Vector2)ConvertUIToScreen((Vector3)v);

    public static Vector3 ConvertUIToScreen(Vector3 v)
    {
        Vector2 size = LayoutSize();
        return new Vector3(
            (v.x + size.x / 2f) / size.x * Screen.width, (v.y + size.y / 2f) / size.y * Screen.height, v.z);
    }

    // The window manager's layout size once it has measured the screen; the screen itself before.
    internal static Vector2 LayoutSizeForTracking() => LayoutSize();

    private static Vector2 LayoutSize() =>
        QRWWindowManager.Instance is { LayoutSize: { x: > 0f, y: > 0f } size }
            ? size
            : new Vector2(Screen.width, Screen.height);
}
