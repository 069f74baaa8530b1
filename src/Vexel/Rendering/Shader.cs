namespace Vexel;

/// <summary>
/// A named look for 2D pictures: a blend and whether the picture is shown in greyscale. The known names are
/// "Unlit/Transparent Colored" (tinted alpha), "Unlit/Transparent Greyscale", "Unlit/Transparent Additive" and
/// "Unlit/Transparent AdditiveX2". Immutable.
/// </summary>
public sealed class Shader
{
    private static readonly Shader[] _known =
    {
        new("Unlit/Transparent Colored", BlendMode.Alpha, false),
        new("Unlit/Transparent Greyscale", BlendMode.Alpha, true),
        new("Unlit/Transparent Additive", BlendMode.Additive, false),
        new("Unlit/Transparent AdditiveX2", BlendMode.AdditiveX2, false),
    };

    private Shader(string name, BlendMode blend, bool greyscale)
        => (this.name, Blend, Greyscale) = (name, blend, greyscale);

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
