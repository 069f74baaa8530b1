namespace Framework.Data;

/// <summary>On a <see cref="ProxyWrapper"/> class: its objects keep their properties in a proxy of this kind.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ProxyDataAttribute : Attribute
{
    public ProxyDataAttribute(ProxyDataType proxyType) => ProxyType = proxyType;

    public ProxyDataType ProxyType { get; }
}
