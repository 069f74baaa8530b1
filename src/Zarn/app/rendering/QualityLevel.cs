namespace Zarn.App.Rendering;

/// <summary>One graphic quality level: the engine quality level it configures and the game's four settings.</summary>
public sealed class QualityLevel
{
    /// <summary>Name of the engine quality level this entry configures.</summary>
    public string name = "";
    /// <summary>Render-resolution scale handed to the <see cref="Downscaler"/>.</summary>
    public float downscalerScale = 0.6f;
    /// <summary>The engine's built-in lens-flare shader on or off.</summary>
    public bool useFlares = true;
    /// <summary>Target frame rate given to the engine.</summary>
    public int targetFramerate = 60;
    /// <summary>Maximum shader level of detail handed to the <see cref="ShaderLODManager"/>.</summary>
    public int shaderLOD = 600;
}
