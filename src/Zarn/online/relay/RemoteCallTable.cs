using System.Collections.Concurrent;
using System.Reflection;

namespace Online.Relay;

/// <summary>
/// The remote-call receivers of one component type by call name, found once per type. A call's arguments must
/// match the receiver's parameters exactly, save that an integer takes the defined value of an enumeration
/// parameter (enumerations travel as integers); any other mismatch is refused, never converted.
/// </summary>
internal sealed class RemoteCallTable
{
    private static readonly ConcurrentDictionary<Type, RemoteCallTable> Tables = new();

    private readonly Dictionary<string, Receiver> _receivers = new(StringComparer.Ordinal);

    private RemoteCallTable(Type type)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t != null; t = t.BaseType)
        {
            foreach (var method in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (method.GetCustomAttribute<RemoteCallAttribute>() == null) continue;
                _receivers.TryAdd(method.Name, new Receiver(method));
            }
        }
    }

    public static RemoteCallTable For(Type type) => Tables.GetOrAdd(type, t => new RemoteCallTable(t));

    public bool TryGet(string name, out Receiver receiver) => _receivers.TryGetValue(name, out receiver!);

    internal sealed class Receiver
    {
        private readonly MethodInfo _method;
        private readonly Type[] _parameters;
        private readonly bool _wantsInfo;

        public Receiver(MethodInfo method)
        {
            _method = method;
            _parameters = method.GetParameters().Select(p => p.ParameterType).ToArray();
            _wantsInfo = _parameters.Length > 0 && _parameters[^1] == typeof(RelayCallInfo);
        }

        /// <summary>Runs the receiver; false when the arguments do not fit its parameters.</summary>
        public bool Invoke(object target, object?[] arguments, RelayCallInfo info)
        {
            int count = _wantsInfo ? _parameters.Length - 1 : _parameters.Length;
            if (arguments.Length != count) return false;
            var values = new object?[_parameters.Length];
            for (int i = 0; i < count; i++)
            {
                if (!RelayArguments.TryFit(arguments[i], _parameters[i], out var argument)) return false;
                values[i] = argument;
            }
            if (_wantsInfo) values[^1] = info;
            _method.Invoke(target, values);
            return true;
        }
    }
}
