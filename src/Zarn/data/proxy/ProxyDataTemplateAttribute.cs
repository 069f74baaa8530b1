namespace Framework.Data;

/// <summary>On an <see cref="IProxyData"/> class: this class is the property store for this kind.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
[Framework.Core.BuildIndexed]
public sealed class ProxyDataTemplateAttribute : Attribute
{
    public ProxyDataTemplateAttribute(ProxyDataType proxyType) => ProxyType = proxyType;

    public ProxyDataType ProxyType { get; }
}
