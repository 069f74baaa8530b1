using System.Buffers;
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

    /// <summary>Compiles now the invokers of every receiver of the type, so that no first call compiles one.</summary>
    public void Prepare()
    {
        foreach (var receiver in _receivers.Values) receiver.Prepare();
    }

    /// <summary>The names of the type's receivers.</summary>
    public Dictionary<string, Receiver>.KeyCollection Names => _receivers.Keys;

    /// <summary>
    /// One receiver, called through invokers compiled once from its method: a typed one for calls whose arguments
    /// are exactly its parameter types (nothing boxed), and a checked one over boxed values.
    /// </summary>
    internal sealed class Receiver
    {
        private readonly MethodInfo _method;
        private readonly Type[] _parameters;
        private readonly bool _wantsInfo;
        private Action<object, object?[], RelayCallInfo>? _boxed;
        private Delegate? _typed;

        public Receiver(MethodInfo method)
        {
            _method = method;
            _parameters = method.GetParameters().Select(p => p.ParameterType).ToArray();
            if (_parameters.Any(p => p.IsByRef || p.IsPointer))
                throw new InvalidOperationException($"Remote call {method.Name} must take its parameters by value.");
            _wantsInfo = _parameters.Length > 0 && _parameters[^1] == typeof(RelayCallInfo);
            Count = _wantsInfo ? _parameters.Length - 1 : _parameters.Length;
        }

        /// <summary>How many arguments a call must carry (the call's own information not counted).</summary>
        public int Count { get; }

        /// <summary>
        /// The invoker of an Action over the target, the parameters' exact types and the call information; none
        /// when the receiver takes more arguments than a typed call carries.
        /// </summary>
        public Delegate? Typed
        {
            get
            {
                Build();
                return _typed;
            }
        }

        /// <summary>Compiles the invokers now, unless they are built.</summary>
        public void Prepare() => Build();

        /// <summary>Whether the invokers are compiled.</summary>
        public bool Built => Volatile.Read(ref _boxed) != null;

        // Compiled at the first call or when prepared, not when the table is made: a type's receivers that are
        // never called cost nothing. Two threads may both build; either result is the same.
        private Action<object, object?[], RelayCallInfo> Build()
        {
            if (Volatile.Read(ref _boxed) is { } built) return built;
            var (typed, boxed) = RemoteCallInvokers.Build(_method, _parameters.AsSpan(0, Count), _wantsInfo);
            _typed = typed;
            // Published last: whoever sees the boxed invoker sees the typed one too.
            Volatile.Write(ref _boxed, boxed);
            return boxed;
        }

        /// <summary>Runs the receiver; false when the arguments do not fit its parameters.</summary>
        public bool Invoke(object target, ReadOnlySpan<object?> arguments, RelayCallInfo info)
        {
            if (arguments.Length != Count) return false;
            // Rented, not kept: the invoker reads every value before the receiver runs, so a nested call may
            // rent again at once.
            var values = ArrayPool<object?>.Shared.Rent(Count);
            try
            {
                for (int i = 0; i < Count; i++)
                {
                    if (!RelayArguments.TryFit(arguments[i], _parameters[i], out values[i])) return false;
                }
                Build()(target, values, info);
                return true;
            }
            finally
            {
                Array.Clear(values, 0, Count);
                ArrayPool<object?>.Shared.Return(values);
            }
        }

        /// <summary>Runs the receiver with typed arguments, boxing them only when its parameters differ.</summary>
        public bool Invoke<T1, T2, T3, T4, T5>(
            object target,
            in RelayCallArguments<T1, T2, T3, T4, T5> arguments,
            RelayCallInfo info)
        {
            if (arguments.Count != Count) return false;
            if (arguments.TryInvoke(Typed, target, info)) return true;
            Span<object?> boxed = [null, null, null, null, null];
            for (int i = 0; i < arguments.Count; i++) boxed[i] = arguments.Box(i);
            return Invoke(target, boxed[..arguments.Count], info);
        }
    }
}
