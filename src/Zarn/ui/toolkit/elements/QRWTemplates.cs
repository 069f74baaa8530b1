using Vexel;
using Vexel.UI;

namespace QuorWin;

/// <summary>
/// The built-in element templates, registered under <see cref="PrefabCacheManager.FallbackFolder"/>: a sized
/// empty area, a label, and flat-colour sprites for the kinds that show a surface.
/// </summary>
public static class QRWTemplates
{
    private const string WhiteSprite = "white";

    public static void RegisterDefaults(ResourceStore store)
    {
        foreach (string name in (string[])["QuorWin_Area", "QuorWin_ScrollArea", "QuorWin_Prefab"])
        {
            Register(store, name, static go => go.AddComponent<UITexture>());
        }
        Register(store, "QuorWin_Label", static go => go.AddComponent<UILabel>());
        Register(store, "QuorWin_EditText", static go => go.AddComponent<UILabel>());
        foreach (string name in (string[])["QuorWin_Image", "QuorWin_Sprite", "QuorWin_Button", "QuorWin_Toggle",
                     "QuorWin_ProgressBar", "QuorWin_ScrollBar"])
        {
            Register(store, name, AddFlatSprite);
        }
    }

    private static void Register(ResourceStore store, string name, Action<GameObject> fill) =>
        store.RegisterTemplate(PrefabCacheManager.FallbackFolder + "/" + name, () =>
        {
            var template = new GameObject(name);
            fill(template);
            return template;
        });

    private static void AddFlatSprite(GameObject template)
    {
        byte[] white = new byte[8 * 8 * 4];
        Array.Fill(white, (byte)255);
        UISprite sprite = template.AddComponent<UISprite>();
        sprite.atlas = UIAtlas.Create("sprite " + WhiteSprite + " 0 0 8 8",
            Texture2D.FromPixels(8, 8, white, "QuorWin_White"), "QuorWin_White");
        sprite.spriteName = WhiteSprite;
    }
}
