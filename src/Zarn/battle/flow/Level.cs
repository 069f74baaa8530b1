using Vexel;

namespace Zarn.Battle;

/// <summary>An arena level's look-bearing parts: its light, lens flare, water and ground meshes.</summary>
public sealed class Level : Behaviour
{
    /// <summary>The level's light.</summary>
    public Light? ambientLight;
    /// <summary>The level's lens flare.</summary>
    public LensFlare? lensFlare;
    /// <summary>The renderer of its water.</summary>
    public Renderer? water;
    /// <summary>The renderers of its ground meshes.</summary>
    public Renderer?[] groundMeshes = Array.Empty<Renderer?>();
}
