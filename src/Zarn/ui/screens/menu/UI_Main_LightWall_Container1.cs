using System.Globalization;
using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The wall of 7 × 5 glowing tiles behind the menus. It answers the interface services' broadcasts with timed
/// flashes of single tiles: the named sequences, a pulse or a burst round a point, a row or a column from a point.
/// The grid lists live in the wall's bag, so a request never searches the element tree.
/// </summary>
[QuorScriptClass]
public static partial class UI_Main_LightWall_Container1
{
    /// <summary>The window of one tile.</summary>
    public const string LightWindow = "Light";
    public const string GridKey = "grid";
    public const string AllElementsKey = "allElements";
    public const int Columns = 7;
    public const int Rows = 5;

    private const string BackgroundWindow = "MainMenuBG";
    private const string LedWall = "LedWall";
    private const string BorderKey = "borderTiles";

    private static readonly WorldLocal<WallState> _state = new(static () => new WallState());

    // The grid's keys, made once: requests look columns and rows up many times a second.
    private static readonly string[] ColumnNames = Names("column", Columns);
    private static readonly string[] RowNames = Names("row", Rows);

    /// <summary>Tiles per row, shared by every wall; 0 until a wall is built.</summary>
    public static int numberOfLightHorizontal
    {
        get => _state.Value.numberOfLightHorizontal;
        private set => _state.Value.numberOfLightHorizontal = value;
    }

    /// <summary>Tiles per column, shared by every wall; 0 until a wall is built.</summary>
    public static int numberOfLightVertical
    {
        get => _state.Value.numberOfLightVertical;
        private set => _state.Value.numberOfLightVertical = value;
    }

    public static void OnInit(QRWElement element, QRWContainer? window = null)
    {
        GameInterface.Instance.RegisterLightWall(element);
        numberOfLightHorizontal = Columns;
        numberOfLightVertical = Rows;
        var grid = new Dictionary<string, List<QRWElement>>(StringComparer.Ordinal);
        var all = new List<QRWElement>(Columns * Rows);
        float w = element.Width / Columns, h = element.Height / Rows;
        for (int r = 0; r < Rows; r++)
        {
            List<QRWElement> row = grid[RowName(r)] = new List<QRWElement>();
            for (int c = 0; c < Columns; c++)
            {
                string column = ColumnName(c);
                if (!grid.ContainsKey(column)) grid[column] = new List<QRWElement>();
                if (UIUtils.CreateElement(element, LightWindow, null, r * Columns + c) is not { } tile) continue;
                all.Add(tile);
                UIUtils.SetWidth(tile, w);
                UIUtils.SetHeight(tile, h);
                UIUtils.SetPos(tile, w / 2f - element.Width / 2f + c * w, element.Height / 2f - h / 2f - r * h);
                row.Add(tile);
                grid[column].Add(tile);
            }
        }
        element.Set(GridKey, grid);
        element.Set(AllElementsKey, all);
        element.Set(BorderKey, null);
    }

    /// <summary>The outer tiles, each once, clockwise from the top-left corner.</summary>
    public static List<QRWElement> GetBorderTile(QRWElement element)
    {
        Dictionary<string, List<QRWElement>> grid = Grid(element);
        List<QRWElement> top = grid[RowName(0)], bottom = grid[RowName(Rows - 1)];
        List<QRWElement> left = grid[ColumnName(0)], right = grid[ColumnName(Columns - 1)];
        var ring = new List<QRWElement>(2 * (Columns + Rows) - 4);
        for (int c = 0; c < Columns - 1; c++) ring.Add(top[c]);
        for (int r = 0; r < Rows - 1; r++) ring.Add(right[r]);
        for (int c = Columns - 1; c >= 0; c--) ring.Add(bottom[c]);
        for (int r = Rows - 2; r >= 1; r--) ring.Add(left[r]);
        return ring;
    }

    // The ring as the shows play it, listed once per grid: the waiting show runs it every few seconds.
    private static List<QRWElement> Border(QRWElement element)
    {
        if (element.Get(BorderKey) is List<QRWElement> ring) return ring;
        ring = GetBorderTile(element);
        element.Set(BorderKey, ring);
        return ring;
    }

    /// <summary>Every tile flashes twice, 0.5 s apart, the far ones first, closing in on the point.</summary>
    public static void PulseAtPosition(QRWElement element, Vector3 position)
    {
        foreach (QRWElement tile in All(element))
        {
            Play(tile, PulseSteps, 0.8f - 0.25f * Distance(tile, position), "79EBFF", "79EBFF");
        }
    }

    /// <summary>The tile nearest the point; the first of equally near ones; null with no tiles.</summary>
    public static QRWElement? GetNearestLight(QRWElement element, Vector3 position)
    {
        QRWElement? nearest = null;
        float best = float.MaxValue;
        foreach (QRWElement tile in All(element))
        {
            float d = Distance(tile, position);
            if (d < best) (nearest, best) = (tile, d);
        }
        return nearest;
    }

    /// <summary>One flash on every tile of the nearest tile's column, spreading from the point.</summary>
    public static void LightupColumn(QRWElement element, Vector3 position, string color1, string color2)
    {
        if (GetNearestLight(element, position) is not { } nearest) return;
        foreach (QRWElement tile in All(element))
        {
            if (tile.X == nearest.X) Play(tile, OneFlash, Distance(tile, position) / 5f, color1, color2);
        }
    }

    /// <summary>One flash on every tile of the nearest tile's row, spreading from the point.</summary>
    public static void LightupRow(QRWElement element, Vector3 position, string color1, string color2)
    {
        if (GetNearestLight(element, position) is not { } nearest) return;
        foreach (QRWElement tile in All(element))
        {
            if (tile.Y == nearest.Y) Play(tile, OneFlash, Distance(tile, position) / 5f, color1, color2);
        }
    }

    /// <summary>Shakes the menu background, then one flash on every tile, spreading from the point.</summary>
    public static void ExplodeAtPosition(QRWElement element, Vector3 position, string color1, string color2)
    {
        QRWElement led = UIManager.Get(BackgroundWindow)?.FindChild(LedWall, true)
            ?? throw new InvalidOperationException("No \"LedWall\" in an open \"MainMenuBG\" to shake");
        UIAnimation.TweenShake(led, Vector3.zero, 0.3f, false);
        foreach (QRWElement tile in All(element))
        {
            Play(tile, OneFlash, Distance(tile, position) / 5f, color1, color2);
        }
    }

    private static readonly float[] PulseSteps = [0.5f, 0.5f];
    private static readonly float[] OneFlash = [0f];

    // A tile known to run the tile class itself is called directly: the by-name call finds the same function, at
    // the cost of an argument array and a boxed delay for each of a show's dozens of tiles.
    private static void Play(QRWElement tile, float[] steps, float delay, string color, string endColor)
    {
        if (tile.Script is QuorScriptNativeProgram { NativeType: { } type } && type == typeof(UI_Main_Light_Image1))
        {
            UI_Main_Light_Image1.PlaySequence(tile, steps, delay, color, endColor);
            return;
        }
        tile.CallFunction(nameof(UI_Main_Light_Image1.PlaySequence), [steps, delay, color, endColor]);
    }

    private static string ColumnName(int column) => NameOf(ColumnNames, "column", column);

    private static string RowName(int row) => NameOf(RowNames, "row", row);

    private static string NameOf(string[] names, string prefix, int index) =>
        (uint)index < (uint)names.Length ? names[index] : prefix + index.ToString(CultureInfo.InvariantCulture);

    private static string[] Names(string prefix, int count) =>
        Enumerable.Range(0, count).Select(i => prefix + i.ToString(CultureInfo.InvariantCulture)).ToArray();

    private static float Distance(QRWElement tile, Vector3 position) =>
        Vector3.Distance(tile.UIGameObject!.transform.position, position);

    private static Dictionary<string, List<QRWElement>> Grid(QRWElement element) =>
        element.Get(GridKey) as Dictionary<string, List<QRWElement>>
        ?? throw new InvalidOperationException("The light wall has no grid yet");

    private static List<QRWElement> All(QRWElement element) =>
        element.Get(AllElementsKey) as List<QRWElement>
        ?? throw new InvalidOperationException("The light wall has no tiles yet");

    private sealed class WallState
    {
        public int numberOfLightHorizontal;
        public int numberOfLightVertical;
    }
}
