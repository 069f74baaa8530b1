using Framework.AssetManagement;
using Framework.Core;
using Framework.QuorWin;
using Vexel;
using Vexel.UI;

namespace QuorWin;

/// <summary>
/// Shows one picture through the interface's texture widget: from an asset path, an external web address, a
/// media-storage path or encoded bytes. Of several external loads only the last one's picture is shown.
/// </summary>
[Framework.QuorScript.ScriptVisible]
public partial class QRWImage : QRWContainer
{
    /// <summary>The key-value entry naming the external load the image waits for.</summary>
    public const string ExternalUriKey = "externalUri";

    private const int CacheDelay = 7;

    private readonly UITexture? _textureWidget;
    private string? _uri;
    private string? _externalUri;
    private Texture2D? _texture;

    public QRWImage() : this(null, null, null) { }

    public QRWImage(QRWElement element) : this(null, null, element) { }

    public QRWImage(GameObject? gameObject, QRWElementModel? model, QRWElement? element)
        : base(gameObject, model, element)
    {
        (UVRectWidth, UVRectHeight) = (1f, 1f);
        _textureWidget = UIGameObject!.GetComponent<UITexture>();
        if (model != null)
        {
            if (model is QRWImageModel image) InitializeFromModel(image);
        }
        else if (element != null)
        {
            InitializeFromElement(element);
        }
    }

    public string? Uri
    {
        get => _uri;
        set => ChangeTexture(value);
    }

    /// <summary>The picture shown; setting it shows it at once.</summary>
    public Texture2D? Texture
    {
        get => _texture;
        set
        {
            _texture = value;
            ResetTexture();
        }
    }

    public UITexture? TextureWidget => _textureWidget;

    public float UVRectX { get; set; }
    public float UVRectY { get; set; }
    public float UVRectWidth { get; set; }
    public float UVRectHeight { get; set; }
    public bool PixelPefect { get; set; }

    public void InitializeFromModel(QRWImageModel model)
    {
        ChangeTexture(model.Uri);
        (PixelPefect, UVRectX, UVRectY, UVRectWidth, UVRectHeight) =
            (model.PixelPefect, model.UVRectX, model.UVRectY, model.UVRectWidth, model.UVRectHeight);
    }

    /// <exception cref="ArgumentException">The source is not an image.</exception>
    public new void InitializeFromElement(QRWElement element)
    {
        if (element is not QRWImage source)
        {
            throw new ArgumentException("Invalid argument, element is not a QRWImage", nameof(element));
        }
        ChangeTexture(source.Uri);
        (PixelPefect, UVRectX, UVRectY, UVRectWidth, UVRectHeight) =
            (source.PixelPefect, source.UVRectX, source.UVRectY, source.UVRectWidth, source.UVRectHeight);
        ResolveAsset();
    }

    /// <summary>Switches to an asset path; while an external load owns the image the path is only recorded.</summary>
    public void ChangeTexture(string? uri)
    {
        _uri = uri;
        string? external = Get(ExternalUriKey) as string;
        if (string.IsNullOrEmpty(uri)) return;
        if (!string.IsNullOrEmpty(external) && external != uri) return;
        _texture = AssetManager.Instance?.TryGetAsset(uri, true) as Texture2D;
        ResetTexture();
    }

    /// <summary>The arrival of an external or storage picture; any answer but the awaited one is dropped.</summary>
    public void ChangeTexture(Texture2D? texture, string? downloadedUrl)
    {
        if (downloadedUrl == null || downloadedUrl != _externalUri) return;
        if (downloadedUrl != Get(ExternalUriKey) as string) return;
        _texture = texture;
        ResetTexture();
    }

    /// <summary>Fetches a picture by web address (file cache first); only http(s) addresses are fetched.</summary>
    public void LoadFromExternalSource(string? externalUrl)
    {
        AwaitExternal(externalUrl);
        AssetManager.Instance.DownloadExternalUrl(externalUrl, CacheDelay, ChangeTexture);
    }

    /// <summary>Fetches a picture from the media storage (file cache first); a failure calls nothing back.</summary>
    public void LoadFromStorage(string? path)
    {
        AwaitExternal(path);
        AssetManager.Instance.DownloadFromStorage(path, CacheDelay, ChangeTexture);
    }

    /// <summary>Shows encoded picture bytes; bytes that are no picture are logged and change nothing.</summary>
    public void LoadFromBytes(byte[] bytes)
    {
        try
        {
            _texture = Texture2D.Decode("QRWImage bytes", bytes);
        }
        catch (InvalidDataException error)
        {
            Log.Error("The picture bytes cannot be decoded: {0}", error.Message);
            return;
        }
        ResetTexture();
    }

    /// <summary>Draws with the shader; without a shader or a texture widget nothing changes.</summary>
    public void ChangeShader(Shader? shader)
    {
        if (shader != null && _textureWidget) _textureWidget!.shader = shader;
    }

    private void AwaitExternal(string? address)
    {
        ChangeTexture((string?)null);
        _externalUri = address;
        Set(ExternalUriKey, address);
    }
}
