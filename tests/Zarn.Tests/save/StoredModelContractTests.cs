using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Framework.Save;

namespace Zarn.Tests.save;

/// <summary>What the game's stored models write, as the saved form itself sees their members.</summary>
public sealed class StoredModelContractTests
{
    private static readonly JsonSerializerOptions Saved =
        new(SavedForm.Options) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    public static TheoryData<Type> StoredModels() => new(StoredModelTypes());

    /// <summary>Every model type a storage declaration makes a storage of.</summary>
    internal static IEnumerable<Type> StoredModelTypes() =>
        typeof(SaveData).Assembly.GetTypes().Where(type => !type.IsAbstract
            && typeof(SaveData).IsAssignableFrom(type)
            && type.GetCustomAttributes<StorageAttribute>(inherit: false).Any());

    // A screen element or engine object in a stored model would write the interface into the player's save (and
    // build its whole contract at every start-up); a callback cannot be written at all, so the save would fail.
    [Theory]
    [MemberData(nameof(StoredModels))]
    public void NoStoredModelReachesTheInterfaceTheEngineOrACallback(Type model)
    {
        var seen = new Dictionary<Type, string>();
        Walk(model, model.Name, seen);
        var leaks = seen.Where(p => IsRunTimeOnly(p.Key)).Select(p => $"{p.Key.Name} at {p.Value}").ToList();
        Assert.True(leaks.Count == 0, string.Join("; ", leaks));
    }

    private static void Walk(Type type, string path, Dictionary<Type, string> seen)
    {
        if (!seen.TryAdd(type, path) || IsRunTimeOnly(type)) return;
        JsonTypeInfo info = Saved.GetTypeInfo(type);
        switch (info.Kind)
        {
            case JsonTypeInfoKind.Object:
                // An ignored member stays in the contract with neither accessor.
                foreach (JsonPropertyInfo member in info.Properties)
                {
                    if (member.Get is not null || member.Set is not null)
                        Walk(member.PropertyType, path + "." + member.Name, seen);
                }
                break;
            case JsonTypeInfoKind.Enumerable:
            case JsonTypeInfoKind.Dictionary:
                if (info.ElementType is { } element) Walk(element, path + "[]", seen);
                break;
        }
    }

    private static bool IsRunTimeOnly(Type type) =>
        typeof(Delegate).IsAssignableFrom(type)
        || type.Namespace is "Vexel" or "QuorWin"
        || type.Namespace?.StartsWith("Framework.UI", StringComparison.Ordinal) == true;
}
