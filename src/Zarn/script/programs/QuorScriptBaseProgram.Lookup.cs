namespace Framework.QuorScript;

public abstract partial class QuorScriptBaseProgram
{
    /// <summary>A top-level variable of this program; the global scope is not searched.</summary>
    public VariableDefinition? GetVariable(string identifier) => _exposedScope?.GetVariable(identifier);

    /// <summary>A top-level function of this program; the global scope is not searched.</summary>
    public FunctionDefinition? GetFunction(string identifier) => _exposedScope?.GetFunction(identifier);

    public FunctionDefinition? GetFunction(string identifier, Type[] paramTypes) =>
        GetFunction(identifier, paramTypes, null, null, false);

    public FunctionDefinition? GetFunction(string identifier, Type[] paramTypes, string[]? paramNames) =>
        GetFunction(identifier, paramTypes, paramNames, null, false);

    public FunctionDefinition? GetFunction(
        string identifier,
        Type[] paramTypes,
        string[]? paramNames,
        Type? returnType) =>
        GetFunction(identifier, paramTypes, paramNames, returnType, false);

    /// <summary>
    /// The function of that name whose parameters match: by count, then by name only or by each declared type
    /// accepting the given one; with a return type, the function's must be that same type.
    /// </summary>
    public FunctionDefinition? GetFunction(
        string identifier,
        Type[] paramTypes,
        string[]? paramNames,
        Type? returnType,
        bool compareByNameOnly)
    {
        FunctionDefinition? function = GetFunction(identifier);
        if (function == null) return null;
        if (returnType != null && function.returnType != returnType) return null;
        IReadOnlyList<VariableDefinition> parameters = function.parameters;
        if (parameters.Count != paramTypes.Length) return null;
        if (compareByNameOnly)
        {
            if (paramNames == null)
                throw new ArgumentException("Failed to compare by name only, no array of names provided",
                    nameof(paramNames));
            if (paramNames.Length != parameters.Count)
                throw new ArgumentException("Failed to compare by name only, incorrect number of names provided",
                    nameof(paramNames));
            for (int i = 0; i < parameters.Count; i++)
            {
                if (parameters[i].identifier != paramNames[i]) return null;
            }
            return function;
        }
        for (int i = 0; i < parameters.Count; i++)
        {
            Type? declared = parameters[i].varType;
            if (declared != null && !declared.IsAssignableFrom(paramTypes[i])) return null;
        }
        return function;
    }
}
