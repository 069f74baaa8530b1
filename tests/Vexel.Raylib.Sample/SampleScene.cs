/*
 * Builds a still interface whose areas can be checked by pixel: one clipping panel, and one plain
 * panel with text effects, a greyscale texture and a progress bar. Build makes the root, then the
 * panels, then hangs widgets under them; Panel and Widget create the objects, while Sprite and
 * Label fill in what Widget returns. Positions are local to the parent, so a widget at (0, 0) in
 * the clipping panel sits at that panel's centre. The atlas passed in has to hold the sprites
 * "White" and "Coin".
 */
using Vexel.UI;

namespace Vexel.Raylib.Sample;

/// <summary>
/// The sample interface at layout height 720 on a 1280 × 720 window (one pixel per unit; layout (x, y) is
/// screen pixel (640 + x, 360 − y)):
/// a panel at (−360, 160) clipping to 400 × 120 over a 600 × 200 blue sprite, with a label of red, green and
/// blue runs; an outlined white label at (300, 220) and a shadowed yellow one at (300, 100), both on grey; the
/// atlas "Coin" at (−400, −150) drawn 96 × 96; a red|green picture in greyscale at (0, −150), 256 × 128; and a
/// progress bar at (400, −150), 300 × 40, half filled green from the left over dark red.
/// </summary>
public static class SampleScene
{
    public static void Build(UIAtlas atlas)
    {
        UIRoot root = UIRoot.Create(720);
        UIPanel clipped = Panel(root.transform, "Clipped", 1, -360f, 160f);
        clipped.clipping = UIClipping.SoftClip;
        clipped.baseClipRegion = new Rect(0f, 0f, 400f, 120f);
        // The sprite overhangs the clip region by 100 units left and right and 40 above and below,
        // so blue beyond 400 × 120 would show that clipping does not work.
        Sprite(clipped.transform, atlas, "White", new Color(0.1f, 0.2f, 0.8f, 1f), 0, 0f, 0f, 600, 200);
        UILabel runs = Label(clipped.transform, "[ff0000]RED[-] [00ff00]GRN[-] [0000ff]BLU[-]", 1, 0f, 0f, 52);
        // All the letters stand inside colour tags, so only the two spaces are left to the label's
        // own black.
        runs.color = Color.black;
        UIPanel main = Panel(root.transform, "Main", 0, 0f, 0f);
        // The backing covers y 50 to 270 and so holds both label boxes, 180 to 260 and 60 to 140;
        // its depth 0 keeps it behind their depth 1.
        Sprite(main.transform, atlas, "White", Color.gray, 0, 300f, 160f, 400, 220);
        UILabel outlined = Label(main.transform, "OUTLINE", 1, 300f, 220f, 56);
        (outlined.effectStyle, outlined.effectColor, outlined.effectDistance) =
            (UILabelEffect.Outline, Color.black, new Vector2(3f, 3f));
        UILabel shadowed = Label(main.transform, "SHADOW", 1, 300f, 100f, 56);
        shadowed.color = Color.yellow;
        (shadowed.effectStyle, shadowed.effectColor, shadowed.effectDistance) =
            (UILabelEffect.Shadow, Color.black, new Vector2(4f, 4f));
        Sprite(main.transform, atlas, "Coin", Color.white, 1, -400f, -150f, 96, 96);
        Greyscale(main.transform);
        Bar(main.transform, atlas);
    }

    private static void Greyscale(Transform parent)
    {
        var pixels = new byte[64 * 32 * 4];
        for (int i = 0; i < 64 * 32; i++)
        {
            bool left = i % 64 < 32;
            // Four bytes make a pixel in the order red, green, blue, alpha. Pixel 40 lies in
            // column 40, the right half, so its green byte 161 and its alpha byte 163 are set; the
            // others stay zero from the allocation.
            pixels[i * 4 + (left ? 0 : 1)] = 255;
            pixels[i * 4 + 3] = 255;
        }
        UITexture picture = Widget<UITexture>(parent, "Greyscale", 1, 0f, -150f, 256, 128);
        picture.mainTexture = Texture2D.FromPixels(64, 32, pixels, "red-green");
        picture.shader = Shader.Find("Unlit/Transparent Greyscale");
    }

    private static void Bar(Transform parent, UIAtlas atlas)
    {
        Sprite(parent, atlas, "White", new Color(0.4f, 0.1f, 0.1f, 1f), 1, 400f, -150f, 300, 40);
        // The fill has the same place and size as the dark red sprite but a higher depth, so at
        // 0.5 it covers x 250 to 400 and leaves the red visible from 400 to 550.
        UISprite fill = Sprite(parent, atlas, "White", Color.green, 2, 400f, -150f, 300, 40);
        var bar = fill.gameObject.AddComponent<UIProgressBar>();
        bar.foregroundWidget = fill;
        bar.value = 0.5f;
    }

    private static UIPanel Panel(Transform parent, string name, int depth, float x, float y)
    {
        var gameObject = new GameObject(name);
        gameObject.transform.SetParent(parent, false);
        gameObject.transform.localPosition = new Vector3(x, y, 0f);
        UIPanel panel = gameObject.AddComponent<UIPanel>();
        panel.depth = depth;
        return panel;
    }

    private static UISprite Sprite(Transform parent, UIAtlas atlas, string name, Color colour, int depth, float x,
        float y, int width, int height)
    {
        UISprite sprite = Widget<UISprite>(parent, name, depth, x, y, width, height);
        (sprite.atlas, sprite.spriteName, sprite.color) = (atlas, name, colour);
        return sprite;
    }

    private static UILabel Label(Transform parent, string text, int depth, float x, float y, int size)
    {
        UILabel label = Widget<UILabel>(parent, "Label", depth, x, y, 400, 80);
        (label.text, label.fontSize, label.overflowMethod) = (text, size, UILabelOverflow.ClampContent);
        return label;
    }

    private static T Widget<T>(Transform parent, string name, int depth, float x, float y, int width, int height)
        where T : UIWidget
    {
        var gameObject = new GameObject(name);
        // Passing false keeps the local transform instead of the world one; the position set next
        // is then relative to the parent.
        gameObject.transform.SetParent(parent, false);
        gameObject.transform.localPosition = new Vector3(x, y, 0f);
        T widget = gameObject.AddComponent<T>();
        (widget.depth, widget.width, widget.height) = (depth, width, height);
        return widget;
    }
}
