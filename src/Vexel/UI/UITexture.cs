namespace Vexel.UI;

/// <summary>
/// Draws a picture over the widget's rectangle: the <see cref="uvRect"/> part of <see cref="mainTexture"/>,
/// tinted, in the look of its <see cref="shader"/>. Main thread only.
/// </summary>
public sealed class UITexture : UIWidget
{
    [SerializeField] private Texture2D? _texture;
    private Rect _uvRect = new(0f, 0f, 1f, 1f);
    private Shader? _shader = Shader.Find("Unlit/Transparent Colored");
    private RenderTexture? _renderTexture;

    private UITexture()
    {
    }

    /// <summary>The picture; null draws nothing.</summary>
    public Texture2D? mainTexture { get => _texture; set => Set(ref _texture, value); }

    /// <summary>A camera's picture shown in place of <see cref="mainTexture"/> while set (a 3D view inside the
    /// interface); null shows the main texture. The widget does not own it.</summary>
    public RenderTexture? renderTexture { get => _renderTexture; set => Set(ref _renderTexture, value); }

    /// <summary>The part of the picture shown, in 0–1 texture units from its lower-left corner.</summary>
    public Rect uvRect { get => _uvRect; set => Set(ref _uvRect, value); }

    /// <summary>The look; "Unlit/Transparent Colored" by default, null for the same plain look. A material's
    /// shader stands in for it while the material is set.</summary>
    public Shader? shader { get => _shader; set => Set(ref _shader, value); }

    /// <summary>The material drawn with (its shader, colour, render queue and <see cref="UIWidget.TextureScaleOffset"/>
    /// vector), or null for the widget's own shader and colour alone.</summary>
    public Material? material { get => BatchMaterial; set => SetMaterial(value); }

    internal override TextureId BatchTexture => _renderTexture?.Id ?? _texture?.Id ?? TextureId.None;

    internal override Shader? BatchShader => BatchMaterial is { } m && m ? m.shader : _shader;

    /// <summary>Takes the shown part's pixel size as the widget's size.</summary>
    public override void MakePixelPerfect()
    {
        if (_texture is not null)
        {
            if (!isAnchoredHorizontally) width = (int)MathF.Round(_texture.width * _uvRect.width);
            if (!isAnchoredVertically) height = (int)MathF.Round(_texture.height * _uvRect.height);
        }
        base.MakePixelPerfect();
    }

    internal override void Fill(UIFrame frame, Rect screen)
    {
        TextureId id = BatchTexture;
        if (id == TextureId.None) return;
        // Texture units count up from the bottom; the picture's rows count down from the top.
        Rect part = _uvRect;
        if (BatchMaterial is { } m && m && m.TryGetVector(TextureScaleOffset, out Vector4 st))
        {
            part = new Rect(part.x * st.x + st.z, part.y * st.y + st.w, part.width * st.x, part.height * st.y);
        }
        var uv = new Rect(part.x, 1f - part.y - part.height, part.width, part.height);
        AddQuad(screen, id, uv, color, BatchShader);
    }
}
