using System.Text;

namespace Framework.QuorScript;

public abstract partial class QuorScriptBaseProgram
{
    /// <summary>The parsing context whose local declarations were written last in the running export.</summary>
    public static ParsingContext? exportContext;

    /// <summary>The scope depth recorded with <see cref="exportContext"/>.</summary>
    public static int exportContextStackDepth;

    /// <summary>Variables already declared in the running export; each is declared once.</summary>
    public static readonly HashSet<VariableDefinition> exportedVariables = new(ReferenceEqualityComparer.Instance);

    /// <summary>Writes the program's variables and functions back as script text. One export at a time.</summary>
    public virtual void Export(StringBuilder builder)
    {
        exportedVariables.Clear();
        _exposedScope?.Export(builder);
    }
}
