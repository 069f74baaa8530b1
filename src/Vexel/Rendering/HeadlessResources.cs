namespace Vexel;

/// <summary>
/// The textures and fonts a headless back end hands out: ids counted from 1 (0 is the built-in texture and
/// font), with the facts tests read back. Checks the bytes as a window would, so bad pictures fail headless too.
/// </summary>
internal sealed class HeadlessResources
{
    private readonly Dictionary<int, string> _names = new();
    private int _nextId = 1;

    public int Count => _names.Count;

    public int AddTexture(ReadOnlySpan<byte> encoded, out int widthPx, out int heightPx)
    {
        if (!ImageHeader.TryReadSize(encoded, out widthPx, out heightPx))
        {
            throw new InvalidDataException("The data is not a PNG or JPEG picture.");
        }
        return Add($"texture {widthPx}x{heightPx}");
    }

    public int AddTexture(int widthPx, int heightPx) => Add($"texture {widthPx}x{heightPx}");

    public int AddRenderTexture(int widthPx, int heightPx, int depthBits, RenderTextureFormat format)
    {
        if (widthPx <= 0 || heightPx <= 0) throw new ArgumentOutOfRangeException(nameof(widthPx));
        return Add($"render texture {widthPx}x{heightPx} depth {depthBits} {format}");
    }

    public FontId AddFont(FontFace face, int sizePx)
        => face.IsBuiltIn ? FontId.BuiltIn : new FontId(Add($"{face.Name} {sizePx}"));

    public string? Describe(int id) => _names.GetValueOrDefault(id);

    public void Free(int id) => _names.Remove(id);

    private int Add(string description)
    {
        int id = _nextId++;
        _names[id] = description;
        return id;
    }
}
