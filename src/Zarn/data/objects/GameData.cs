using Framework.Data;

namespace QuorData;

/// <summary>
/// Base of every static content record: identified by an <see cref="ID"/> unique within its record type,
/// created empty and filled property by property by the serializer.
/// </summary>
public class GameData : ProxyWrapper
{
    protected GameData()
    {
    }

    protected GameData(Type[]? ctorParametersType, object?[]? ctorParameters)
        : base(ctorParametersType, ctorParameters)
    {
    }

    /// <summary>Identifier within the record type; null until set. The empty string counts as set.</summary>
    public string? ID { get; set; }

    public override string ToString() => TypeIdentity.ShortName(GetType()) + " - " + ID;
}
