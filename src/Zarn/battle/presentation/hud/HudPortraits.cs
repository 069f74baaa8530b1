using Framework.AssetManagement;
using QuorWin;
using Vexel;
using Vexel.UI;

namespace Zarn.Battle.Presentation;

/// <summary>
/// Class portraits and ability icons on HUD pictures. A path names shipped content
/// ("UI/Portrait/rifle_portrait.png", "UI/Abilities/rifle.png"); the content builder packs each picture into an
/// atlas page, so the picture is cut to the page's sprite (the one named "Portrait", else its first). A plain
/// picture without a descriptor is drawn whole; a picture missing from the shipped content leaves it flat.
/// </summary>
internal static class HudPortraits
{
    private const string PortraitSprite = "Portrait";
    private const string PictureExtension = ".png";
    private const string AtlasExtension = ".atlas";

    /// <summary>Shows the portrait at path on image; an empty or unknown path leaves the picture flat.</summary>
    public static void Show(CanvasImage image, string? path)
    {
        image.uvRect = new Rect(0f, 0f, 1f, 1f);
        // Without the asset manager (a battle run without the menus' content) there is nothing to read it with.
        if (string.IsNullOrEmpty(path) || AssetManager.Instance == null)
        {
            image.sprite = null;
            return;
        }
        if (Atlas(path) is { texture: { } page } atlas && page && Sprite(atlas) is { } cut
            && page.width > 0 && page.height > 0)
        {
            image.sprite = page;
            image.uvRect = new Rect((float)cut.x / page.width, (float)cut.y / page.height,
                (float)cut.width / page.width, (float)cut.height / page.height);
            return;
        }
        image.sprite = Shipped(path) ? AssetManager.Instance.TryGetAsset<Texture2D>(path) : null;
    }

    // Only a descriptor that ships beside the picture is read: a plain picture must not log a failed atlas.
    private static UIAtlas? Atlas(string path)
    {
        if (!path.EndsWith(PictureExtension, StringComparison.OrdinalIgnoreCase)) return null;
        string stem = path[..^PictureExtension.Length];
        return Shipped(stem + AtlasExtension) ? QRWSprite.GetAtlas(stem) : null;
    }

    // A portrait the content does not hold leaves the picture flat without an error line per unit.
    private static bool Shipped(string path) => File.Exists(Path.Combine(AssetManager.StreamingPath, path));

    private static UISpriteData? Sprite(UIAtlas atlas)
    {
        if (atlas.GetSprite(PortraitSprite) is { } named) return named;
        foreach (string name in atlas.spriteNames) return atlas.GetSprite(name);
        return null;
    }
}
