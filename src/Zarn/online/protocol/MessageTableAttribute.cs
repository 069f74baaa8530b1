namespace Online;

/// <summary>
/// Marks the partial resolver that the build fills with one formatter per listed message, and the listed
/// collections, enumerations and messages as its type table in this order.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false)]
internal sealed class MessageTableAttribute(params Type[] types) : Attribute
{
    public Type[] Types { get; } = types;
}
