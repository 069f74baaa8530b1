using Vexel;

namespace QuorWin;

/// <summary>The ambient light colour the 3D-object camera keeps around its renderings.</summary>
public readonly struct AmbientSetting
{
    public AmbientSetting(Color ambientColor) => AmbientColor = ambientColor;

    public Color AmbientColor { get; }
}
