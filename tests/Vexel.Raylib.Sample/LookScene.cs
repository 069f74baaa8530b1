using Vexel.UI;

namespace Vexel.Raylib.Sample;

/// <summary>
/// The looks sample at layout height 720 on a 1280 × 720 window (layout (x, y) is screen pixel (640 + x, 360 − y)),
/// stepped a 60th of a second per frame:
/// a panel at (−400, 200) clipping to 300 × 120 with a soft edge 40 wide on its left and right over a white sprite
/// 400 × 200 (screen x 90–390, y 100–220, fading over x 90–130 and 350–390);
/// the atlas "Coin" (32 × 32) tiled over 160 × 64 at (0, 200) (x 560–720, y 128–192, five columns and two rows);
/// the atlas "White" filled green left to right to 0.3 over 200 × 40 at (400, 200) (x 940–1140, y 140–180, green to
/// x 1000) and filled yellow as a pie to a quarter over 100 × 100 at (400, 0) (x 990–1090, y 310–410, its
/// top-right quarter, x 1040–1090, y 310–360);
/// a focused text field of three lines "ab", "cdef", "g" in 40-unit letters, left-aligned at x −560 in a label
/// 400 × 150 centred at (−360, −200), its red caret moved eight characters left by scripted keys, so that it stands
/// after "a" on the first line (row 520; the label's middle is the second line's, row 560).
/// </summary>
public static class LookScene
{
    public static void Build(UIAtlas atlas, ScriptedInputBackend script)
    {
        UIRoot root = UIRoot.Create(720);
        SoftClip(root.transform, atlas);
        var main = new GameObject("Main");
        main.transform.SetParent(root.transform, false);
        main.AddComponent<UIPanel>().depth = 0;
        UISprite tiles = Sprite(main.transform, atlas, "Coin", Color.white, 0f, 200f, 160, 64);
        tiles.type = UISpriteType.Tiled;
        UISprite bar = Sprite(main.transform, atlas, "White", Color.green, 400f, 200f, 200, 40);
        (bar.type, bar.fillDirection, bar.fillAmount) = (UISpriteType.Filled, UIFillDirection.LeftToRight, 0.3f);
        UISprite pie = Sprite(main.transform, atlas, "White", Color.yellow, 400f, 0f, 100, 100);
        (pie.type, pie.fillDirection, pie.fillAmount) = (UISpriteType.Filled, UIFillDirection.Radial360, 0.25f);
        TextField(main.transform, atlas);
        // From after the last character, eight steps left: after "a", on the first line.
        script.Wait(3);
        for (int i = 0; i < 8; i++) script.Tap(KeyCode.LeftArrow);
    }

    private static void SoftClip(Transform parent, UIAtlas atlas)
    {
        var holder = new GameObject("Soft");
        holder.transform.SetParent(parent, false);
        holder.transform.localPosition = new Vector3(-400f, 200f, 0f);
        UIPanel panel = holder.AddComponent<UIPanel>();
        (panel.depth, panel.clipping) = (1, UIClipping.SoftClip);
        (panel.baseClipRegion, panel.clipSoftness) = (new Rect(0f, 0f, 300f, 120f), new Vector2(40f, 0f));
        Sprite(holder.transform, atlas, "White", Color.white, 0f, 0f, 400, 200);
    }

    private static void TextField(Transform parent, UIAtlas atlas)
    {
        UISprite field = Sprite(parent, atlas, "White", new Color(0.2f, 0.2f, 0.3f, 1f), -360f, -200f, 420, 170);
        var labelObject = new GameObject("Text");
        labelObject.transform.SetParent(field.transform, false);
        UILabel label = labelObject.AddComponent<UILabel>();
        (label.width, label.height, label.depth, label.fontSize) = (400, 150, 1, 40);
        (label.alignment, label.overflowMethod) = (UITextAlignment.Left, UILabelOverflow.ClampContent);
        UIInput input = field.gameObject.AddComponent<UIInput>();
        (input.onReturnKey, input.caretColor, input.activeTextColor) = (UIInputReturnKey.NewLine, Color.red,
            Color.white);
        input.label = label;
        input.isSelected = true;
        input.value = "ab\ncdef\ng";
    }

    private static UISprite Sprite(Transform parent, UIAtlas atlas, string name, Color colour, float x, float y,
        int width, int height) => SampleSprite.Add(parent, atlas, name, name, colour, x, y, width, height);
}
