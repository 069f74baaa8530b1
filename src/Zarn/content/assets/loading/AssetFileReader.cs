using System.Text;
using Vexel;

namespace Framework.AssetManagement;

/// <summary>
/// One local file read whole at construction. A failed read is not raised: <see cref="Error"/> says why, and
/// every content accessor then fails.
/// </summary>
public sealed class AssetFileReader
{
    private readonly byte[] _bytes = Array.Empty<byte>();

    public AssetFileReader(string path)
    {
        Path = path;
        try
        {
            _bytes = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException
            or NotSupportedException)
        {
            Error = error.Message;
        }
    }

    public string Path { get; }

    /// <summary>Why the read failed; null when it succeeded.</summary>
    public string? Error { get; }

    /// <summary>Bytes read; 0 when the read failed.</summary>
    public int BytesRead => Error == null ? _bytes.Length : 0;

    /// <summary>A copy of the bytes.</summary>
    public byte[] Bytes => (byte[])Checked().Clone();

    /// <summary>The bytes decoded with the platform's default text encoding.</summary>
    public string Text => Encoding.Default.GetString(Checked());

    /// <summary>A new texture decoded from the bytes (PNG or JPEG).</summary>
    public Texture2D Texture => Texture2D.Decode(System.IO.Path.GetFileNameWithoutExtension(Path), Checked());

    /// <summary>A bundle opened from the bytes in memory; null when they are not a bundle.</summary>
    public AssetBundle? AssetBundle => AssetBundle.LoadFromMemory(Checked());

    private byte[] Checked() =>
        Error == null ? _bytes : throw new IOException("Cannot load asset, file has not load properly");
}
