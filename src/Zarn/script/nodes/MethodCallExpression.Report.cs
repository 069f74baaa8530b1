/*
 * Builds the error texts for a script method call. NotFound explains, while compiling, why no
 * overload was chosen, and its message ends up inside the exception the constructor throws. Report
 * describes an invocation that failed at run time, for the error log.
 */
using System.Text;

namespace Framework.QuorScript;

public sealed partial class MethodCallExpression
{
    /// <summary>
    /// Runs from the constructor before _method is assigned, so it may use only _token, _isStatic
    /// and its own arguments.
    /// </summary>
    private CompilationException NotFound(Type searched, List<Expression> arguments)
    {
        if (!MethodResolution.HasMethodWithName(searched, _isStatic, _token.value))
        {
            return new CompilationException(_token.line, string.Format("Cannot resolve method '{0}' from '{1}'",
                _token.value, searched.FullName));
        }
        // The tests go from broad to narrow: no such name, then a name that scripts cannot reach,
        // then arguments that do not fit. Changing the order would blame the arguments for a
        // missing method.
        if (!MethodResolution.HasReachableMethodWithName(searched, _isStatic, _token.value))
        {
            return new CompilationException(_token.line, string.Format(
                "Method '{0}' of '{1}' is not accessible from scripts", _token.value, searched.FullName));
        }
        var types = new StringBuilder();
        foreach (Expression argument in arguments)
        {
            Type? type = argument.GetEvalType();
            types.Append(type == null ? "\n\tnull" : string.Format("\n\t{0}", type));
        }
        return new CompilationException(_token.line, string.Format(
            "Cannot find suitable parameters conversion for method {0} with {1} parameters{2}",
            _token.value, arguments.Count, types));
    }

    private string Report(object? target, IReadOnlyList<object?> values)
    {
        string call = _isStatic
            ? "static " + _token.value
            : string.Format("{0} on ({1}){2}", _token.value,
                _varReference is ScriptVariableReference variable ? variable.GetVarName() : "Object",
                target?.ToString() ?? "null");
        var parameters = new StringBuilder(string.Format("{0} parameter(s)", values.Count));
        // Each value is listed with its run-time type, so 5 appears as 5 (System.Int32); null has
        // no type and is written alone.
        foreach (object? value in values)
        {
            parameters.Append(value == null ? "\n\t\tnull" : string.Format("\n\t\t {0} ({1})", value,
                value.GetType().FullName));
        }
        string invoked = string.Format("{0} {1}.{2}({3})", _method.ReturnType.Name, _method.Name,
            _method.DeclaringType?.Name, string.Join(", ", paramInfos.Select(p => p.ParameterType.Name)));
        return string.Format("Exception triggered from script line {0}\n\tCalling {1} with {2}\n\t Invoked Method: {3}",
            _token.line, call, parameters, invoked);
    }
}
