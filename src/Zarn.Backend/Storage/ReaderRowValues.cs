using System.Data.Common;
using System.Text;

namespace Zarn.Backend.Storage;

/// <summary>
/// A provider's reader as <see cref="IRowValues"/>: text is read as a string and encoded into a kept buffer.
/// </summary>
internal sealed class ReaderRowValues(DbDataReader reader) : IRowValues
{
    private byte[] _text = new byte[256];

    public bool IsNull(int ordinal) => reader.IsDBNull(ordinal);

    public long GetInt64(int ordinal) => reader.GetInt64(ordinal);

    public ReadOnlySpan<byte> GetUtf8(int ordinal)
    {
        if (reader.IsDBNull(ordinal)) return default;
        string text = reader.GetString(ordinal);
        int most = Encoding.UTF8.GetMaxByteCount(text.Length);
        if (most > _text.Length) _text = new byte[most];
        return _text.AsSpan(0, Encoding.UTF8.GetBytes(text, _text));
    }

    public ReadOnlySpan<byte> GetBytes(int ordinal) =>
        reader.IsDBNull(ordinal) ? default : (byte[])reader.GetValue(ordinal);
}
