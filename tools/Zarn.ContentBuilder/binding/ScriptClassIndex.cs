using System.Reflection;
using Framework.QuorScript;

namespace Zarn.ContentBuilder.Binding;

/// <summary>
/// The precompiled script classes an "@" text may name: marked classes, by full name or by simple name with
/// letter case ignored, as the game's script layer resolves them.
/// </summary>
public sealed class ScriptClassIndex
{
    private readonly HashSet<string> _fullNames = new(StringComparer.Ordinal);
    private readonly HashSet<string> _simpleNames = new(StringComparer.OrdinalIgnoreCase);

    public ScriptClassIndex(IEnumerable<Assembly> assemblies)
    {
        foreach (var assembly in assemblies)
        {
            foreach (var type in AssemblyHelper.TryGetTypes(assembly))
            {
                if (!type.IsClass || !type.IsDefined(typeof(QuorScriptClassAttribute), false)) continue;
                _fullNames.Add(type.FullName ?? type.Name);
                _simpleNames.Add(type.Name);
            }
        }
    }

    /// <summary>The classes of the game's own assembly.</summary>
    public static ScriptClassIndex ForGame() => new(new[] { typeof(QuorScriptClassAttribute).Assembly });

    public bool Contains(string className) => _fullNames.Contains(className) || _simpleNames.Contains(className);
}
