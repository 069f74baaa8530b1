using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>
/// The precompiled record-script classes of this program: the marked classes of its own module only, by exact
/// name. An "@" text from content can name nothing else, so downloaded data never binds to an arbitrary class.
/// </summary>
public static class RecordScriptRegistry
{
    private static readonly Lazy<IReadOnlyDictionary<string, Type>> ByName = new(Build);

    /// <summary>Every precompiled script class, by its simple name.</summary>
    public static IReadOnlyDictionary<string, Type> Classes => ByName.Value;

    /// <summary>The class an "@" script text names ("@" optional), or none; names compare exactly.</summary>
    public static Type? Find(string? script)
    {
        if (string.IsNullOrEmpty(script)) return null;
        string name = script[0] == '@' ? script[1..] : script;
        return Classes.GetValueOrDefault(name);
    }

    private static IReadOnlyDictionary<string, Type> Build()
    {
        var byName = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var type in typeof(RecordScriptRegistry).Assembly.GetTypes())
        {
            if (type.IsClass && type.IsDefined(typeof(QuorScriptClassAttribute), false)) byName.TryAdd(type.Name, type);
        }
        return byName;
    }
}
