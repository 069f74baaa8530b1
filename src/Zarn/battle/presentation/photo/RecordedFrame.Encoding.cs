using System.Globalization;
using Vexel;

namespace Zarn.Battle.Presentation.Photo;

public sealed partial class RecordedFrame
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// Refills <see cref="s"/> from the pose, writing a value in full only when there is no previous frame or it
    /// changed since the previous frame's in-memory value. Done when a frame is recorded or moved by a cut, never
    /// when saving, so the delta chain always follows the take's order.
    /// </summary>
    public void OnBeforeSerialize(RecordedFrame? previousFrame)
    {
        s.Clear();
        s.Add(timeSinceStart.ToString("G7", Invariant));
        s.Add(Changed(cameraPosition, previousFrame?.cameraPosition) ? VectorText(cameraPosition) : null);
        s.Add(Changed(cameraOrientation, previousFrame?.cameraOrientation) ? VectorText(cameraOrientation) : null);
        s.Add(Changed(cameraManOrientation, previousFrame?.cameraManOrientation)
            ? VectorText(cameraManOrientation)
            : null);
        // Exact comparison: a change below the text's 3 decimals is still written in full.
        s.Add(previousFrame is null || cFov != previousFrame.cFov ? cFov.ToString("F3", Invariant) : null);
    }

    /// <summary>
    /// Rebuilds the pose from <see cref="s"/>; an unchanged item takes the previous frame's decoded value. Throws
    /// <see cref="FormatException"/> on a list that is not five items, a placeholder with no previous frame, or a
    /// text that is not a finite number or vector.
    /// </summary>
    public void OnAfterDeserialize(RecordedFrame? previousFrame)
    {
        if (s.Count != 5) throw new FormatException($"a frame's \"s\" list has {s.Count} items, not 5");
        timeSinceStart = ParseNumber(s[0] ?? throw new FormatException("a frame has no time"));
        cameraPosition = Item(1, previousFrame?.cameraPosition, ParseVector);
        cameraOrientation = Item(2, previousFrame?.cameraOrientation, ParseVector);
        cameraManOrientation = Item(3, previousFrame?.cameraManOrientation, ParseVector);
        cFov = Item(4, previousFrame?.cFov, ParseNumber);
    }

    private T Item<T>(int index, T? previous, Func<string, T> parse) where T : struct
    {
        string? text = s[index];
        if (text is null || text == "0")
        {
            if (previous is { } kept) return kept;
            if (text is null) throw new FormatException($"item {index} of a take's first frame is a placeholder");
        }
        return parse(text);
    }

    private static bool Changed(Vector3 value, Vector3? previous) =>
        previous is not { } before || (value - before).sqrMagnitude >= 9.99999944E-11f;

    private static string VectorText(Vector3 v) =>
        "(" + v.x.ToString("F3", Invariant) + ", " + v.y.ToString("F3", Invariant) + ", " +
        v.z.ToString("F3", Invariant) + ")";

    private static Vector3 ParseVector(string text)
    {
        if (text.StartsWith('(') && text.EndsWith(')')) text = text[1..^1];
        string[] parts = text.Split(',');
        if (parts.Length < 3) throw new FormatException($"\"{Clip(text)}\" is not a vector");
        return new Vector3(ParseNumber(parts[0]), ParseNumber(parts[1]), ParseNumber(parts[2]));
    }

    private static float ParseNumber(string text)
    {
        if (!float.TryParse(text, NumberStyles.Float, Invariant, out float value) || !float.IsFinite(value))
            throw new FormatException($"\"{Clip(text)}\" is not a finite number");
        return value;
    }

    private static string Clip(string text) => text.Length <= 32 ? text : text[..32] + "…";
}
