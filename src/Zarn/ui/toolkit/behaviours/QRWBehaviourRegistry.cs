using Vexel;

namespace QuorWin;

/// <summary>
/// The behaviour classes a layout may attach by name. Layouts can arrive in downloaded packages, so a behaviour
/// name resolves only through this explicit table, never through a search of the loaded types. Names are matched
/// exactly, after every "Behaviors." is removed. Main thread only.
/// </summary>
public sealed class QRWBehaviourRegistry
{
    public const string NamePrefix = "Behaviors.";

    private readonly Dictionary<string, Type> _types = new(StringComparer.Ordinal);

    /// <summary>The registry the element code and the content builder consult, holding the toolkit's own.</summary>
    public static QRWBehaviourRegistry Shared { get; } = BuiltInBehaviours.Register(new QRWBehaviourRegistry());

    /// <summary>The registered names, in no particular order.</summary>
    public IEnumerable<string> Names => _types.Keys;

    /// <summary>Registers a behaviour component class under its class name.</summary>
    public void Register<T>() where T : Component => Register(typeof(T).Name, typeof(T));

    /// <exception cref="ArgumentException">The type is not a component, or another type has the name.</exception>
    public void Register(string name, Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException(type.FullName + " is not a behaviour component", nameof(type));
        }
        if (_types.TryGetValue(name, out Type? known) && known != type)
        {
            throw new ArgumentException("The behaviour name " + name + " is taken by " + known.FullName, nameof(name));
        }
        _types[name] = type;
    }

    /// <summary>The class a layout's behaviour name stands for, or null when none is registered.</summary>
    public Type? Find(string? behaviourName) =>
        behaviourName == null ? null : _types.GetValueOrDefault(StripPrefix(behaviourName));

    /// <summary>The name with every "Behaviors." removed.</summary>
    public static string StripPrefix(string behaviourName) =>
        behaviourName.Replace(NamePrefix, string.Empty, StringComparison.Ordinal);
}
