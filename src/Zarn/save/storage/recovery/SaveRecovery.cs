namespace Framework.Save;

/// <summary>
/// Turns selected values of saved files into short display texts, one per configured field. The game configures
/// none; conversions a field may name are registered here.
/// </summary>
public sealed class SaveRecovery
{
    private readonly List<SaveRecoveryFieldFormat> _fieldFormat = new();
    private readonly JsonFieldReader _reader = new();
    private readonly Dictionary<string, Func<object, object?>> _conversions = new(StringComparer.Ordinal);

    /// <summary>Makes a conversion available to fields under <paramref name="name"/>.</summary>
    public void RegisterConversion(string name, Func<object, object?> conversion) => _conversions[name] = conversion;

    public void Initialize(IEnumerable<SaveRecoveryFormatParameter?>? parameters)
    {
        foreach (var parameter in parameters ?? [])
        {
            if (parameter?.Path == null) continue;
            _fieldFormat.Add(new SaveRecoveryFieldFormat(
                parameter.Path, _reader, parameter.Prefix, parameter.Format, parameter.ClassName, _conversions));
        }
    }

    /// <summary>Every field's file with ".dat", without repeats.</summary>
    public HashSet<string> RequiredFiles => _fieldFormat.Select(f => f.File + ".dat").ToHashSet(StringComparer.Ordinal);

    /// <summary>The text of each field, in order, whose file is among <paramref name="files"/> (name without
    /// extension).</summary>
    public List<string> GetFields(IReadOnlyDictionary<string, System.Text.Json.Nodes.JsonNode> files)
    {
        var fields = new List<string>();
        foreach (var format in _fieldFormat)
        {
            if (files.TryGetValue(format.File, out var source)) fields.Add(format.ToString(source));
        }
        return fields;
    }
}
