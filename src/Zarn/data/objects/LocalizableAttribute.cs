namespace QuorData;

/// <summary>On a text property whose value is a localisation key.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class LocalizableAttribute : Attribute
{
}
