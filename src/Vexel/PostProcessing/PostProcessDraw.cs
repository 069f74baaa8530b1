namespace Vexel;

/// <summary>
/// A camera's post-processing as a back end lays it over the camera's image: bloom (the parts of the image brighter
/// than <see cref="BloomThreshold"/>, blurred and added back <see cref="BloomIntensity"/> times; 0 for none), a
/// flat tint over the viewport (alpha: its strength) and a radial vignette whose weight at each pixel is
/// <see cref="PostProcessingProfile.VignetteWeight"/> of its distance from the viewport's centre over the
/// half-diagonal.
/// </summary>
public readonly record struct PostProcessDraw(Rect Viewport, Color Tint, Color Vignette, float VignetteBeginRadius,
    float BloomIntensity = 0f, float BloomThreshold = 1f)
{
    /// <summary>The vignette's weight at a normalised distance from the centre (1 = a corner).</summary>
    public float VignetteWeight(float radius)
    {
        float begin = Math.Clamp(VignetteBeginRadius, 0f, 1f);
        if (radius <= begin) return 0f;
        float t = begin >= 1f ? 1f : Math.Clamp((radius - begin) / (1f - begin), 0f, 1f);
        return t * t * (3f - 2f * t) * Vignette.a;
    }

    internal static PostProcessDraw Of(PostProcessingProfile profile, Rect viewport) =>
        new(viewport, profile.colorTint, profile.vignetteColor, profile.vignetteBeginRadius, profile.bloomIntensity,
            profile.bloomThreshold);

    /// <summary>True when neither the bloom, the tint nor the vignette shows.</summary>
    public bool IsEmpty => BloomIntensity <= 0f && Tint.a <= 0f && Vignette.a <= 0f;
}
