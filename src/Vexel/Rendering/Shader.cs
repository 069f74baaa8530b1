namespace Vexel;

/// <summary>
/// A named look for 2D pictures: a blend and whether the picture is shown in greyscale. The known names are
/// "Unlit/Transparent Colored" (tinted alpha), "Unlit/Transparent Greyscale", "Unlit/Transparent Additive" and
/// "Unlit/Transparent AdditiveX2"; the scene's "Standard" and "Transparent/Diffuse"; the back ends' copy passes
/// "Hidden/FastBlur" and "Hidden/2xBR". The look is immutable; the per-engine detail cap
/// (<see cref="maximumLOD"/>) and global floats are kept by the current engine.
/// </summary>
public sealed class Shader
{
    private static readonly Shader[] _known =
    {
        new("Unlit/Transparent Colored", BlendMode.Alpha, false),
        new("Unlit/Transparent Greyscale", BlendMode.Alpha, true),
        new("Unlit/Transparent Additive", BlendMode.Additive, false),
        new("Unlit/Transparent AdditiveX2", BlendMode.AdditiveX2, false),
        new("Standard", BlendMode.Alpha, false),
        new("Transparent/Diffuse", BlendMode.Alpha, false, "Transparent"),
        new("Hidden/FastBlur", BlendMode.Alpha, false),
        new("Hidden/2xBR", BlendMode.Alpha, false),
    };

    private Shader(string name, BlendMode blend, bool greyscale, string renderType = "Opaque")
        => (this.name, Blend, Greyscale, RenderType) = (name, blend, greyscale, renderType);

    /// <summary>The shader's "RenderType" tag: "Transparent" or "Opaque".</summary>
    public string RenderType { get; }

    /// <summary>
    /// The highest level of detail of this shader the current engine uses; -1 (the default) means no cap. Variants
    /// above it are skipped by back ends that have several.
    /// </summary>
    public int maximumLOD
    {
        get => Engine.Require().ShaderState.MaximumLod(this);
        set => Engine.Require().ShaderState.SetMaximumLod(this, value);
    }

    /// <summary>Sets a float every shader of the current engine can read by name.</summary>
    public static void SetGlobalFloat(string name, float value) => Engine.Require().ShaderState.SetFloat(name, value);

    /// <summary>The global float called name; 0 when never set.</summary>
    public static float GetGlobalFloat(string name) => Engine.Require().ShaderState.GetFloat(name);

    /// <summary>The look's name.</summary>
    public string name { get; }

    /// <summary>How the picture combines with what is behind it.</summary>
    public BlendMode Blend { get; }

    /// <summary>True when the picture is shown in greyscale.</summary>
    public bool Greyscale { get; }

    /// <summary>The look called name (exact, case-sensitive), or null when there is none.</summary>
    public static Shader? Find(string name)
    {
        foreach (Shader shader in _known)
        {
            if (shader.name == name) return shader;
        }
        return null;
    }
}
