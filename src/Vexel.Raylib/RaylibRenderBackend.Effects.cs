using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Vexel.Raylib;

public sealed partial class RaylibRenderBackend
{
    private const int QuadsPerBatch = 1024;

    private readonly RaylibEffectShaders _effectShaders = new();
    private readonly RaylibBloom _bloom = new();
    private Vector3 _viewPosition;
    private Quaternion _viewRotation = Quaternion.identity;
    private bool _fogging;
    private Raylib_cs.Texture2D? _disc;
    private int _passWidth;
    private int _passHeight;

    /// <summary>Draws particles as quads facing the camera, blended over the scene without writing depth, so
    /// they never hide one another by the order they are drawn in; a billboard is a round spot standing at the
    /// front of the ball the particle's size makes, a stretched quad a solid streak. Nothing outside a camera.
    /// </summary>
    public void DrawParticles(ReadOnlySpan<Particle> particles, in ParticleLook look)
    {
        if (particles.IsEmpty) return;
        if (!_recording)
        {
            DrawParticlesNow(particles, look);
            return;
        }
        RecordArgs(Drawn(), StepArgs.Particles, _particleRuns.Count);
        _particleRuns.Add((_particleArgs.Count, particles.Length, look));
        _particleArgs.AddRange(particles);
    }

    private void DrawParticlesNow(ReadOnlySpan<Particle> particles, in ParticleLook look)
    {
        if (!_inCamera || particles.IsEmpty) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(look.Mode == ParticleSystemRenderMode.Billboard ? Disc() : Rlgl.GetTextureIdDefault());
        for (int start = 0; start < particles.Length; start += QuadsPerBatch)
        {
            ReadOnlySpan<Particle> chunk = particles.Slice(start, Math.Min(QuadsPerBatch, particles.Length - start));
            Rlgl.CheckRenderBatchLimit(4 * chunk.Length);
            Rlgl.Begin(Quads);
            foreach (ref readonly Particle p in chunk) Quad(p, look, ParticleLook.NearFade(p, _viewPosition));
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Adds the bloom, then lays the tint and the vignette, over the pass's viewport.</summary>
    public void DrawPostProcessing(in PostProcessDraw effect)
    {
        if (!_recording)
        {
            DrawPostProcessingNow(effect);
            return;
        }
        RecordArgs(Drawn(), StepArgs.Effect, _effectArgs.Count);
        _effectArgs.Add(effect);
    }

    private void DrawPostProcessingNow(in PostProcessDraw effect)
    {
        Leave3D();
        _looks.Reset();
        Rect r = effect.Viewport;
        float w = r.width * _passWidth, h = r.height * _passHeight;
        float x = r.x * _passWidth, y = _passHeight - r.y * _passHeight - h;
        if (effect.BloomIntensity > 0f) _bloom.Draw(effect, x, y, w, h, _passHeight);
        if (effect.Tint.a > 0f)
            Raylib_cs.Raylib.DrawRectangleRec(new Rectangle(x, y, w, h), RaylibConvert.Colour(effect.Tint));
        if (effect.Vignette.a <= 0f) return;
        Rlgl.DrawRenderBatchActive();
        _effectShaders.BeginVignette(effect, w, h);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        ScreenQuad.Draw(x, y, w, h);
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        RaylibEffectShaders.EndVignette();
    }

    // Remembers what the pass's quads must face and fog, and how big its surface is.
    private void BeginEffects(in CameraView view, int width, int height)
    {
        (_viewPosition, _viewRotation, _passWidth, _passHeight) = (view.Position, view.Rotation, width, height);
        if (!view.Fog.Enabled) return;
        _effectShaders.BeginFog(view.Fog, RaylibConvert.Point(view.Position));
        _fogging = true;
    }

    private void EndFog()
    {
        if (!_fogging) return;
        Rlgl.DrawRenderBatchActive();
        RaylibEffectShaders.EndFog();
        _fogging = false;
    }

    private void Quad(in Particle p, in ParticleLook look, float fade)
    {
        (Vector3 side, Vector3 head, Vector3 tail) = Span(p, look);
        RColor c = RaylibConvert.Colour(p.color with { a = p.color.a * fade });
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Vertex(head - side, 0f, 0f);
        Vertex(head + side, 1f, 0f);
        Vertex(tail + side, 1f, 1f);
        Vertex(tail - side, 0f, 1f);
    }

    // A round spot, solid to three quarters of its radius and fading to clear at the rim; white, so the
    // particle's colour tints it. Made at the first billboard drawn.
    private uint Disc()
    {
        if (_disc is { } made) return made.Id;
        var white = new RColor(255, 255, 255, 255);
        Image image = Raylib_cs.Raylib.GenImageGradientRadial(32, 32, 0.75f, white, white with { A = 0 });
        Raylib_cs.Texture2D texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
        Raylib_cs.Raylib.UnloadImage(image);
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        _disc = texture;
        return texture.Id;
    }

    // Half the quad's width as a vector, and the mid-points of its two ends.
    private (Vector3 Side, Vector3 Head, Vector3 Tail) Span(in Particle p, in ParticleLook look)
    {
        float speed = p.velocity.magnitude;
        if (look.Mode == ParticleSystemRenderMode.Stretch && speed > 1e-5f)
        {
            Vector3 axis = p.velocity / speed;
            Vector3 side = Vector3.Cross(axis, _viewPosition - p.position);
            if (side.sqrMagnitude > 1e-10f)
                return (side.normalized * (p.size.x * 0.5f), p.position, p.position - axis * look.StretchLength(p));
        }
        Vector3 right = _viewRotation * Vector3.right * (p.size.x * 0.5f);
        Vector3 up = _viewRotation * Vector3.up * (p.size.y * 0.5f);
        // Drawn where a ball of that size would face the camera, so one born on a surface isn't half inside it.
        Vector3 toView = _viewPosition - p.position;
        float reach = Math.Min(toView.magnitude * 0.5f, Math.Min(p.size.x, p.size.y) * 0.5f);
        Vector3 centre = p.position + toView.normalized * reach;
        return (right, centre + up, centre - up);
    }

    private static void Vertex(Vector3 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        System.Numerics.Vector3 p = RaylibConvert.Point(at);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
