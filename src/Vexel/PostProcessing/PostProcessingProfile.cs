namespace Vexel;

/// <summary>
/// A camera's post-processing settings: bloom, a full-screen colour tint and a radial vignette. A plain settings
/// object, so it can be copied member by member and its values tweened.
/// </summary>
public sealed class PostProcessingProfile
{
    /// <summary>Bloom strength; 0 for none.</summary>
    public float bloomIntensity { get; set; }

    /// <summary>Brightness above which pixels bloom.</summary>
    public float bloomThreshold { get; set; } = 1f;

    /// <summary>Colour laid over the whole image; clear (alpha 0) for none.</summary>
    public Color colorTint { get; set; } = new(1f, 1f, 1f, 0f);

    /// <summary>The vignette's colour; its alpha is how strongly the edges take it.</summary>
    public Color vignetteColor { get; set; } = new(0f, 0f, 0f, 0f);

    /// <summary>
    /// The vignette's begin radius as a share of the half-diagonal: inside it the image is untouched, from it to the
    /// corners the vignette colour rises to full.
    /// </summary>
    public float vignetteBeginRadius { get; set; } = 0.6f;

    /// <summary>A new profile with this one's values.</summary>
    public PostProcessingProfile Clone() => (PostProcessingProfile)MemberwiseClone();

    /// <summary>Writes this profile's values into target, which keeps its identity (a camera's live profile).
    /// </summary>
    public void CopyTo(PostProcessingProfile target)
    {
        target.bloomIntensity = bloomIntensity;
        target.bloomThreshold = bloomThreshold;
        target.colorTint = colorTint;
        target.vignetteColor = vignetteColor;
        target.vignetteBeginRadius = vignetteBeginRadius;
    }

    /// <summary>The vignette's blend weight (0 to 1) at a normalised distance from the centre (1 = a corner).</summary>
    public float VignetteWeight(float radius) => PostProcessDraw.Of(this, default).VignetteWeight(radius);
}
