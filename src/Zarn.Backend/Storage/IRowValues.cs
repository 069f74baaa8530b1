namespace Zarn.Backend.Storage;

/// <summary>
/// The row a reader stands on, column by ordinal, without strings made: a text column as its UTF-8 bytes, a byte
/// column as its bytes, a null one as no bytes. A span holds until the next call on the row or the next row,
/// whichever comes first.
/// </summary>
public interface IRowValues
{
    bool IsNull(int ordinal);

    long GetInt64(int ordinal);

    /// <summary>A text column's UTF-8 bytes.</summary>
    ReadOnlySpan<byte> GetUtf8(int ordinal);

    /// <summary>A byte column's bytes.</summary>
    ReadOnlySpan<byte> GetBytes(int ordinal);
}
