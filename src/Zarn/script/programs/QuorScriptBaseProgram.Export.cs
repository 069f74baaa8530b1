using System.Text;

namespace Framework.QuorScript;

public abstract partial class QuorScriptBaseProgram
{
    private static readonly Framework.Core.WorldLocal<ExportState> _exports = new(static () => new ExportState());

    /// <summary>The parsing context whose local declarations were written last in the world's running export.
    /// </summary>
    public static ParsingContext? exportContext
    {
        get => _exports.Value.Context;
        set => _exports.Value.Context = value;
    }

    /// <summary>The scope depth recorded with <see cref="exportContext"/>.</summary>
    public static int exportContextStackDepth
    {
        get => _exports.Value.StackDepth;
        set => _exports.Value.StackDepth = value;
    }

    /// <summary>Variables already declared in the world's running export; each is declared once.</summary>
    public static HashSet<VariableDefinition> exportedVariables => _exports.Value.Variables;

    /// <summary>Writes the program's variables and functions back as script text. One export at a time.</summary>
    public virtual void Export(StringBuilder builder)
    {
        exportedVariables.Clear();
        _exposedScope?.Export(builder);
    }

    // The state of one world's text export.
    private sealed class ExportState
    {
        public ParsingContext? Context { get; set; }
        public int StackDepth { get; set; }
        public HashSet<VariableDefinition> Variables { get; } = new(ReferenceEqualityComparer.Instance);
    }
}
