namespace QuorData.Serialization;

/// <summary>
/// On a base with derived types that is itself a message: a message without a subtype field reads as the base,
/// and own fields that came before a subtype field carry over into the subtype's object.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class WireCarryOverAttribute : Attribute
{
}

/// <summary>On an enumeration: written and read as its plain number, without the declared-member check.</summary>
[AttributeUsage(AttributeTargets.Enum)]
public sealed class WireUncheckedAttribute : Attribute
{
}

/// <summary>
/// The registry's key order after the derived types of the record and reference roots, which come first in
/// their subtype tables' order. Every other registered type is listed here exactly once.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class WireRegistryAttribute : Attribute
{
    public WireRegistryAttribute(params Type[] keyOrder) => KeyOrder = keyOrder;

    /// <summary>The types in key order.</summary>
    public Type[] KeyOrder { get; }
}
