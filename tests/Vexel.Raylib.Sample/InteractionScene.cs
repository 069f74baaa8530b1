using Vexel.UI;

namespace Vexel.Raylib.Sample;

/// <summary>
/// The interaction sample at layout height 720 on a 1280 × 720 window (layout (x, y) is screen pixel
/// (640 + x, 360 − y)), played by scripted input: a scroll view at (200, −100) clipping to 400 × 200 over four
/// 200-wide blocks (green, magenta, cyan, yellow from local x −200) is dragged 200 to the left, so magenta and
/// cyan fill the view; then a blue button at (−350, 150), 200 × 100, is pressed and held, showing red.
/// </summary>
public static class InteractionScene
{
    public static readonly Color Pressed = Color.red;

    public static void Build(UIAtlas atlas, ScriptedInputBackend script)
    {
        UIRoot root = UIRoot.Create(720);
        var main = new GameObject("Main");
        main.transform.SetParent(root.transform, false);
        main.AddComponent<UIPanel>();
        Button(main.transform, atlas);
        ScrollView(root.transform, atlas);
        script.Wait(3).Drag(Screen(200f, -100f), Screen(0f, -100f), 5).Wait(5).Press(Screen(-350f, 150f));
    }

    /// <summary>Layout point to the pointer's pixels (from the bottom-left corner).</summary>
    private static Vector2 Screen(float x, float y) => new(640f + x, 360f + y);

    private static void Button(Transform parent, UIAtlas atlas)
    {
        UISprite sprite = Sprite(parent, atlas, "Button", Color.blue, -350f, 150f, 200, 100);
        sprite.gameObject.AddComponent<BoxCollider>().size = new Vector3(200f, 100f, 0f);
        UIButton button = sprite.gameObject.AddComponent<UIButton>();
        (button.hover, button.pressed) = (Color.yellow, Pressed);
    }

    private static void ScrollView(Transform parent, UIAtlas atlas)
    {
        var viewObject = new GameObject("Scroll View");
        viewObject.transform.SetParent(parent, false);
        viewObject.transform.localPosition = new Vector3(200f, -100f, 0f);
        UIPanel panel = viewObject.AddComponent<UIPanel>();
        (panel.depth, panel.clipping, panel.baseClipRegion) = (1, UIClipping.SoftClip, new Rect(0f, 0f, 400f, 200f));
        UIScrollView view = viewObject.AddComponent<UIScrollView>();
        // No glide: where the drag leaves the content does not depend on the window's frame times.
        view.momentumAmount = 0f;
        Color[] colours = { Color.green, Color.magenta, Color.cyan, Color.yellow };
        for (int i = 0; i < colours.Length; i++)
        {
            UISprite block = Sprite(viewObject.transform, atlas, "White", colours[i], -100f + 200f * i, 0f, 200, 200);
            block.gameObject.AddComponent<BoxCollider>().size = new Vector3(200f, 200f, 0f);
            block.gameObject.AddComponent<UIDragScrollView>();
        }
    }

    private static UISprite Sprite(Transform parent, UIAtlas atlas, string name, Color colour, float x, float y,
        int width, int height) => SampleSprite.Add(parent, atlas, name, "White", colour, x, y, width, height);
}
