namespace Vexel;

/// <summary>
/// An image effect beside a camera with a target texture: blurs what the camera drew by down-sampling by
/// <see cref="downsample"/> and running <see cref="blurIterations"/> passes of <see cref="blurShader"/> with a
/// spread of <see cref="blurSize"/> texels.
/// </summary>
public sealed class BlurEffect : Behaviour, IImageEffect
{
    private BlurEffect()
    {
    }

    /// <summary>The size divisor of the blurred copy; at least 1.</summary>
    public int downsample { get; set; } = 1;

    /// <summary>Extra spread of each pass in texels; 0 blurs by the down-sampling and the passes alone.</summary>
    public float blurSize { get; set; } = 3f;

    /// <summary>Blur passes; at least 1.</summary>
    public int blurIterations { get; set; } = 2;

    /// <summary>The blur's shader; "Hidden/FastBlur" by default.</summary>
    public Shader? blurShader { get; set; } = Shader.Find("Hidden/FastBlur");

    /// <inheritdoc />
    public void OnRenderImage(RenderTexture source)
    {
        var pass = new BlitPass(blurShader?.name ?? "Hidden/FastBlur", new Vector4(blurSize, 0f, 0f, 0f),
            Math.Max(1, blurIterations), Math.Max(1, downsample));
        Engine.RenderBackend.Blit(source.Id, source.Id, pass);
    }
}
