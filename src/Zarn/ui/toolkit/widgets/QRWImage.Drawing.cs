using Framework.AssetManagement;
using Vexel;

namespace QuorWin;

public partial class QRWImage
{
    public override void GetRequiredAssets(HashSet<string> assets)
    {
        base.GetRequiredAssets(assets);
        if (!string.IsNullOrEmpty(_uri)) assets.Add(_uri);
    }

    public override void ResolveAsset()
    {
        base.ResolveAsset();
        if (string.IsNullOrEmpty(_uri)) return;
        _texture = AssetManager.Instance?.TryGetAsset(_uri, true) as Texture2D;
        ResetTexture();
    }

    public override void ReleaseAsset()
    {
        base.ReleaseAsset();
        if (!string.IsNullOrEmpty(_uri)) AssetManager.Instance?.Release(_uri);
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        UpdateUIWidgets();
    }

    public override void UpdateUIWidgets()
    {
        base.UpdateUIWidgets();
        ResetTexture();
    }

    /// <summary>Sizes the element to the picture (its pixels, or its aspect on a zero side) and shows it.</summary>
    public void ResetTexture()
    {
        if (_texture == null) return;
        if (PixelPefect) (Width, Height) = (_texture.width, _texture.height);
        else if (Width == 0f) Width = Height * _texture.width / _texture.height;
        else if (Height == 0f) Height = Width * _texture.height / _texture.width;
        if (_textureWidget)
        {
            _textureWidget!.mainTexture = _texture;
            _textureWidget.uvRect = new Rect(UVRectX, UVRectY, UVRectWidth, UVRectHeight);
        }
        ResetDimensions();
    }
}
