using Framework.Core;

namespace Zarn.App.Rendering;

/// <summary>Caps the level of detail of groups of shaders; quality levels set the cap.</summary>
public sealed class ShaderLODManager : MonoSingleton<ShaderLODManager>
{
    /// <summary>The cap <see cref="ChangeLOD(int)"/> applied to every group.</summary>
    public int generalLOD = 600;
    /// <summary>The groups.</summary>
    public List<ShaderGroup> shaderGroups = new();

    /// <summary>Sets <see cref="generalLOD"/> and applies it to every group in order.</summary>
    public void ChangeLOD(int _lod)
    {
        generalLOD = _lod;
        foreach (ShaderGroup group in shaderGroups) group.Update(generalLOD);
    }

    /// <summary>Applies every group's own cap again.</summary>
    public void ChangeLOD()
    {
        foreach (ShaderGroup group in shaderGroups) group.Update();
    }

    /// <inheritdoc />
    protected override void Start() => ChangeLOD(generalLOD);
}
