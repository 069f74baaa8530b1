using System.Collections.Concurrent;
using System.Reflection;

namespace Vexel;

public sealed partial class GameObject
{
    private static readonly ConcurrentDictionary<(Type, string, bool), MessageReceiver?> _messageMethods = new();

    /// <summary>
    /// Calls the method named methodName (any visibility; no parameter, or one taking value) on every behaviour
    /// of this object, in component order, now. A null value calls methods without a parameter, or with an
    /// optional one (which then gets its default). With <see cref="SendMessageOptions.RequireReceiver"/>, no
    /// receiver logs an error. A value the receiver's parameter can't take, and exceptions from receivers, are
    /// logged; the other receivers still run. Main thread only.
    /// </summary>
    public void SendMessage(
        string methodName,
        object? value = null,
        SendMessageOptions options = SendMessageOptions.DontRequireReceiver)
    {
        Engine.AssertMainThread();
        bool received = false;
        foreach (Component component in _components.ToArray())
        {
            if (component is not Behaviour || component.IsDestroyed) continue;
            MessageReceiver? receiver = FindReceiver(component.GetType(), methodName, value is not null);
            if (receiver is null) continue;
            received = true;
            receiver.Call(component, value);
        }
        if (!received && options == SendMessageOptions.RequireReceiver)
        {
            EngineConsole.Error($"SendMessage {methodName} has no receiver on '{name}'.");
        }
    }

    private static MessageReceiver? FindReceiver(Type type, string methodName, bool hasValue)
        => _messageMethods.GetOrAdd((type, methodName, hasValue), static key => Lookup(key.Item1, key.Item2,
            key.Item3));

    private static MessageReceiver? Lookup(Type type, string methodName, bool hasValue)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (Type? t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (MethodInfo method in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (method.Name != methodName) continue;
                ParameterInfo[] parameters = method.GetParameters();
                if (parameters.Length == 0) return new MessageReceiver(method, null);
                if (parameters.Length == 1 && (hasValue || parameters[0].HasDefaultValue))
                {
                    return new MessageReceiver(method, parameters[0].ParameterType);
                }
            }
        }
        return null;
    }

    /// <summary>A found receiver method and the type of its one parameter (null when it takes none).</summary>
    private sealed record MessageReceiver(MethodInfo Method, Type? ParameterType)
    {
        public void Call(Component component, object? value)
        {
            object?[]? arguments = ParameterType is null ? null : new[] { value ?? Type.Missing };
            try
            {
                Method.Invoke(component, arguments);
            }
            catch (TargetInvocationException error)
            {
                component.Engine.ReportException(error.InnerException ?? error);
            }
            catch (ArgumentException)
            {
                // Thrown before the call when the value doesn't fit the parameter: that receiver is skipped.
                EngineConsole.Error($"SendMessage {Method.Name} on '{component.name}' takes a {ParameterType?.Name}, "
                    + $"not a {value?.GetType().Name}.");
            }
        }
    }
}
