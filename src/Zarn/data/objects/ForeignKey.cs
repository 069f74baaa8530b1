namespace QuorData;

/// <summary>On a record property holding the ID of a record of another type.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class ForeignKey : Attribute
{
    public ForeignKey(Type keyType) => KeyType = keyType;

    public Type KeyType { get; }
}
