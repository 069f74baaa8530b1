using Vexel;

namespace Zarn.Debug;

/// <summary>Two calls for debug text in the world, which draw nothing in this build.</summary>
public sealed class DebugLabel : Behaviour
{
    public void Debug(string text, Vector3 position, float time, float size)
    {
    }

    public void DrawLabel(Vector3 position, float size, string label, Vector3 offset, Color color,
        bool useCameraAngleAsAlpha)
    {
    }
}
