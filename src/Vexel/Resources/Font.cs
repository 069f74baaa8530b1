namespace Vexel;

/// <summary>
/// A font file (".ttf", ".otf") kept as its bytes for the back end that draws text. Destroying it (the asset
/// manager does once no one holds it) frees what the back end loaded for it.
/// </summary>
public sealed class Font : AssetObject
{
    private readonly byte[] _data;

    /// <summary>A font over the file's bytes in the current engine; the array is kept, not copied.</summary>
    public Font(string name, byte[] data)
        : base(Engine.Require(), name)
    {
        _data = data;
    }

    /// <summary>The size of the font file in bytes.</summary>
    public int DataLength => _data.Length;

    /// <summary>The font file's bytes, read-only.</summary>
    public ReadOnlyMemory<byte> Data => _data;

    /// <summary>The interface lets go of the face read from it and of every size the back end drew it at.</summary>
    protected override void OnDestroyAsset() => Engine.Interface.ForgetFont(this);
}
