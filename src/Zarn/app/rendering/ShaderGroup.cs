using Vexel;

namespace Zarn.App.Rendering;

/// <summary>A named set of shaders sharing one detail cap.</summary>
public sealed class ShaderGroup
{
    /// <summary>A label.</summary>
    public string name = "";
    /// <summary>The group's cap.</summary>
    public int lod = 600;
    /// <summary>The shaders; empty entries are skipped.</summary>
    public Shader?[] shaders = Array.Empty<Shader?>();

    /// <summary>Sets the cap, then applies it.</summary>
    public void Update(int _lod)
    {
        lod = _lod;
        Update();
    }

    /// <summary>Caps every shader of the group at <see cref="lod"/>.</summary>
    public void Update()
    {
        foreach (Shader? shader in shaders)
        {
            if (shader is not null) shader.maximumLOD = lod;
        }
    }
}
