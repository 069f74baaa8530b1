using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Framework.Save;

/// <summary>
/// The saved form of models: one member per public instance property and field, named as declared; null and
/// default values left out, reference loops skipped, enumerations as numbers, no type tags. Reading makes each
/// model with its parameterless constructor and assigns members through their setters, so values re-enter the
/// bag typed; a "$type" member never chooses the class.
/// </summary>
public static class SavedForm
{
    // One set of settings per context type for the whole process: the contracts are then built once, and can be
    // built ahead of the first read (the settings are frozen after first use and safe to share between threads).
    private static readonly ConcurrentDictionary<Type, JsonSerializerOptions> _compiledByContract = new();

    private static readonly ConditionalWeakTable<JsonSerializerOptions, JsonSerializerOptions> _withoutLoopChecks = new();

    public static JsonSerializerOptions Options { get; } = new()
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { UseReadMakers } },
        IncludeFields = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
        ReferenceHandler = ReferenceHandler.IgnoreCycles,
    };

    /// <summary>
    /// The saved form read through compiled contracts first: a source-generated context writes the same text
    /// without building the contract by reflection; a type the context lacks is still built by reflection.
    /// </summary>
    public static JsonSerializerOptions Compiled(IJsonTypeInfoResolver contract) => new(Options)
    {
        TypeInfoResolver = JsonTypeInfoResolver.Combine(contract, new DefaultJsonTypeInfoResolver())
            .WithAddedModifier(UseReadMakers),
    };

    // A model that says how its readers make it (IMadeToRead) is made so; the rest by their constructors.
    private static void UseReadMakers(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Type.IsValueType) return;
        Type? maker = Array.Find(info.Type.GetInterfaces(), static i =>
            i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IMadeToRead<>));
        if (maker == null || maker.GetGenericArguments()[0] != info.Type) return;
        var make = typeof(SavedForm).GetMethod(nameof(ReadMaker), BindingFlags.NonPublic | BindingFlags.Static)!;
        info.CreateObject = (Func<object>)make.MakeGenericMethod(info.Type).Invoke(null, null)!;
    }

    private static Func<object> ReadMaker<T>()
        where T : class, IMadeToRead<T> => static () => T.MakeToRead();

    /// <summary>
    /// The saved form through the compiled contract of a context type (<see cref="Compiled(IJsonTypeInfoResolver)"/>):
    /// the same instance for every call with that type.
    /// </summary>
    /// <exception cref="ArgumentException">The type is no source-generated context that can be made.</exception>
    public static JsonSerializerOptions Compiled(Type contract)
    {
        if (!typeof(JsonSerializerContext).IsAssignableFrom(contract) || contract.IsAbstract)
            throw new ArgumentException(contract.FullName + " is no JSON serializer context", nameof(contract));
        return _compiledByContract.GetOrAdd(contract, static type => Compiled(BoundContext(type)));
    }

    // A generated context's shared instance is bound to the settings it was generated with. One made with its
    // parameterless constructor has default settings, and a generated writer that hands a member to a type without
    // a writer of its own (a member with its own converter) would have that type write with them: every default
    // value written, where the saved form leaves it out.
    private static IJsonTypeInfoResolver BoundContext(Type type) =>
        type.GetProperty("Default", BindingFlags.Public | BindingFlags.Static)?.GetValue(null) as JsonSerializerContext
        ?? (IJsonTypeInfoResolver)Activator.CreateInstance(type)!;

    /// <summary>
    /// The same form without reference-loop handling, made once per form: the same text for every tree without a
    /// loop, written faster; a tree with a loop fails with a <see cref="JsonException"/> at the writer's depth
    /// limit instead of being skipped.
    /// </summary>
    public static JsonSerializerOptions WithoutLoopChecks(JsonSerializerOptions form) =>
        _withoutLoopChecks.GetValue(form, static f => new JsonSerializerOptions(f) { ReferenceHandler = null });

    /// <summary>
    /// Builds the contract of <paramref name="root"/> and of every type reachable from it (members, elements,
    /// keys, derived types) in <paramref name="options"/>, as reads and writes would on first use. A type the
    /// settings cannot handle is left for that use to report.
    /// </summary>
    public static void BuildContracts(JsonSerializerOptions options, Type root)
    {
        var seen = new HashSet<Type>();
        var pending = new Stack<Type>();
        pending.Push(root);
        while (pending.TryPop(out Type? type))
        {
            if (!seen.Add(type)) continue;
            JsonTypeInfo info;
            try
            {
                info = options.GetTypeInfo(type);
            }
            catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
            {
                continue;
            }
            foreach (JsonPropertyInfo member in info.Properties) pending.Push(member.PropertyType);
            if (info.ElementType is { } element) pending.Push(element);
            if (info.KeyType is { } key) pending.Push(key);
            foreach (JsonDerivedType derived in info.PolymorphismOptions?.DerivedTypes ?? [])
                pending.Push(derived.DerivedType);
        }
    }

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static string Serialize(object value, Type type) => JsonSerializer.Serialize(value, type, Options);

    /// <exception cref="JsonException">Text that is not the saved form of <typeparamref name="T"/>.</exception>
    public static T? Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    public static object? Deserialize(string json, Type type) => JsonSerializer.Deserialize(json, type, Options);
}
