namespace Vexel.UI;

/// <summary>Draws one sprite of an atlas stretched over the widget's rectangle, tinted. Main thread only.</summary>
public sealed class UISprite : UIWidget
{
    [SerializeField] private UIAtlas? _atlas;
    [SerializeField] private string _spriteName = "";
    [SerializeField] private UISpriteType _type;

    private UISprite()
    {
    }

    /// <summary>The atlas the sprite comes from; null draws nothing.</summary>
    public UIAtlas? atlas { get => _atlas; set => Set(ref _atlas, value); }

    /// <summary>The sprite's name in the atlas; an unknown name draws nothing.</summary>
    public string spriteName { get => _spriteName; set => Set(ref _spriteName, value ?? ""); }

    /// <summary>How the sprite covers the widget: stretched whole, or sliced with its borders kept.</summary>
    public UISpriteType type { get => _type; set => Set(ref _type, value); }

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
        if (_type != UISpriteType.Sliced || (s.borderLeft | s.borderTop | s.borderRight | s.borderBottom) == 0)
        {
            AddQuad(screen, _atlas.texture.Id, new Rect(s.x / w, s.y / h, s.width / w, s.height / h), color, null);
            return;
        }
        FillSliced(screen, s, w, h);
    }

    // Nine quads: the corners keep their picture size (in widget units), the edges stretch along, the centre both.
    private void FillSliced(Rect screen, UISpriteData s, float textureWidth, float textureHeight)
    {
        float unitX = width > 0 ? screen.width / width : 0f, unitY = height > 0 ? screen.height / height : 0f;
        float[] xs = Cuts(screen.x, screen.width, s.borderLeft * unitX, s.borderRight * unitX);
        float[] ys = Cuts(screen.y, screen.height, s.borderTop * unitY, s.borderBottom * unitY);
        float[] us = [s.x, s.x + s.borderLeft, s.x + s.width - s.borderRight, s.x + s.width];
        float[] vs = [s.y, s.y + s.borderTop, s.y + s.height - s.borderBottom, s.y + s.height];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var dest = new Rect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                if (dest.width <= 0f || dest.height <= 0f) continue;
                var uv = new Rect(us[column] / textureWidth, vs[row] / textureHeight,
                    (us[column + 1] - us[column]) / textureWidth, (vs[row + 1] - vs[row]) / textureHeight);
                AddQuad(dest, _atlas!.texture.Id, uv, color, null);
            }
        }
    }

    // A span cut at its two borders; borders wider than the span share it in proportion.
    private static float[] Cuts(float start, float size, float first, float last)
    {
        float total = first + last;
        if (total > size && total > 0f) (first, last) = (size * first / total, size * last / total);
        return [start, start + first, start + size - last, start + size];
    }
}
