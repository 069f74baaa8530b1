/*
 * Stores what Shader's maximumLOD and global-float members read and write, so the shared static
 * Shader objects hold no per-engine state.
 */
namespace Vexel;

/// <summary>One engine's shader settings: detail caps per shader and global floats.</summary>
internal sealed class ShaderState
{
    /// <summary>
    /// Keyed by object identity, as Shader defines no equality of its own.
    /// </summary>
    private readonly Dictionary<Shader, int> _lods = new();
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public int MaximumLod(Shader shader) => _lods.GetValueOrDefault(shader, -1);

    public void SetMaximumLod(Shader shader, int lod) => _lods[shader] = lod;

    /// <summary>
    /// A missing name gives 0, indistinguishable from a stored 0.
    /// </summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => _floats[name] = value;
}
