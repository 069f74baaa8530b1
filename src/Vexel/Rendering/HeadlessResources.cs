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

    public TextureId AddTexture(ReadOnlySpan<byte> encoded, string name)
    {
        (int w, int h) = ImageHeader.ReadSize(encoded);
        return new TextureId(Add($"{name} {w}x{h}"));
    }

    public TextureId AddTexture(int width, int height, string name) => new(Add($"{name} {width}x{height}"));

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
