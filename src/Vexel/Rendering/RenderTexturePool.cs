namespace Vexel;

/// <summary>
/// One engine's temporary render textures. A given-back texture is reused by the next request of the same size,
/// depth and format; one left unused for <see cref="IdleFrames"/> frames is freed.
/// </summary>
internal sealed class RenderTexturePool
{
    private const int IdleFrames = 30;
    private readonly List<(RenderTexture Texture, int FreeSince)> _free = new();
    private readonly HashSet<RenderTexture> _lent = new();

    public RenderTexture? Active { get; set; }

    public RenderTexture Get(int width, int height, int depth, RenderTextureFormat format)
    {
        for (int i = 0; i < _free.Count; i++)
        {
            RenderTexture candidate = _free[i].Texture;
            if (candidate.width != width || candidate.height != height) continue;
            if (candidate.depth != depth || candidate.format != format) continue;
            _free.RemoveAt(i);
            _lent.Add(candidate);
            return candidate;
        }
        var made = new RenderTexture(width, height, depth, format);
        made.Create();
        _lent.Add(made);
        return made;
    }

    public void Give(RenderTexture texture)
    {
        if (!_lent.Remove(texture)) return;
        _free.Add((texture, Time.frameCount));
    }

    /// <summary>Frees textures idle too long; called once a frame.</summary>
    public void Trim(int frame)
    {
        for (int i = _free.Count - 1; i >= 0; i--)
        {
            if (frame - _free[i].FreeSince < IdleFrames) continue;
            _free[i].Texture.Release();
            _free.RemoveAt(i);
        }
    }
}
