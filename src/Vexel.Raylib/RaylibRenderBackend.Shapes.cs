using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Vexel.Raylib;

public sealed partial class RaylibRenderBackend
{
    /// <inheritdoc />
    public void DrawShapedQuad(in ShapedQuadDraw shape)
    {
        if (!_recording)
        {
            DrawShapedQuadNow(shape);
            return;
        }
        RecordArgs(Drawn(), StepArgs.Shape, _shapeArgs.Count);
        _shapeArgs.Add(shape);
    }

    private void ShapeResidue(in ShapedQuadDraw shape)
    {
        Span<Vector2> fan = stackalloc Vector2[ShapedQuadDraw.MaxFanPoints];
        StartShape(shape, fan, out _);
    }

    // What every shape does before drawing, drawn or left out: leaves 3D and takes up its look. Gives the count
    // of fan points, 0 when there is nothing to draw.
    private int StartShape(in ShapedQuadDraw shape, Span<Vector2> fan, out uint texture)
    {
        Leave3D();
        QuadDraw quad = shape.Quad;
        texture = Rlgl.GetTextureIdDefault();
        if (quad.Texture != TextureId.None)
        {
            if (_resources.Texture(quad.Texture) is not { } found) return 0;
            texture = found.Id;
        }
        int count = shape.RadialFill >= 1f ? Corners(quad.Destination, fan) : shape.FanPoints(fan);
        if (count < 3) return 0;
        _looks.Use(quad.Blend, quad.Greyscale);
        return count;
    }

    private void DrawShapedQuadNow(in ShapedQuadDraw shape)
    {
        Span<Vector2> fan = stackalloc Vector2[ShapedQuadDraw.MaxFanPoints];
        int count = StartShape(shape, fan, out uint texture);
        if (count == 0) return;
        QuadDraw quad = shape.Quad;
        bool flip = _resources.IsTarget(quad.Texture);
        RColor tint = RaylibConvert.Colour(quad.Tint);
        if (tint.A == 0) return;
        // Each triangle goes as a quad with its last corner twice: opening a triangle batch after the quads
        // would start a draw on the default texture, whatever was bound before it.
        Rlgl.CheckRenderBatchLimit(4 * count);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 1; i + 1 < count; i++) Triangle(shape, fan[0], fan[i], fan[i + 1], flip);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // A whole quad as a fan: its centre and the corners going round, back to the first.
    private static int Corners(Rect r, Span<Vector2> fan)
    {
        fan[0] = r.center;
        fan[1] = new Vector2(r.x, r.y);
        fan[2] = new Vector2(r.xMax, r.y);
        fan[3] = new Vector2(r.xMax, r.yMax);
        fan[4] = new Vector2(r.x, r.yMax);
        fan[5] = fan[1];
        return 6;
    }

    private static void Triangle(in ShapedQuadDraw shape, Vector2 a, Vector2 b, Vector2 c, bool flip)
    {
        Vector2 ta = shape.Turn(a), tb = shape.Turn(b), tc = shape.Turn(c);
        // Faces wound one way are culled; the quads are wound screen-anticlockwise, so these are too.
        if ((tb.x - ta.x) * (tc.y - ta.y) - (tb.y - ta.y) * (tc.x - ta.x) > 0f) (b, c, tb, tc) = (c, b, tc, tb);
        Vertex(shape, a, ta, flip);
        Vertex(shape, b, tb, flip);
        Vertex(shape, c, tc, flip);
        Vertex(shape, c, tc, flip);
    }

    private static void Vertex(in ShapedQuadDraw shape, Vector2 unturned, Vector2 turned, bool flip)
    {
        Vector2 uv = shape.UvAt(unturned);
        Rlgl.TexCoord2f(uv.x, flip ? 1f - uv.y : uv.y);
        Rlgl.Vertex2f(turned.x, turned.y);
    }
}
