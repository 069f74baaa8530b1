/*
 * Holds the names declared in one scope and hands out their definition objects; a variable's
 * definition is also its storage. ParsingContext stacks instances and searches them innermost
 * first, then the global one, so a lookup here answers null for a missing name instead of
 * throwing. DeclareVariable creates a variable from a type and a token, while SetVariable creates
 * or updates one from a live value. Export turns the contents back into script text and works
 * through static export state on QuorScriptBaseProgram.
 */
using System.Text;

namespace Framework.QuorScript;

/// <summary>One scope: variables and functions by exact name, in separate name spaces.</summary>
public sealed class VariablesContext
{
    private static readonly Framework.Core.WorldLocal<VariablesContext> _globalScopes = new(static () => new());

    /// <summary>
    /// The world's default global scope, shared by every program of the world compiled without its own; created
    /// empty at its first use in each world, so two games in one process never see each other's globals.
    /// </summary>
    public static VariablesContext globalVariables => _globalScopes.Value;

    private readonly Dictionary<string, VariableDefinition> _variables = new();
    private readonly Dictionary<string, FunctionDefinition> _functions = new();

    public IEnumerable<VariableDefinition> Variables => _variables.Values;

    public IEnumerable<FunctionDefinition> Functions => _functions.Values;

    /// <summary>
    /// Looks only in this scope, so a name that exists in an outer scope is shadowed rather than
    /// rejected.
    /// </summary>
    public VariableDefinition DeclareVariable(string identifier, Type? varType, Token tok)
    {
        if (_variables.TryGetValue(identifier, out VariableDefinition? existing))
        {
            // Repeating a declaration with the same type returns the existing definition with its
            // current value, not reset.
            if (existing.varType == varType) return existing;
            throw new CompilationException(
                string.Format("Line {3} - Variable ({0}) {1} cannot be redefined with type {2}",
                existing.varType, identifier, varType, tok.line));
        }
        var definition = new VariableDefinition(varType, identifier);
        _variables[identifier] = definition;
        // Initializing with null gives a value type its default, so an int starts at 0; other
        // variables start as null.
        definition.Initialize(null);
        return definition;
    }

    public VariableDefinition? GetVariable(string identifier) => _variables.GetValueOrDefault(identifier);

    public FunctionDefinition? GetFunction(string identifier) => _functions.GetValueOrDefault(identifier);

    public bool HasVariable(string identifier) => _variables.ContainsKey(identifier);

    public FunctionDefinition DeclareFunction(
        string identifier,
        VariableDefinition? returnVariable,
        List<VariableDefinition> functionParams,
        Expression statements)
    {
        var function = new FunctionDefinition(identifier, returnVariable, functionParams, statements);
        // Unlike a variable, a function declared again under the same name silently replaces the
        // earlier entry.
        _functions[identifier] = function;
        return function;
    }

    public void SetVariable(string identifier, object? value, bool readOnly = false)
    {
        if (value == null) throw new ArgumentNullException(nameof(value), "A variable's type comes from its value.");
        Type type = value.GetType();
        if (_variables.TryGetValue(identifier, out VariableDefinition? existing))
        {
            // The match must be exact, with no widening: an int value is refused for a variable
            // declared as long.
            if (existing.varType != type)
                throw new RunTimeException(string.Format("Variable {0} {1} cannot be redefined with type {2}",
                    existing.varType, identifier, type));
            // The two flags have opposite senses, so equality means a mismatch: a writable
            // variable has canAffect true and clashes with readOnly true. A read-only variable can
            // still be updated here by passing readOnly true again.
            if (existing.canAffect == readOnly)
                throw new RunTimeException(string.Format(
                    "Variable {0} {1} cannot be redefined with different read/write status",
                    existing.varType, identifier));
            existing.SetValue(value);
            return;
        }
        var definition = new VariableDefinition(type, identifier, readOnly);
        _variables[identifier] = definition;
        definition.SetValue(value);
    }

    /// <summary>Writes the scope's variables as "static" declarations with their values, then its functions.</summary>
    public void Export(StringBuilder builder)
    {
        // The cast picks the constructor that takes a scope; a bare null would fit both overloads.
        QuorScriptBaseProgram.exportContext = new ParsingContext((VariablesContext?)null, true);
        QuorScriptBaseProgram.exportContextStackDepth = QuorScriptBaseProgram.exportContext.StackDepth;
        foreach (VariableDefinition variable in _variables.Values)
        {
            // Checked before "static " is written, because variable.Export would return false for
            // a known variable and leave the prefix dangling.
            if (QuorScriptBaseProgram.exportedVariables.Contains(variable)) continue;
            builder.Append("static ");
            variable.Export(builder, true);
        }
        if (_variables.Count > 0) builder.Append('\n');
        foreach (FunctionDefinition function in _functions.Values) function.Export(builder);
    }

    /// <summary>
    /// Copies the name tables but shares the definitions: a value set through either scope shows in
    /// both, while a name added later to one stays unknown to the other.
    /// </summary>
    public VariablesContext Clone()
    {
        var clone = new VariablesContext();
        foreach (var (name, variable) in _variables) clone._variables[name] = variable;
        foreach (var (name, function) in _functions) clone._functions[name] = function;
        return clone;
    }

    public void GetSymbols(HashSet<string> symbols)
    {
        foreach (string name in _variables.Keys) symbols.Add(name);
        // A function with parameters is listed with an open parenthesis, as "name(", and one
        // without as "name()", which tells it from a variable of the same name.
        foreach (FunctionDefinition function in _functions.Values)
            symbols.Add(function.identifier + (function.parameters.Count > 0 ? "(" : "()"));
    }
}
