using Vexel;

namespace Zarn.Battle;

/// <summary>One material in the blue and in the red team colours.</summary>
public sealed class MaterialTuple
{
    public Material? blueMat;
    public Material? redMat;
}
