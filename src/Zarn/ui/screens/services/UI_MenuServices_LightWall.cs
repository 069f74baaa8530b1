/*
 * Fills an empty container with a grid of disc sprites, registers it with the interface services
 * and turns each effect call into colour tweens on the discs. No cell data is stored: a light's
 * child index gives its column and row, so the row-by-row order of BuildGrid and the arithmetic in
 * ForEachLight must stay in step. The positional effects share Wave and differ in colours and in
 * the test that picks cells, while FlashSequence lights the whole wall at once. Both routes end in
 * Flash, which replaces whatever tween a light is running.
 */
using System.Globalization;
using Framework.QuorScript;
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// A wall of lights behind the menu: a grid of unlit discs that registers with the interface services and plays
/// their broadcasts as short colour flashes. The menu's own wall art replaces it.
/// </summary>
[QuorScriptClass]
public static class UI_MenuServices_LightWall
{
    public const int Columns = 16;
    public const int Rows = 9;
    private const float LightSize = 24f;
    private const float FlashSeconds = 0.25f;
    private const float WaveSecondsPerCell = 0.05f;
    // At rest a light is unlit and lets the menu show through; effects light it and let it go out again.
    private static readonly Color Unlit = new(1f, 1f, 1f, 0f);

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element is not QRWContainer wall) return;
        // A container that already has children keeps them, and they serve as the lights by index.
        if (wall.ChildrenCount == 0) BuildGrid(wall);
        GameInterface.Instance.RegisterLightWall(wall);
    }

    public static void FlashSequence(QRWElement element, string? sequence)
    {
        // Any other name, null included, falls through to the last arm's yellow.
        Color color = sequence switch
        {
            "defeat" => new Color(0.85f, 0.15f, 0.15f, 1f),
            "victory" or "validateBorder" => new Color(0.25f, 0.85f, 0.3f, 1f),
            "sideBlue" or "waitingBorder" => new Color(0.2f, 0.45f, 0.95f, 1f),
            _ => new Color(1f, 0.82f, 0.25f, 1f),
        };
        // Passing the colour twice makes the light hold it for the middle 0.25 s between rising
        // and fading.
        ForEachLight(element, (_, _, light) => Flash(light, color, color, 0f));
    }

    public static void PulseAtPosition(QRWElement element, Vector3 position) =>
        Wave(element, position, Color.white, Color.white, static (dc, dr) => Math.Max(dc, dr) <= 2);

    public static void ExplodeAtPosition(QRWElement element, Vector3 position, string? color1, string? color2) =>
        Wave(element, position, Parse(color1), Parse(color2), static (_, _) => true);

    public static void LightupRow(QRWElement element, Vector3 position, string? color1, string? color2) =>
        Wave(element, position, Parse(color1), Parse(color2), static (_, dr) => dr == 0);

    public static void LightupColumn(QRWElement element, Vector3 position, string? color1, string? color2) =>
        Wave(element, position, Parse(color1), Parse(color2), static (dc, _) => dc == 0);

    private static void BuildGrid(QRWContainer wall)
    {
        float cellW = wall.Width / Columns, cellH = wall.Height / Rows;
        for (int r = 0; r < Rows; r++)
        {
            for (int c = 0; c < Columns; c++)
            {
                // Positions count from the wall's centre with Y upwards: on a 1600 by 900 wall,
                // light 0 sits at (-750, 400), the top left cell.
                QRWElement? light = wall.AddChild(new QRWSpriteModel
                {
                    Id = "Light" + (r * Columns + c).ToString(CultureInfo.InvariantCulture),
                    X = (c + 0.5f) * cellW - wall.Width / 2f, Y = wall.Height / 2f - (r + 0.5f) * cellH,
                    Width = LightSize, Height = LightSize, Color = "FFFFFF",
                    AtlasName = "UI/Atlases/Common", spriteName = "Dot",
                });
                if (light != null) light.Opacity = 0f;
            }
        }
        wall.Update();
    }

    // The cell under the position starts the wave; lights further away follow by their distance in cells.
    private static void Wave(QRWElement element, Vector3 position, Color first, Color second, Func<int, int, bool> lit)
    {
        if (element.UIGameObject is not { } placed || !placed) return;
        Vector3 local = placed.transform.InverseTransformPoint(position);
        // Reverses BuildGrid's placing: local x -750 on a 1600 wide wall gives 50 / 100, column 0.
        // Floor sends a point just left of the wall to -1 where a plain cast would give 0. The
        // cell is not clamped, so a position outside still starts a wave by distance, but
        // LightupRow or LightupColumn may then match no light.
        int col = (int)MathF.Floor((local.x + element.Width / 2f) / (element.Width / Columns));
        int row = (int)MathF.Floor((element.Height / 2f - local.y) / (element.Height / Rows));
        ForEachLight(element, (c, r, light) =>
        {
            int dc = Math.Abs(c - col), dr = Math.Abs(r - row);
            // The larger of the two distances makes the wave spread in square rings: 3 columns and
            // 1 row away starts after 0.15 s.
            if (lit(dc, dr)) Flash(light, first, second, Math.Max(dc, dr) * WaveSecondsPerCell);
        });
    }

    private static void ForEachLight(QRWElement element, Action<int, int, UIWidget> action)
    {
        for (int i = 0; i < element.ChildrenCount && i < Rows * Columns; i++)
        {
            if (element.FindChild(i)?.Widget is { } light) action(i % Columns, i / Columns, light);
        }
    }

    private static void Flash(UIWidget light, Color first, Color second, float delay)
    {
        // The running sequence is killed first so that two effects never drive one light's colour
        // together; SetTarget below is what lets this call find it.
        Tweens.Kill(light);
        Tweens.Sequence().AppendInterval(delay)
            .Append(light.TweenColor(first, FlashSeconds)).Append(light.TweenColor(second, FlashSeconds))
            .Append(light.TweenColor(Unlit, FlashSeconds)).SetTarget(light);
    }

    private static Color Parse(string? color) =>
        string.IsNullOrEmpty(color) ? Color.white : QRWUtils.ColorFromString(color, 1f);
}
