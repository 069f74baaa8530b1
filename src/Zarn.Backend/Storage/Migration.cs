namespace Zarn.Backend.Storage;

/// <summary>One numbered schema step: a SQL text both providers run unchanged but for the byte type's word.</summary>
public sealed record Migration(int Version, string Sql)
{
    /// <summary>Stands for the store's byte column type in a migration's text.</summary>
    public const string Bytes = "$BYTES";
}
