namespace Vexel;

/// <summary>Copies and textured quads drawn at once on the current engine's back end. Main thread.</summary>
public static class Graphics
{
    /// <summary>
    /// Copies source (not null) over destination (null: the screen) through material's shader, handing it the
    /// material's "texture_size" vector; a null material copies plainly.
    /// </summary>
    public static void Blit(RenderTexture source, RenderTexture? destination, Material? material = null)
    {
        ArgumentNullException.ThrowIfNull(source);
        BlitPass pass = material is null
            ? BlitPass.Copy
            : new BlitPass(material.shader.name, material.GetVector("texture_size"));
        Engine.Require().RenderBackend.Blit(source.Id, destination?.Id ?? TextureId.None, pass);
    }

    /// <summary>Draws a render texture over a rectangle of the current <see cref="GL"/> mapping.</summary>
    public static void DrawTexture(Rect screenRect, RenderTexture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Engine engine = Engine.Require();
        IRenderBackend backend = engine.RenderBackend;
        (int Width, int Height) surface = ImmediateState.Surface(engine);
        Rect target = engine.Immediate.ToScreen(screenRect.xMin, screenRect.yMin, screenRect.xMax,
            screenRect.yMax, surface.Width, surface.Height);
        backend.DrawQuad(new QuadDraw(texture.Id, target, new Rect(0f, 0f, 1f, 1f), Color.white, BlendMode.Alpha,
            false));
    }
}
