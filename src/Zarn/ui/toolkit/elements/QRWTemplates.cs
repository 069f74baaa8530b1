using Vexel;
using Vexel.UI;

namespace QuorWin;

/// <summary>
/// The built-in element templates, registered under <see cref="PrefabCacheManager.FallbackFolder"/>: flat-colour
/// surfaces with the interface components and named children each widget kind looks for (a button's caption, an
/// input's label, a bar's "Foreground", a toggle's check mark).
/// </summary>
public static class QRWTemplates
{
    private const string WhiteSprite = "white";

    // Drawn dark so a white fill, check mark or text shows on it.
    private static readonly Color Backing = new(0.16f, 0.16f, 0.18f, 1f);

    public static void RegisterDefaults(ResourceStore store)
    {
        foreach (string name in (string[])["QuorWin_Area", "QuorWin_Prefab", "QuorWin_Image"])
        {
            Register(store, name, static go => go.AddComponent<UITexture>());
        }
        Register(store, "QuorWin_ScrollArea", static go =>
        {
            go.AddComponent<UITexture>();
            go.AddComponent<UIPanel>().clipping = UIClipping.SoftClip;
            go.AddComponent<UIScrollView>();
        });
        Register(store, "QuorWin_Label", static go => go.AddComponent<UILabel>());
        // Sliced, as the layouts carry no draw type: an atlas entry with borders keeps them unstretched and one
        // without draws whole, so the atlas decides. Code may still set another type at run time.
        Register(store, "QuorWin_Sprite", static go => AddFlatSprite(go, Color.white).type = UISpriteType.Sliced);
        Register(store, "QuorWin_Button", static go =>
        {
            AddFlatSprite(go, Color.white);
            go.AddComponent<UIButton>();
            AddChild<UILabel>(go, QRWButton.CaptionObjectName, anchored: true);
        });
        Register(store, "QuorWin_EditText", static go =>
        {
            AddFlatSprite(go, Backing);
            go.AddComponent<UIInput>();
            AddChild<UILabel>(go, QRWEditText.LabelName, anchored: true);
        });
        Register(store, "QuorWin_Toggle", static go =>
        {
            AddFlatSprite(go, Backing);
            go.AddComponent<UIToggle>();
            AddFlatSprite(AddChild<UISprite>(go, QRWToggle.ActiveSpriteName, anchored: false).gameObject, Color.white);
        });
        Register(store, "QuorWin_ProgressBar", static go => AddBar<UIProgressBar>(go));
        Register(store, "QuorWin_ScrollBar", static go => AddBar<UIScrollBar>(go));
    }

    private static void Register(ResourceStore store, string name, Action<GameObject> fill) =>
        store.RegisterTemplate(PrefabCacheManager.FallbackFolder + "/" + name, () =>
        {
            var template = new GameObject(name);
            fill(template);
            return template;
        });

    private static void AddBar<T>(GameObject template) where T : UIProgressBar
    {
        AddFlatSprite(template, Backing);
        template.AddComponent<T>();
        AddFlatSprite(AddChild<UISprite>(template, QRWProgressBar.ForegroundName, anchored: true).gameObject,
            Color.white);
    }

    private static T AddChild<T>(GameObject parent, string name, bool anchored) where T : UIWidget
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, false);
        T widget = child.AddComponent<T>();
        // Above the parent's surface; anchored children span it.
        (widget.depth, widget.isAnchoredHorizontally, widget.isAnchoredVertically) = (1, anchored, anchored);
        return widget;
    }

    private static UISprite AddFlatSprite(GameObject template, Color colour)
    {
        UISprite sprite = template.GetComponent<UISprite>() ?? template.AddComponent<UISprite>();
        byte[] white = new byte[8 * 8 * 4];
        Array.Fill(white, (byte)255);
        sprite.atlas = UIAtlas.Create("sprite " + WhiteSprite + " 0 0 8 8",
            Texture2D.FromPixels(8, 8, white, "QuorWin_White"), "QuorWin_White");
        (sprite.spriteName, sprite.color) = (WhiteSprite, colour);
        return sprite;
    }
}
