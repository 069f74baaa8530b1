namespace Vexel;

/// <summary>Which extra depth textures a camera renders for effects that read them.</summary>
[Flags]
public enum DepthTextureMode
{
    /// <summary>No depth texture.</summary>
    None = 0,

    /// <summary>A depth texture.</summary>
    Depth = 1,

    /// <summary>A depth-and-normals texture.</summary>
    DepthNormals = 2,
}
