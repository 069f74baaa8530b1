/*
 * Stores the look as plain values without validation, starting with ambient light that dims from
 * sky to ground.
 */
namespace Vexel;

/// <summary>One engine's scene-wide look, read and written through <see cref="RenderSettings"/>.</summary>
internal sealed class SceneLook
{
    public Material? Skybox { get; set; }
    public Color AmbientSky { get; set; } = new(0.21f, 0.23f, 0.26f, 1f);
    public Color AmbientEquator { get; set; } = new(0.11f, 0.13f, 0.15f, 1f);
    public Color AmbientGround { get; set; } = new(0.05f, 0.04f, 0.04f, 1f);
    public Color FogColor { get; set; } = new(0.5f, 0.5f, 0.5f, 1f);
    public bool Fog { get; set; }
    /// <summary>
    /// Starts at 0, so fog switched on with nothing else set ranges from 0 to 300.
    /// </summary>
    public float FogStart { get; set; }
    public float FogEnd { get; set; } = 300f;
    public bool FlaresEnabled { get; set; } = true;
}
