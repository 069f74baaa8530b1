using Raylib_cs;
using RColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;
using RFont = Raylib_cs.Font;
using RTexture = Raylib_cs.Texture2D;

namespace Vexel.Raylib;

public sealed partial class RaylibRenderBackend
{
    private const int Quads = 0x0007;
    private readonly RaylibResources _resources = new();
    private readonly RaylibLooks _looks = new();

    /// <inheritdoc />
    public int CreateTexture(ReadOnlySpan<byte> encoded, out int widthPx, out int heightPx)
        => _resources.AddTexture(encoded, out widthPx, out heightPx);

    /// <inheritdoc />
    public int CreateTexture(int widthPx, int heightPx, ReadOnlySpan<byte> rgba)
        => _resources.AddTexture(widthPx, heightPx, rgba);

    /// <inheritdoc />
    public void DestroyTexture(int handle) => Record(Kept, () => _resources.FreeTexture(handle));

    /// <inheritdoc />
    public FontId LoadFont(FontFace face, int sizePx) => _resources.AddFont(face, sizePx);

    /// <inheritdoc />
    public void FreeFont(FontId font) => Record(Kept, () => _resources.FreeFont(font));

    /// <inheritdoc />
    public void BeginScissor(ScissorRect clip) => Record(new FrameStep(FrameStepKind.ScissorBegin),
        () => RL.BeginScissorMode(clip.X, clip.Y, clip.Width, clip.Height));

    /// <inheritdoc />
    public void BeginSoftScissor(ScissorRect clip, Rect region, Vector2 softnessPx) =>
        Record(new FrameStep(FrameStepKind.ScissorBegin), () =>
        {
            RL.BeginScissorMode(clip.X, clip.Y, clip.Width, clip.Height);
            _looks.BeginFade(region, softnessPx);
        });

    /// <inheritdoc />
    public void EndScissor() => Record(new FrameStep(FrameStepKind.ScissorEnd), () =>
    {
        RL.EndScissorMode();
        _looks.EndFade();
    });

    /// <inheritdoc />
    public void DrawQuad(in QuadDraw quad)
    {
        if (!_recording)
        {
            DrawQuadNow(quad);
            return;
        }
        RecordArgs(Drawn(CoversScreen(quad)), StepArgs.Quad, _quadArgs.Count);
        _quadArgs.Add(quad);
    }

    // What every quad does before drawing, drawn or left out: leaves 3D and takes up its look. False when its
    // texture is not held.
    private bool StartQuad(in QuadDraw quad, out uint texture)
    {
        Leave3D();
        texture = Rlgl.GetTextureIdDefault();
        if (quad.Texture != TextureId.None)
        {
            if (_resources.Texture(quad.Texture) is not { } found) return false;
            texture = found.Id;
        }
        _looks.Use(quad.Blend, quad.Greyscale);
        return true;
    }

    private void DrawQuadNow(in QuadDraw quad)
    {
        if (!StartQuad(quad, out uint texture)) return;
        RColor tint = RaylibConvert.Colour(quad.Tint);
        // A clear tint leaves every pixel as it was, in each blend: a fading panel at rest costs no fill.
        if (tint.A == 0) return;
        Rect d = quad.Destination, uv = quad.Uv;
        float v0 = uv.y, v1 = uv.yMax;
        // A part of negative width reads the picture right to left (a mirrored image).
        float u0 = uv.x, u1 = uv.x + uv.width;
        // Render textures hold their rows bottom first.
        if (_resources.IsTarget(quad.Texture)) (v0, v1) = (1f - v0, 1f - v1);
        Quad(texture, d.x, d.y, d.xMax, d.yMax, u0, v0, u1, v1, tint, tint, 0f);
        // Twice the source added: the additive quad drawn a second time.
        if (quad.Blend == BlendMode.AdditiveX2)
        {
            Quad(texture, d.x, d.y, d.xMax, d.yMax, u0, v0, u1, v1, tint, tint, 0f);
        }
    }

    /// <inheritdoc />
    public void DrawTextRun(in TextRun run)
    {
        if (!_recording)
        {
            DrawTextRunNow(run);
            return;
        }
        RecordArgs(Drawn(), StepArgs.Text, _textArgs.Count);
        _textArgs.Add(run);
    }

    // What a text run left out still does: its look, and its glyphs made, so the sheet grows as it would have.
    private void TextRunResidue(in TextRun run)
    {
        _looks.Use(BlendMode.Alpha, false);
        GlyphAtlas? atlas = _resources.Font(run.Font);
        if (atlas is null) return;
        foreach (char c in run.Chars)
        {
            if (c != ' ') atlas.Glyph(c);
        }
    }

    private void DrawTextRunNow(in TextRun run)
    {
        _looks.Use(BlendMode.Alpha, false);
        GlyphAtlas? atlas = _resources.Font(run.Font);
        RFont builtIn = atlas is null ? RL.GetFontDefault() : default;
        float scale = (float)run.SizePx / (atlas?.SizePx ?? builtIn.BaseSize);
        float x = run.Position.x;
        foreach (char c in run.Chars)
        {
            if (c != ' ')
            {
                // Asked before the texture is read: a new glyph may remake it.
                SheetGlyph glyph = atlas?.Glyph(c) ?? BuiltInGlyph(builtIn, c);
                RTexture texture = atlas is null ? builtIn.Texture : atlas.Texture;
                float pad = atlas is null ? builtIn.GlyphPadding : GlyphSheet.Padding;
                DrawGlyph(glyph, texture, pad, x, run, scale);
            }
            x += run.Face.Advance(c, run.SizePx) + run.SpacingX;
        }
    }

    private static unsafe SheetGlyph BuiltInGlyph(RFont font, char c)
    {
        int index = RL.GetGlyphIndex(font, c);
        GlyphInfo info = font.Glyphs[index];
        return new SheetGlyph(font.Recs[index], info.OffsetX, info.OffsetY);
    }

    private static void DrawGlyph(SheetGlyph glyph, RTexture texture, float pad, float x, in TextRun run, float scale)
    {
        Rectangle rec = glyph.Rec;
        float x0 = x + (glyph.OffsetX - pad) * scale, y0 = run.Position.y + (glyph.OffsetY - pad) * scale;
        float x1 = x0 + (rec.Width + 2f * pad) * scale, y1 = y0 + (rec.Height + 2f * pad) * scale;
        float tw = texture.Width, th = texture.Height;
        float u0 = (rec.X - pad) / tw, v0 = (rec.Y - pad) / th;
        float u1 = (rec.X + rec.Width + pad) / tw, v1 = (rec.Y + rec.Height + pad) / th;
        // The gradient spans the line box, so every glyph of a line shades alike.
        RColor top = Shade(run, (y0 - run.Position.y) / run.SizePx);
        RColor bottom = Shade(run, (y1 - run.Position.y) / run.SizePx);
        float skew = (run.Style & TextStyle.Italic) != 0 ? (y1 - y0) * 0.2f : 0f;
        Quad(texture.Id, x0, y0, x1, y1, u0, v0, u1, v1, top, bottom, skew);
        if ((run.Style & TextStyle.Bold) != 0)
        {
            Quad(texture.Id, x0 + 1f, y0, x1 + 1f, y1, u0, v0, u1, v1, top, bottom, skew);
        }
    }

    private static RColor Shade(in TextRun run, float t)
        => RaylibConvert.Colour(Color.Lerp(run.Top, run.Bottom, t));

    private static void Quad(uint texture, float x0, float y0, float x1, float y1, float u0, float v0, float u1,
        float v1, RColor top, RColor bottom, float skew)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(x0 + skew, y0);
        Rlgl.Color4ub(bottom.R, bottom.G, bottom.B, bottom.A);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(x0, y1);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(x1, y1);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(x1 + skew, y0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
