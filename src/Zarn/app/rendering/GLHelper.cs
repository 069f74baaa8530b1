using Vexel;

namespace Zarn.App.Rendering;

/// <summary>Immediate-mode drawing aids.</summary>
public static class GLHelper
{
    /// <summary>One coloured quad over rect in the current mapping; the material takes no part.</summary>
    public static void DrawQuad(Rect rect, Material? mat, Color color)
    {
        GL.Begin(GL.QUADS);
        GL.Color(color);
        GL.Vertex3(rect.xMin, rect.yMin, 0f);
        GL.Vertex3(rect.xMin, rect.yMax, 0f);
        GL.Vertex3(rect.xMax, rect.yMax, 0f);
        GL.Vertex3(rect.xMax, rect.yMin, 0f);
        GL.End();
    }
}
