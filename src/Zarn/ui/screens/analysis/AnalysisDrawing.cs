using System.Globalization;
using Framework.QuorWin;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>What the analysis pages draw alike: tinted marks bound to timeline entries, and their texts.</summary>
internal static class AnalysisDrawing
{
    public const string ColorBar = "BattleAnalysisColorBar";
    public const string ColorCircle = "BattleAnalysisColorCircle";
    public const string Crown = "BattleAnalysisCrown";
    public const string TotalDuration = "totalDuration";
    public const string ViewChange = "ViewChange";
    public const string MaxScore = "maxScore";
    public const string MinScore = "minScore";

    public const string PlayerColor = "0080FF";
    public const string OpponentColor = "FF0000";
    public const string Green = "00FF00";
    public const float MarkOpacity = 0.5f;

    /// <summary>A mark window bound to its entry, created in the container under the running index.</summary>
    public static QRWElement? Mark(QRWElement container, string windowId, object? entry, int index) =>
        UIUtils.CreateElement(container, windowId, entry, index);

    /// <summary>
    /// Destroys the container's copies of the mark windows, which a binding before left, and keeps its labels.
    /// </summary>
    public static void ClearMarks(QRWElement container, params string[] windowIds)
    {
        if (container is not QRWContainer box) return;
        for (int i = box.ChildrenCount - 1; i >= 0; i--)
        {
            QRWElement child = box.FindChild(i);
            if (child.Id is { } id && windowIds.Any(w => id.StartsWith(w, StringComparison.Ordinal))) child.Destroy();
        }
    }

    public static void Size(QRWElement mark, float width, float height)
    {
        UIUtils.SetWidth(mark, width);
        UIUtils.SetHeight(mark, height);
    }

    public static void Tint(QRWElement mark, string? color)
    {
        if (color != null) UIUtils.SetColor(mark, color);
        mark.Opacity = MarkOpacity;
    }

    /// <summary>Shows the text as it stands in the child of that id, when there is one.</summary>
    public static void Show(QRWElement sender, string childId, string text) =>
        UIUtils.SetText(UIUtils.FindChild(sender, childId), (object)text);

    public static string Format(string format, object value) =>
        string.Format(CultureInfo.InvariantCulture, format, value);

    /// <summary>The shortest general form of a number, up to 7 significant digits.</summary>
    public static string General(double value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>A number for a figure; 0 for a text that is none.</summary>
    public static double ReadFigure(string? text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) ? value : 0d;

    /// <summary>The battle's length in seconds: the last timeline entry's time; none for an empty timeline.</summary>
    public static float? Duration(BattleModel battle) =>
        battle.timeLine is { Count: > 0 } line ? line[^1].timeStamp / 1000f : null;

    /// <summary>Whether the name holds the word, as the marks' colours are chosen.</summary>
    public static bool Has(string? name, string word) => name?.Contains(word, StringComparison.Ordinal) == true;

    public static bool TryReadInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>A finite number: the texts "NaN" and "Infinity" parse, but give a graph no place.</summary>
    public static bool TryReadFloat(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
