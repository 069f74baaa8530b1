namespace Vexel.UI;

/// <summary>Draws one sprite of an atlas stretched over the widget's rectangle, tinted. Main thread only.</summary>
public sealed class UISprite : UIWidget
{
    [SerializeField] private UIAtlas? _atlas;
    [SerializeField] private string _spriteName = "";

    private UISprite()
    {
    }

    /// <summary>The atlas the sprite comes from; null draws nothing.</summary>
    public UIAtlas? atlas { get => _atlas; set => Set(ref _atlas, value); }

    /// <summary>The sprite's name in the atlas; an unknown name draws nothing.</summary>
    public string spriteName { get => _spriteName; set => Set(ref _spriteName, value ?? ""); }

    /// <summary>The sprite's rectangle, or null when the atlas or the name is missing.</summary>
    public UISpriteData? sprite => _atlas?.GetSprite(_spriteName);

    internal override TextureId BatchTexture => _atlas?.texture.Id ?? TextureId.None;

    /// <summary>Takes the sprite's pixel size as the widget's size.</summary>
    public override void MakePixelPerfect()
    {
        if (sprite is { } s)
        {
            if (!isAnchoredHorizontally) width = s.width;
            if (!isAnchoredVertically) height = s.height;
        }
        base.MakePixelPerfect();
    }

    internal override void Fill(UIFrame frame, Rect screen)
    {
        if (_atlas is null || sprite is not { } s || _atlas.texture.Id == TextureId.None) return;
        float w = _atlas.texture.width, h = _atlas.texture.height;
        AddQuad(screen, _atlas.texture.Id, new Rect(s.x / w, s.y / h, s.width / w, s.height / h), color, null);
    }
}
