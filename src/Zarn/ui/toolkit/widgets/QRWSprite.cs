using Framework.AssetManagement;
using Framework.QuorWin;
using GetComponentOptimized;
using Vexel;
using Vexel.UI;

namespace QuorWin;

/// <summary>
/// Shows one sprite of an atlas. Atlases are cached per engine by asset path, so redrawing never asks the asset
/// manager again; the cache is shared with every other sprite user.
/// </summary>
[Framework.QuorScript.ScriptVisible]
public class QRWSprite : QRWContainer
{
    private readonly UISprite? _spriteComponent;

    public QRWSprite() : this(null, null, null) { }

    public QRWSprite(QRWElement element) : this(null, null, element) { }

    public QRWSprite(GameObject? gameObject, QRWElementModel? model, QRWElement? element)
        : base(gameObject, model, element)
    {
        _spriteComponent = UIGameObject!.GetComponent<UISprite>();
        if (model != null)
        {
            if (model is QRWSpriteModel sprite) (spriteName, AtlasName, PixelPefect) =
                (sprite.spriteName, sprite.AtlasName, sprite.PixelPefect);
        }
        else if (element != null)
        {
            if (element is not QRWSprite source)
            {
                throw new ArgumentException("Invalid argument, element is not a QRWSprite", nameof(element));
            }
            (spriteName, AtlasName, PixelPefect) = (source.spriteName, source.AtlasName, source.PixelPefect);
            ResolveAsset();
        }
    }

    public string? spriteName { get; set; }

    /// <summary>The asset path of the atlas.</summary>
    public string? AtlasName { get; set; }

    public bool PixelPefect { get; set; }

    public UISprite? SpriteComponent => _spriteComponent;

    /// <summary>The cached atlas of the path, loaded and cached first when absent; null when none loads.</summary>
    public static UIAtlas? GetAtlas(string? atlasPath) => AtlasCache.Get(atlasPath);

    /// <summary>Frees every cached atlas whose path holds none of the exception texts (case-sensitive).</summary>
    public static void CleanAllPrefabs(IReadOnlyList<string>? exceptions) => AtlasCache.Clean(exceptions ?? []);

    public override void DoUpdate()
    {
        base.DoUpdate();
        UpdateUIWidgets();
    }

    public override void UpdateUIWidgets()
    {
        base.UpdateUIWidgets();
        ResetSprite();
    }

    public override void UpdateTransform()
    {
        base.UpdateTransform();
        if (_spriteComponent && PixelPefect) _spriteComponent!.MakePixelPerfect();
    }

    // The atlas is no asset of the manager's: the atlas cache reads its descriptor and picture when the sprite
    // resolves, so listing its bare path only made the preload warn that no such file exists.
    public override void ResolveAsset()
    {
        base.ResolveAsset();
        if (!string.IsNullOrEmpty(AtlasName)) AtlasCache.Get(AtlasName);
        ResetSprite();
    }

    public override void ReleaseAsset()
    {
        base.ReleaseAsset();
        if (!string.IsNullOrEmpty(AtlasName)) AssetManager.Instance?.Release(AtlasName);
    }

    private void ResetSprite()
    {
        if (string.IsNullOrEmpty(AtlasName) || string.IsNullOrEmpty(spriteName)) return;
        UIAtlas? atlas = AtlasCache.Get(AtlasName);
        if (!_spriteComponent) return;
        (_spriteComponent!.atlas, _spriteComponent.spriteName) = (atlas, spriteName);
        // A glow is one by its art: the atlas marks it, so any layout naming it draws it added to what lies behind.
        _spriteComponent.shader = _spriteComponent.sprite is { additive: true } ? AdditiveLook : null;
        if (!PixelPefect) return;
        Transform t = _spriteComponent.transform;
        Vector3 before = t.localScale;
        _spriteComponent.MakePixelPerfect();
        Vector3 after = t.localScale;
        // The element's scale magnitudes survive; only the sign of each axis comes from the pixel-perfect step.
        t.localScale = new Vector3(before.x * Sign(after.x), before.y * Sign(after.y), before.z * Sign(after.z));
    }

    private static readonly Shader? AdditiveLook = Shader.Find("Unlit/Transparent Additive");

    private static float Sign(float value) => value >= 0f ? 1f : -1f;
}
