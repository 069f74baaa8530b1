using System.Collections.Concurrent;
using System.Reflection;

namespace Vexel;

public sealed partial class GameObject
{
    private static readonly ConcurrentDictionary<(Type, string, bool), MethodInfo?> _messageMethods = new();

    /// <summary>
    /// Calls the method named methodName (any visibility; no parameter, or one taking value) on every behaviour
    /// of this object, in component order. With <see cref="SendMessageOptions.RequireReceiver"/>, no receiver
    /// logs an error. Exceptions from receivers are logged. Main thread only.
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
            MethodInfo? method = FindReceiver(component.GetType(), methodName, value is not null);
            if (method is null) continue;
            received = true;
            object?[]? arguments = method.GetParameters().Length == 0 ? null : new[] { value };
            try
            {
                method.Invoke(component, arguments);
            }
            catch (TargetInvocationException error)
            {
                Engine.ReportException(error.InnerException ?? error);
            }
        }
        if (!received && options == SendMessageOptions.RequireReceiver)
        {
            EngineConsole.Error($"SendMessage {methodName} has no receiver on '{name}'.");
        }
    }

    private static MethodInfo? FindReceiver(Type type, string methodName, bool hasValue)
        => _messageMethods.GetOrAdd((type, methodName, hasValue), static key => Lookup(key.Item1, key.Item2,
            key.Item3));

    private static MethodInfo? Lookup(Type type, string methodName, bool hasValue)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (Type? t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (MethodInfo method in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (method.Name != methodName) continue;
                int count = method.GetParameters().Length;
                if (count == 0 || (count == 1 && hasValue)) return method;
                if (count == 1 && method.GetParameters()[0].HasDefaultValue) return method;
            }
        }
        return null;
    }
}
