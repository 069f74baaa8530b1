using Vexel;
using Zarn.Battle.Content;
using Vexel.UI;
using Zarn.Battle.Presentation;

namespace Zarn.Desktop;

/// <summary>
/// A check of the battle's input and view drawing (--scene InputViewCheck), 1280 × 720: a grey wall across the
/// middle; behind it on the right a red unit outlined in yellow through the wall, on the left a green view-model
/// cube drawn by the first-person pass over the wall; at the bottom left the move pad (dark square, centre
/// 200, 560 from the top left) whose white knob a scripted mouse drag pushes 60 px right and 40 px up.
/// </summary>
public static class InputViewCheckScene
{
    public const string Name = "InputViewCheck";
    public const int ViewModelLayer = BattleLayers.ViewModel;

    /// <summary>The pad centre in pixels from the bottom-left corner.</summary>
    public static readonly Vector2 PadCentre = new(200f, 160f);

    /// <summary>The mouse the scene's run plays: a press on the pad centre, then a drag held 60 right, 40 up.</summary>
    public static ScriptedInputBackend Script()
    {
        var script = new ScriptedInputBackend();
        script.Wait(3).Press(PadCentre);
        for (int i = 1; i <= 10; i++) script.MoveTo(PadCentre + new Vector2(6f * i, 4f * i));
        return script;
    }

    public static void Register() => SceneManager.RegisterScene(Name, _ => Build());

    private static void Build()
    {
        var eye = new GameObject("Main Camera") { tag = "MainCamera" };
        Camera main = eye.AddComponent<Camera>();
        (main.backgroundColor, main.cullingMask) = (new Color(0.1f, 0.12f, 0.18f), ~(1 << ViewModelLayer));
        eye.transform.position = new Vector3(0f, 1f, -6f);
        Shape(PrimitiveType.Cube, new Vector3(0f, 1f, 0f), new Vector3(6f, 3f, 0.2f), new Color(0.5f, 0.5f, 0.5f));
        AddEnemy();
        AddViewModel(eye);
        AddPad();
    }

    private static GameObject Shape(PrimitiveType type, Vector3 at, Vector3 scale, Color colour)
    {
        GameObject shape = GameObject.CreatePrimitive(type);
        (shape.transform.position, shape.transform.localScale) = (at, scale);
        shape.GetComponent<MeshRenderer>()!.color = colour;
        return shape;
    }

    private static void AddEnemy()
    {
        var unit = new GameObject("Enemy");
        unit.transform.position = new Vector3(1.5f, 0f, 2f);
        Shape(PrimitiveType.Capsule, new Vector3(1.5f, 1f, 2f), Vector3.one, new Color(0.8f, 0.1f, 0.1f))
            .transform.SetParent(unit.transform, true);
        HighlightController highlight = unit.AddComponent<HighlightController>();
        highlight.Color = new Color(1f, 0.85f, 0f);
        highlight.Switch(true, true);
    }

    private static void AddViewModel(GameObject eye)
    {
        var fpObject = new GameObject("FPCamera");
        fpObject.transform.SetParent(eye.transform, false);
        Camera fp = fpObject.AddComponent<Camera>();
        (fp.enabled, fp.cullingMask) = (false, 1 << ViewModelLayer);
        eye.AddComponent<ViewModelRenderer>().fpCam = fp;
        var green = new Color(0.1f, 0.9f, 0.2f);
        GameObject weapon = Shape(PrimitiveType.Cube, new Vector3(-1.5f, 1f, 2f), Vector3.one, green);
        weapon.layer = ViewModelLayer;
    }

    // The pad as the HUD builds it: a canvas element whose circle and knob images the canvas draws.
    private static void AddPad()
    {
        new GameObject("TouchHandler").AddComponent<TouchHandler>();
        UIRoot root = UIRoot.Create(720);
        CanvasLayer canvas = CanvasLayer.Create("InputUI", root.transform, 10);
        var element = new GameObject("MovePad");
        element.transform.SetParent(canvas.transform, false);
        element.AddComponent<CanvasRect>().Set(Vector2.zero, Vector2.zero, PadCentre, new Vector2(200f, 200f),
            new Vector2(0.5f, 0.5f));
        VirtualTouchPad pad = HudLayout.Pad(element, BattleInputPads.ConfigureMovePad);
        HudLayout.PadImages(pad, new Color(0.15f, 0.15f, 0.2f), Color.white);
    }
}
