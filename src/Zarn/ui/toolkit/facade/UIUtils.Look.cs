using Framework.AssetManagement;
using GetComponentOptimized;
using Vexel;
using Vexel.UI;

namespace QuorWin;

public static partial class UIUtils
{
    /// <exception cref="ArgumentNullException">No element.</exception>
    public static void SetOpacity(QRWElement element, float opacity)
    {
        ArgumentNullException.ThrowIfNull(element);
        element.Opacity = opacity;
    }

    public static void SetOpacity(GameObject target, float opacity)
    {
        if (GetComponentHelper.GetComponent_UIWidget(target) is { } widget) widget.alpha = opacity;
    }

    public static void SetOpacity(Transform target, float opacity) => SetOpacity(target.gameObject, opacity);
    public static void SetOpacity(UIWidget target, float opacity) => target.alpha = opacity;

    /// <exception cref="ArgumentNullException">No element.</exception>
    public static void SetVisible(QRWElement element, bool visible)
    {
        ArgumentNullException.ThrowIfNull(element);
        element.Visible = visible;
    }

    public static void SetVisible(GameObject target, bool visible) => target.SetActive(visible);
    public static void SetVisible(Transform target, bool visible) => target.gameObject.SetActive(visible);
    public static void SetVisible(UIWidget target, bool visible) => target.gameObject.SetActive(visible);

    /// <exception cref="ArgumentNullException">No element.</exception>
    public static void SetEnabled(QRWElement element, bool enabled)
    {
        ArgumentNullException.ThrowIfNull(element);
        element.SetEnabled(enabled);
        element.UpdateUIWidgets();
    }

    public static void SetEnabled(GameObject target, bool enabled)
    {
        if (GetComponentHelper.GetComponent_UIButton(target) is { } button) button.isEnabled = enabled;
    }

    public static void SetEnabled(Transform target, bool enabled) => SetEnabled(target.gameObject, enabled);
    public static void SetEnabled(UIWidget target, bool enabled) => SetEnabled(target.gameObject, enabled);

    /// <summary>On a sprite element: the atlas, then the sprite, then its assets resolved again.</summary>
    public static void SetSprite(QRWElement? element, string? atlasPath, string? spriteName)
    {
        if (element is not QRWSprite sprite) return;
        sprite.AtlasName = atlasPath;
        sprite.spriteName = spriteName;
        sprite.ResolveAsset();
    }

    public static void SetSprite(GameObject target, string? atlasPath, string? spriteName)
    {
        if (target.GetComponent<UISprite>() is not { } sprite) return;
        sprite.atlas = QRWSprite.GetAtlas(atlasPath);
        sprite.spriteName = spriteName ?? string.Empty;
    }

    public static void SetSprite(Transform target, string? atlasPath, string? spriteName) =>
        SetSprite(target.gameObject, atlasPath, spriteName);

    public static void SetImage(QRWElement? element, string? path)
    {
        if (element is QRWImage image) image.ChangeTexture(path);
    }

    /// <summary>The object's texture widget shows the held (or newly loaded) texture of the path, or none.</summary>
    public static void SetImage(GameObject target, string path)
    {
        if (target.GetComponent<UITexture>() is not { } texture) return;
        texture.mainTexture = AssetManager.Instance?.TryGetAsset(path, true) as Texture2D;
    }

    public static void SetImage(Transform target, string path) => SetImage(target.gameObject, path);

    /// <summary>A label or image takes the held (or newly loaded) material of the path; no engine object or no
    /// material there changes nothing.</summary>
    /// <exception cref="ArgumentNullException">No element.</exception>
    public static void SetMaterial(QRWElement element, string path)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (!element.UIGameObject) return;
        if (AssetManager.Instance?.TryGetAsset(path, true) is Material material) SetMaterial(element, material);
    }

    /// <summary>On a label or image element with an engine object, its label and texture widgets take the
    /// material.</summary>
    /// <exception cref="ArgumentNullException">No element.</exception>
    public static void SetMaterial(QRWElement element, Material material)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (element is QRWLabel or QRWImage && element.UIGameObject) SetMaterial(element.UIGameObject!, material);
    }

    /// <summary>The object's label widget and its texture widget, each if present, take the material.</summary>
    public static void SetMaterial(GameObject target, Material material)
    {
        if (target.GetComponent<UILabel>() is { } label) label.material = material;
        if (target.GetComponent<UITexture>() is { } texture) texture.material = material;
    }

    /// <summary>The greyscale look of an image: its colour becomes black when on, white when off.</summary>
    public static void SetGrayscale(QRWElement? element, bool enabled)
    {
        if (element is not QRWImage image) return;
        Shader? shader = Shader.Find(enabled ? "Unlit/Transparent Greyscale" : "Unlit/Transparent Colored");
        if (shader == null) return;
        image.ChangeShader(shader);
        // The tint multiplies the greyed picture: white keeps it, where black drew it black.
        image.Color = QRWUtils.ColorToString(Color.white);
        image.Update();
    }

    /// <summary>The additive look of an image; any element is updated, unless the shader is missing.</summary>
    /// <exception cref="ArgumentNullException">No element.</exception>
    public static void SetAdditive(QRWElement element, bool enabled, bool isX2)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (element is QRWImage image)
        {
            string name = !enabled ? "Unlit/Transparent Colored"
                : isX2 ? "Unlit/Transparent AdditiveX2" : "Unlit/Transparent Additive";
            if (Shader.Find(name) is not { } shader) return;
            image.ChangeShader(shader);
        }
        element.Update();
    }

    /// <summary>Sets a progress bar's value, then every bar widget on the object and its active descendants.</summary>
    /// <exception cref="ArgumentNullException">No element.</exception>
    public static void SetProgress(QRWElement element, float ratio)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (element is QRWProgressBar bar) bar.Value = ratio;
        if (element.UIGameObject) SetProgress(element.UIGameObject!, ratio);
    }

    public static void SetProgress(QRWElement element, float value, float target) =>
        SetProgress(element, target == 0f ? 0f : value / target);

    public static void SetProgress(GameObject target, float ratio)
    {
        // One list for every call: cards set their bars at every rebuild of a page.
        List<UIProgressBar> bars = t_bars ??= new List<UIProgressBar>();
        target.GetComponentsInChildren(false, bars);
        try
        {
            foreach (UIProgressBar bar in bars) bar.value = ratio;
        }
        finally
        {
            bars.Clear();
        }
    }

    [ThreadStatic] private static List<UIProgressBar>? t_bars;

    public static void SetProgress(GameObject target, float current, float max) =>
        SetProgress(target, max == 0f ? 0f : current / max);
}
