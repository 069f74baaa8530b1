using System.Collections.Concurrent;
using System.Reflection;
using Framework.Core;
using Framework.QuorScript;
using QuorData;

namespace Framework.Data;

/// <summary>
/// Chooses and builds the property store of each <see cref="ProxyWrapper"/> class. The kind-to-store table is
/// taken once, on first use, from the <see cref="ProxyDataTemplateAttribute"/> classes of this program; the
/// tables are shared by every engine of the process and safe to use from several threads at once.
/// </summary>
public static class ProxyDataFactory
{
    private const BindingFlags CtorFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly object _templatesGate = new();
    // Filled once under the gate, then only read; the class table grows as records of new classes are made.
    private static readonly Dictionary<ProxyDataType, Type> _proxyById = new();
    private static readonly ConcurrentDictionary<Type, Type> _proxyByType = new();
    private static volatile bool _searched;

    // Every record is a wrapper, so the classes without a store are remembered too: reading their attributes
    // again on each construction is most of the cost of making a record. Concurrent, as parallel tests build
    // records at the same time.
    private static readonly ConcurrentDictionary<Type, bool> WithoutStore = new();

    // Records are made in runs of one class (a data file's records, a list's elements): the last class found
    // without a store answers the next construction without a lookup. Per thread, as files decode on several.
    [ThreadStatic]
    private static Type? _lastWithoutStore;

    public static IReadOnlyDictionary<ProxyDataType, Type> ProxyById => EnsureInitialized().ById;

    public static IReadOnlyDictionary<Type, Type> ProxyByType => EnsureInitialized().ByType;

    public static IProxyData? Create(Type type) => Create(type, null, null);

    public static IProxyData? Create(Type type, Type[]? ctorParametersType) => Create(type, ctorParametersType, null);

    /// <summary>The new store for objects of <paramref name="type"/>, or null when it declares no kind.</summary>
    /// <exception cref="ArgumentException">No store class serves the declared kind.</exception>
    public static IProxyData? Create(Type type, Type[]? ctorParametersType, object?[]? ctorParameters)
    {
        if (ReferenceEquals(type, _lastWithoutStore)) return null;
        var (byId, byType) = EnsureInitialized();
        if (!byType.TryGetValue(type, out var proxyClass))
        {
            if (WithoutStore.ContainsKey(type))
            {
                _lastWithoutStore = type;
                return null;
            }
            // Only the class's own declaration counts: a subclass of a proxied class declares its own kind.
            var attribute = type.GetCustomAttribute<ProxyDataAttribute>(inherit: false);
            if (attribute == null)
            {
                WithoutStore.TryAdd(type, true);
                _lastWithoutStore = type;
                return null;
            }
            if (!byId.TryGetValue(attribute.ProxyType, out proxyClass))
            {
                throw new ArgumentException(
                    string.Format("Failed to find proxy data with id {0}", attribute.ProxyType));
            }
            byType.TryAdd(type, proxyClass);
        }
        return CreateProxy(proxyClass, ctorParametersType, ctorParameters);
    }

    public static IProxyData CreateProxy(Type proxyType) => CreateProxy(proxyType, null, null);

    public static IProxyData CreateProxy(Type proxyType, Type[]? ctorParametersType) =>
        CreateProxy(proxyType, ctorParametersType, null);

    /// <exception cref="InvalidOperationException">No constructor takes exactly those parameter types.</exception>
    /// <exception cref="InvalidCastException">The class is not an <see cref="IProxyData"/>.</exception>
    public static IProxyData CreateProxy(Type proxyType, Type[]? ctorParametersType, object?[]? ctorParameters)
    {
        var ctor = proxyType.GetConstructor(CtorFlags, ctorParametersType ?? Type.EmptyTypes);
        if (ctor == null)
        {
            throw new InvalidOperationException(string.Format(
                "Failed to find a ctor for proxy data {0}", TypeIdentity.FullName(proxyType)));
        }
        return (IProxyData)ctor.Invoke(ctorParameters ?? Array.Empty<object?>());
    }

    /// <summary>Registers every template class of this program; a second class for one kind is refused.</summary>
    public static void SearchTemplates()
    {
        lock (_templatesGate) AddTemplates(_proxyById);
        _searched = true;
    }

    private static void AddTemplates(Dictionary<ProxyDataType, Type> byId)
    {
        foreach (var type in AssemblyHelper.Candidates(typeof(ProxyDataFactory).Assembly,
                     typeof(ProxyDataTemplateAttribute)))
        {
            var attribute = type.GetCustomAttribute<ProxyDataTemplateAttribute>(inherit: true);
            if (attribute == null) continue;
            if (byId.TryGetValue(attribute.ProxyType, out var known) && known == type) continue;
            byId.Add(attribute.ProxyType, type);
        }
    }

    private static (Dictionary<ProxyDataType, Type> ById, ConcurrentDictionary<Type, Type> ByType)
        EnsureInitialized()
    {
        if (!_searched) SearchTemplates();
        return (_proxyById, _proxyByType);
    }
}
