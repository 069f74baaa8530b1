namespace Vexel;

/// <summary>Textures without pixels: each handle remembers only the size read from the file's header.</summary>
public sealed class HeadlessTextureFactory : ITextureFactory
{
    private readonly HashSet<int> _live = new();
    private int _nextHandle;

    /// <summary>Textures made and not yet destroyed.</summary>
    public int LiveCount => _live.Count;

    /// <inheritdoc />
    public int CreateTexture(ReadOnlySpan<byte> encoded, out int widthPx, out int heightPx)
    {
        if (!ImageHeader.TryReadSize(encoded, out widthPx, out heightPx))
        {
            throw new InvalidDataException("The data is not a PNG or JPEG picture.");
        }
        int handle = ++_nextHandle;
        _live.Add(handle);
        return handle;
    }

    /// <inheritdoc />
    public int CreateTexture(int widthPx, int heightPx, ReadOnlySpan<byte> rgba)
    {
        int handle = ++_nextHandle;
        _live.Add(handle);
        return handle;
    }

    /// <inheritdoc />
    public void DestroyTexture(int handle) => _live.Remove(handle);
}
