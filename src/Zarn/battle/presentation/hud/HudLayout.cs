using Vexel;
using Vexel.UI;

namespace Zarn.Battle.Presentation;

/// <summary>
/// The battle HUD's widget tree, built in code: an interface root under the HUD's object with the canvas
/// <c>rootUI</c> holding the five others (map, play, common, transition, death) and every element the HUD
/// names, in the teams' colours and the interface package's default font. Positions are layout units of a
/// 720-unit-high screen.
/// </summary>
public static partial class HudLayout
{
    public const int LayoutHeight = 720;
    public const int RootOrder = 100;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 TopMiddle = new(0.5f, 1f);
    private static readonly Color Backing = new(0f, 0f, 0f, 0.45f);

    /// <summary>Builds the tree under hud's object and sets every widget field of the HUD.</summary>
    public static void Build(HUDManager hud)
    {
        UIRoot root = UIRoot.Create(LayoutHeight);
        root.name = "HUD Root";
        root.transform.SetParent(hud.transform, false);
        CanvasLayer rootUI = CanvasLayer.Create("RootUI", root.transform, RootOrder);
        hud.rootUI = rootUI;
        hud.mapUI = CanvasLayer.Create("MapUI", rootUI.transform, RootOrder + 1);
        hud.playUI = CanvasLayer.Create("PlayUI", rootUI.transform, RootOrder + 2);
        hud.commonUI = CanvasLayer.Create("CommonUI", rootUI.transform, RootOrder + 3);
        hud.transitionUI = CanvasLayer.Create("TransitionUI", rootUI.transform, RootOrder + 4);
        hud.deathUI = CanvasLayer.Create("DeathUI", rootUI.transform, RootOrder + 5);
        hud.playerHPBarsContainer = Rect("PlayerHPBars", rootUI.transform, Vector2.zero, Vector2.one, Vector2.zero,
            Vector2.zero);
        BuildCommon(hud, hud.commonUI.transform);
        BuildPlay(hud, hud.playUI.transform);
        BuildMap(hud, hud.mapUI.transform);
        BuildMarkers(hud);
        BuildFeedback(hud);
        Image("Dim", hud.transitionUI.transform, Vector2.zero, Vector2.one, Vector2.zero, Vector2.zero,
            new Color(0f, 0f, 0f, 0.25f));
        hud.respawnBar = Bar("RespawnBar", hud.deathUI.transform, new Vector2(0.5f, 0f), new Vector2(0f, 60f),
            new Vector2(420f, 14f), Color.white, 0);
        // Their views switch them on.
        hud.transitionUI.isOn = false;
        hud.deathUI.isOn = false;
    }

    private static void BuildMap(HUDManager hud, Transform canvas)
    {
        hud.mapIconContainer = Rect("MapIcons", canvas, Vector2.zero, Vector2.one, Vector2.zero, Vector2.zero);
        hud.deadIconBlueContainer = Rect("DeadBlue", canvas, new Vector2(0f, 1f), new Vector2(0f, 1f),
            new Vector2(90f, -140f), new Vector2(160f, 40f));
        hud.deadIconRedContainer = Rect("DeadRed", canvas, Vector2.one, Vector2.one, new Vector2(-90f, -140f),
            new Vector2(160f, 40f));
    }

    internal static CanvasRect Rect(string name, Transform parent, Vector2 min, Vector2 max, Vector2 position,
        Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go.AddComponent<CanvasRect>().Set(min, max, position, size, Middle);
    }

    internal static CanvasRect Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
        => Rect(name, parent, anchor, anchor, position, size);

    internal static CanvasImage Image(string name, Transform parent, Vector2 min, Vector2 max, Vector2 position,
        Vector2 size, Color colour)
    {
        CanvasRect r = Rect(name, parent, min, max, position, size);
        CanvasImage image = r.gameObject.AddComponent<CanvasImage>();
        image.color = colour;
        r.Apply();
        return image;
    }

    internal static CanvasImage Image(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        Color colour) => Image(name, parent, anchor, anchor, position, size, colour);

    internal static CanvasImage Bar(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        Color colour, int fillOrigin)
    {
        CanvasImage bar = Image(name, parent, anchor, position, size, colour);
        bar.fillMethod = CanvasFillMethod.Horizontal;
        bar.fillOrigin = fillOrigin;
        return bar;
    }

    internal static CanvasText Text(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        int fontSize, UITextAlignment alignment = UITextAlignment.Center)
    {
        CanvasRect r = Rect(name, parent, anchor, position, size);
        CanvasText text = r.gameObject.AddComponent<CanvasText>();
        (text.fontSize, text.alignment, text.color) = (fontSize, alignment, Color.white);
        r.Apply();
        return text;
    }

    internal static GameObject Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        Color colour, string caption, Action onClick)
    {
        CanvasImage image = Image(name, parent, anchor, position, size, colour);
        // A caption is a text key whose English row is the caption itself; a sign ("II") is no key and stays. One
        // line: a longer word in another language shrinks rather than breaking.
        CanvasText text = Text("Caption", image.transform, Middle, Vector2.zero, size, 18);
        text.label.maxLineCount = 1;
        text.text = Framework.Localization.LocalizationManager.Instance.Get(caption);
        image.gameObject.AddComponent<CanvasPointer>().clicked += onClick;
        return image.gameObject;
    }
}
