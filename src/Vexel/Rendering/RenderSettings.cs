namespace Vexel;

/// <summary>
/// The current engine's scene look: skybox, ambient colours (sky, equator, ground) and fog. Back ends without
/// lighting keep the values for code that reads them back. Main thread only.
/// </summary>
public static class RenderSettings
{
    private static SceneLook Look => Engine.Require().Look;

    /// <summary>The sky's material; null for none.</summary>
    public static Material? skybox { get => Look.Skybox; set => Look.Skybox = value; }

    /// <summary>Ambient light from above.</summary>
    public static Color ambientSkyColor { get => Look.AmbientSky; set => Look.AmbientSky = value; }

    /// <summary>Ambient light from the sides.</summary>
    public static Color ambientEquatorColor { get => Look.AmbientEquator; set => Look.AmbientEquator = value; }

    /// <summary>Ambient light from below.</summary>
    public static Color ambientGroundColor { get => Look.AmbientGround; set => Look.AmbientGround = value; }

    /// <summary>The fog's colour.</summary>
    public static Color fogColor { get => Look.FogColor; set => Look.FogColor = value; }

    /// <summary>True when fog is drawn.</summary>
    public static bool fog { get => Look.Fog; set => Look.Fog = value; }

    /// <summary>The distance from the camera where linear fog begins.</summary>
    public static float fogStartDistance { get => Look.FogStart; set => Look.FogStart = value; }

    /// <summary>The distance from the camera where linear fog is full.</summary>
    public static float fogEndDistance { get => Look.FogEnd; set => Look.FogEnd = value; }
}
