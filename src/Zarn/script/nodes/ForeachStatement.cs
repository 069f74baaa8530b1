/*
 * Runs a foreach loop over an array or over any type with a suitable GetEnumerator method. The
 * constructor decides which, resolves the enumerator members once and checks the loop variable's
 * type against the element type. Execute then follows the matching branch: for each element it
 * takes a limit step, sets the variable, runs the body and lets LeavesLoop decide from the flow
 * whether to stop. Both branches finish in EndLoop, which receives the same flow.
 */
using System.Reflection;
using System.Text;

namespace Framework.QuorScript;

/// <summary>"foreach": arrays by index, anything else through its resolved enumerator methods.</summary>
public sealed class ForeachStatement : FlowExpression
{
    private static readonly List<Type?> _emptyTypes = new();

    private readonly VariableDefinition _variable;
    private readonly Expression _expCollection;
    private readonly Expression _statements;
    private readonly MethodInfo? _GetEnumerator;
    private readonly MethodInfo? _moveNextMethod;
    private readonly PropertyInfo? _currentProperty;
    /// <summary>
    /// These three invokers are either all set or all null. Null marks the array case, and Execute
    /// tests only the first before it relies on the others.
    /// </summary>
    private readonly FastInvoker? _getEnumerator;
    private readonly FastInvoker? _moveNext;
    private readonly FastInvoker? _current;

    public ForeachStatement(VariableDefinition variable, Expression collection, Expression statements, Token token)
    {
        _variable = variable;
        _expCollection = collection;
        _statements = statements;
        Type? collectionType = collection.GetEvalType();
        Type? elementType;
        if (collectionType is { IsArray: true })
        {
            elementType = collectionType.GetElementType();
        }
        else
        {
            string error = string.Format("Line {0} - Expected IEnumerable in foreach statement", token.line);
            if (collectionType == null) throw new CompilationException(error);
            // The lookup goes by method name and an empty argument list, so the collection is
            // accepted for its members and not for an interface. The empty list is copied for each
            // lookup, which keeps the shared static one out of the callee's hands.
            _GetEnumerator = MethodResolution.Get(collectionType, false, "GetEnumerator", [.. _emptyTypes], null, null)
                             ?? throw new CompilationException(error);
            Type enumeratorType = _GetEnumerator.ReturnType;
            _moveNextMethod = MethodResolution.Get(enumeratorType, false, "MoveNext", [.. _emptyTypes], null, null);
            _currentProperty = MethodResolution.GetProperty(enumeratorType, "Current", false);
            // The getter must be public, because GetGetMethod without an argument ignores the
            // others. This check is what lets the code below use the getter without a null test.
            if (_moveNextMethod == null || _currentProperty?.GetGetMethod() == null) throw new CompilationException(
                error);
            elementType = _currentProperty.PropertyType;
            _getEnumerator = FastInvoker.For(_GetEnumerator);
            _moveNext = FastInvoker.For(_moveNextMethod);
            _current = FastInvoker.For(_currentProperty.GetGetMethod()!);
        }
        if (TypeConversion.CanConvert(variable.varType, elementType) < 0)
        {
            throw new CompilationException(string.Format(
                "Line {2} - Collection type is not compatible with {0} {1} in foreach statement",
                variable.varType?.FullName, variable.identifier, token.line));
        }
    }

    public override void Execute(ref FlowControl flow)
    {
        object? collection = _expCollection.Eval();
        if (_getEnumerator == null)
        {
            var array = (Array)collection!;
            for (int i = 0; i < array.Length; i++)
            {
                // Comes before the body, so a loop whose body is empty still passes through the
                // limits: three elements make three steps.
                ScriptLimits.Step();
                _variable.SetValue(array.GetValue(i));
                // The body reports break, continue or return through flow, so the test after it
                // has to run before the next element is fetched.
                _statements.Execute(ref flow);
                if (LeavesLoop(ref flow)) break;
            }
        }
        else
        {
            object? enumerator = _getEnumerator.Invoke(collection, []);
            // MoveNext runs before the first read of Current, as an enumerator starts ahead of its
            // first element; an empty collection never sets the variable.
            while ((bool)_moveNext!.Invoke(enumerator, [])!)
            {
                ScriptLimits.Step();
                _variable.SetValue(_current!.Invoke(enumerator, []));
                _statements.Execute(ref flow);
                if (LeavesLoop(ref flow)) break;
            }
        }
        // Reached after a normal end as well as after an early exit, but not when the body throws.
        EndLoop(ref flow);
    }

    public override void ExportImpl(StringBuilder builder)
    {
        builder.Append("foreach (");
        _variable.Export(builder, false);
        builder.Append(" in ");
        _expCollection.Export(builder);
        builder.Append(")\n{\n");
        ScriptExport.Body(_statements, builder);
        builder.Append("}\n");
    }
}
