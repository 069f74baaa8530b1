using Raylib_cs;

namespace Vexel.Raylib;

/// <summary>One white quad over a screen rectangle, its texture coordinates spanning the bound texture.</summary>
internal static class ScreenQuad
{
    private const int Quads = 0x0007;

    public static void Draw(float x, float y, float w, float h)
    {
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Corner(x, y, 0f, 0f);
        Corner(x, y + h, 0f, 1f);
        Corner(x + w, y + h, 1f, 1f);
        Corner(x + w, y, 1f, 0f);
        Rlgl.End();
    }

    private static void Corner(float x, float y, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }
}
