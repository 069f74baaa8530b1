using Vexel;
using Vexel.UI;

namespace Zarn.Battle.Presentation;

public static partial class HudLayout
{
    public const int DotSpritePx = 16;

    /// <summary>Objective names of the mini-map's pictures, each under "BLUE_" and "RED_".</summary>
    public static readonly string[] MiniMapTargets = ["TargetA", "TargetB", "TargetC"];

    private static readonly Color MarkerBacking = new(0f, 0f, 0f, 0.6f);

    public const string MarkerTemplatesName = "MarkerTemplates";

    /// <summary>The markers' templates (kept under a hidden holder), the mini-map's dot sprites and its
    /// objective pictures, named "SIDE_name".</summary>
    private static void BuildMarkers(HUDManager hud)
    {
        var holder = new GameObject(MarkerTemplatesName);
        holder.transform.SetParent(hud.rootUI!.transform, false);
        holder.SetActive(false);
        hud.hpBarTemplate = NewHPBar(hud, holder.transform).gameObject;
        hud.mapIconTemplate = NewMapIcon(hud, holder.transform).gameObject;
        hud.miniMapDotTemplate = NewMiniMapDot(hud, holder.transform).gameObject;
        hud.objectiveItemPlayViewIcon = NewObjectiveIcon(hud, holder.transform).gameObject;
        hud.dotAlive ??= DotSprite("dotAlive", static (x, y) => x * x + y * y <= 0.8f);
        hud.dotDead ??= DotSprite("dotDead", static (x, y) => MathF.Abs(MathF.Abs(x) - MathF.Abs(y)) < 0.25f);
        hud.dotPlayer ??= DotSprite("dotPlayer", PlayerDotShape);
        if (!hud.miniMap) return;
        Transform map = hud.miniMap!.transform;
        for (int side = 0; side < 2; side++)
        {
            Color colour = side == 0 ? hud.blueTeamColor : hud.redTeamColor;
            for (int i = 0; i < MiniMapTargets.Length; i++)
            {
                string name = (side == 0 ? "BLUE_" : "RED_") + MiniMapTargets[i];
                // In the map's middle until the battle places it where its objective stands.
                Image(name, map, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(18f, 18f), colour);
            }
        }
    }

    /// <summary>
    /// The own unit's dot: a triangle with its tip up (+y), the way the dot's turn of 180° less the unit's yaw
    /// expects it to point when the unit faces +z. x and y run −1..1 across the sprite.
    /// </summary>
    internal static bool PlayerDotShape(float x, float y) => y < 0.9f && MathF.Abs(x) * 2f < 0.9f - y;

    /// <summary>A unit's mini-map dot under the mini-map, anchored at its lower-left corner.</summary>
    public static CanvasImage NewMiniMapDot(HUDManager hud, Transform miniMap)
        => Image("Dot", miniMap, BottomLeft, Vector2.zero, new Vector2(12f, 12f), hud.blueTeamColor);

    /// <summary>A hit-point bar, hidden, without its human marks.</summary>
    public static HPBar NewHPBar(HUDManager hud, Transform container)
    {
        // Tall enough to hold the human marks too (the name above, the triangle below): the markers keep apart by it.
        CanvasRect root = Rect("HPBar", container, Middle, Vector2.zero, new Vector2(130f, 68f));
        Transform t = root.transform;
        HPBar bar = root.gameObject.AddComponent<HPBar>();
        bar.BarBackground = Image("BarBackground", t, Middle, new Vector2(10f, -6f), new Vector2(104f, 12f),
            MarkerBacking);
        bar.Bar = Bar("Bar", t, Middle, new Vector2(10f, -6f), new Vector2(100f, 8f), hud.blueTeamColor, 0);
        bar.levelHolder = Image("LevelHolder", t, Middle, new Vector2(-52f, -6f), new Vector2(20f, 20f),
            hud.blueTeamColor);
        bar.levelValue = Text("LevelValue", bar.levelHolder.transform, Middle, Vector2.zero, new Vector2(20f, 20f),
            14);
        bar.HPText = Text("HPText", t, Middle, new Vector2(10f, -20f), new Vector2(100f, 16f), 13);
        bar.PlayerName = Text("PlayerName", t, Middle, new Vector2(10f, 8f), new Vector2(120f, 16f), 14);
        bar.UserName = Text("UserName", t, Middle, new Vector2(10f, 22f), new Vector2(120f, 14f), 12);
        bar.Triangle = Image("Triangle", t, Middle, new Vector2(0f, -30f), new Vector2(10f, 8f), Color.white);
        bar.Triangle.sprite = HudSprites.Triangle();
        bar.gameObject.SetActive(false);
        bar.SetAsHumanPlayer(false);
        return bar;
    }

    /// <summary>A map-view icon: backing, class picture, hit-point fill and border; a click calls its
    /// <see cref="MapIcon.OnClick"/>.</summary>
    public static MapIcon NewMapIcon(HUDManager hud, Transform container)
    {
        var size = new Vector2(HUDManager.MapIconSize, HUDManager.MapIconSize);
        CanvasRect root = Rect("MapIcon", container, Middle, Vector2.zero, size);
        Transform t = root.transform;
        // Before the icon, whose creation hooks its click.
        root.gameObject.AddComponent<CanvasPointer>();
        MapIcon icon = root.gameObject.AddComponent<MapIcon>();
        // A frame of its own: hiding it while respawning must leave the icon shown.
        icon.border = Image("Border", t, Vector2.zero, Vector2.one, Vector2.zero, Vector2.zero, Color.white);
        icon.background = Image("Background", t, Middle, Vector2.zero, size - new Vector2(12f, 12f),
            hud.blueTeamColor);
        icon.icon = Image("Icon", t, Middle, new Vector2(0f, 8f), new Vector2(72f, 72f), Color.white);
        Image("BarBack", t, Middle, new Vector2(0f, -42f), new Vector2(96f, 14f), MarkerBacking);
        icon.bar = Bar("Bar", t, Middle, new Vector2(0f, -42f), new Vector2(92f, 10f), hud.blueTeamColor, 0);
        return icon;
    }

    /// <summary>An objective's play-view icon: circle, letter, hit-point bar and its ATTACK/DEFEND mark; a tap
    /// orders the rush.</summary>
    public static ObjectiveIcon NewObjectiveIcon(HUDManager hud, Transform container)
    {
        CanvasImage circle = Image("ObjectiveIcon", container, Middle, Vector2.zero, new Vector2(56f, 56f),
            hud.redTeamColor);
        // Its picture: without one the circle is a flat square, a white block each time a hit flashes it.
        circle.sprite = HudSprites.Disc();
        Transform t = circle.transform;
        // Before the icon, whose creation hooks its click.
        circle.gameObject.AddComponent<CanvasPointer>();
        ObjectiveIcon icon = circle.gameObject.AddComponent<ObjectiveIcon>();
        icon.circle = circle;
        icon.letter = Text("Letter", t, Middle, Vector2.zero, new Vector2(56f, 40f), 28);
        Image("BarBack", t, Middle, new Vector2(0f, -38f), new Vector2(60f, 10f), MarkerBacking);
        icon.bar = Bar("Bar", t, Middle, new Vector2(0f, -38f), new Vector2(56f, 6f), Color.white, 0);
        icon.description = Text("Description", t, Middle, new Vector2(0f, 42f), new Vector2(100f, 20f), 14);
        return icon;
    }

    // A white mask of a 16-pixel sprite, the shape given over -1..1 with y up; the dot's colour tints it.
    private static Texture2D DotSprite(string name, Func<float, float, bool> inside)
    {
        var rgba = new byte[DotSpritePx * DotSpritePx * 4];
        for (int row = 0; row < DotSpritePx; row++)
        {
            for (int col = 0; col < DotSpritePx; col++)
            {
                float x = (col + 0.5f) / DotSpritePx * 2f - 1f, y = 1f - (row + 0.5f) / DotSpritePx * 2f;
                int at = (row * DotSpritePx + col) * 4;
                byte a = inside(x, y) ? (byte)255 : (byte)0;
                (rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]) = (255, 255, 255, a);
            }
        }
        return Texture2D.FromPixels(DotSpritePx, DotSpritePx, rgba, name);
    }
}
