/*
 * Resolves a method call while compiling and invokes it at run time. The constructor finds the
 * overload from the static argument types and settles on one of two lanes: _values for unboxed
 * arguments or opParams for boxed ones. EvalValue and EvalBoxed then follow the same order:
 * arguments, omitted defaults, target, delegate check, invocation. A failure inside the invocation
 * goes through Reported to the error log and the call yields an empty result, while a
 * ScriptLimitException passes through untouched.
 */
using System.Reflection;
using System.Text;
using Framework.Core;

namespace Framework.QuorScript;

/// <summary>
/// target.name(args) and target.name&lt;types&gt;(args). A failing invocation is reported and yields null.
/// Reuses one argument array per node: never evaluated by two threads at once. The arguments travel on the unboxed
/// lane, so a number reaches the member without a box, unless the member needs them as objects (a trailing
/// parameter array, a by-reference parameter, a metered member).
/// </summary>
public sealed partial class MethodCallExpression : Expression
{
    private readonly Expression _varReference;
    private readonly Expression[] _paramsList;
    private readonly bool _isStatic;
    private readonly MethodInfo _method;
    private readonly Token _token;
    private readonly ParameterInfo[] paramInfos;
    private readonly Type[] genericArguments;
    private readonly bool isLastArgumentParam;
    private readonly object?[] opParams;
    /// <summary>
    /// Null means the call is boxed. Either this array or opParams has the length of the parameter
    /// list, and the unused one is null or empty.
    /// </summary>
    private readonly ScriptValue[]? _values;
    private readonly FastInvoker _invoker;
    private readonly Type? _paramsElementType;
    private readonly bool _invokesDelegate;
    private RuntimeTypeCheck _check;

    public MethodCallExpression(Expression target, List<Expression> arguments, Token name)
        : this(target, null, arguments, name)
    {
    }

    public MethodCallExpression(Expression target, List<Type>? typeArguments, List<Expression> arguments, Token name)
    {
        _token = name;
        try
        {
            // Decides which type is searched and whether the call is static; a static call never
            // evaluates its target expression.
            Type searched = StaticAccess.Resolve(target, out _isStatic, out _);
            List<Type?> argTypes = arguments.Select(a => a.GetEvalType()).ToList();
            _method = MethodResolution.Get(searched, _isStatic, name.value, argTypes, typeArguments, arguments) ??
                      throw NotFound(searched, arguments);
        }
        catch (Exception e)
        {
            // Wraps every resolution failure, including the one from NotFound, to add the line and
            // the method name. Only the message of the first exception is carried over.
            throw new CompilationException(
                string.Format("Line {0} - Cannot resolve function '{1}' - {2}", name.line, name.value,
                e.Message));
        }
        _varReference = target;
        _paramsList = arguments.ToArray();
        paramInfos = _method.GetParameters();
        genericArguments = _method.IsGenericMethod ? _method.GetGenericArguments() : Type.EmptyTypes;
        isLastArgumentParam = paramInfos.Length > 0 && ReflectionHelper.IsParams(paramInfos[^1]);
        if (isLastArgumentParam) _paramsElementType = paramInfos[^1].ParameterType.GetElementType();
        _invoker = FastInvoker.For(_method);
        // A call on a delegate type, such as Invoke, has its target checked before each
        // invocation.
        _invokesDelegate = typeof(Delegate).IsAssignableFrom(_method.DeclaringType);
        if (!isLastArgumentParam && _invoker.HasValueLane) _values = new ScriptValue[paramInfos.Length];
        opParams = _values == null ? new object?[paramInfos.Length] : [];
    }

    public override Type? GetEvalType() => _method.ReturnType;

    public override object? Eval() => _values != null ? EvalValue().ToObject() : EvalBoxed();

    internal override ScriptValue EvalValue()
    {
        if (_values == null) return ScriptValue.From(EvalBoxed());
        // Arguments run before the target and outside the try block. A failing argument therefore
        // travels out to the caller and is not reported as a failure of this method.
        for (int i = 0; i < _paramsList.Length; i++) _values[i] = _paramsList[i].EvalValue();
        // Fills the optional parameters the script left out: with two parameters and one argument,
        // slot 1 receives the declared default of the second.
        for (int i = _paramsList.Length; i < paramInfos.Length; i++)
            _values[i] = ScriptValue.Of(paramInfos[i].DefaultValue);
        object? target = _isStatic ? null : _varReference.Eval();
        try
        {
            if (_invokesDelegate) _check.Check(target, _token.line);
            return _invoker.InvokeValues(target, _values);
        }
        catch (Exception e) when (e is not ScriptLimitException)
        {
            // The failure stops here, so the script goes on after a failed call.
            Reported(target, e);
            return default;
        }
    }

    private object? EvalBoxed()
    {
        FillArguments();
        object? target = _isStatic ? null : _varReference.Eval();
        try
        {
            if (_invokesDelegate) _check.Check(target, _token.line);
            return _invoker.Invoke(target, opParams);
        }
        // A spent budget ends the run; any other failure of the call is reported and yields null.
        catch (Exception e) when (e is not ScriptLimitException)
        {
            Reported(target, e);
            return null;
        }
    }

    private void Reported(object? target, Exception e)
    {
        QuorScriptManager manager = QuorScriptManager.Instance;
        // The arguments are read back from whichever array the lane filled, so this must run
        // before another evaluation of the node overwrites them.
        manager.AddErrorLog(Report(target, _values?.Select(v => v.ToObject()).ToArray() ?? opParams));
        manager.DisplayException(e);
    }

    private void FillArguments()
    {
        if (isLastArgumentParam)
        {
            // Splits the arguments at the trailing parameter array. With three parameters and five
            // arguments, two are fixed and three go into the array; with only two arguments the
            // method receives an empty array, not null.
            int fixedCount = paramInfos.Length - 1;
            for (int i = 0; i < fixedCount; i++) opParams[i] = _paramsList[i].Eval();
            int rest = Math.Max(0, _paramsList.Length - fixedCount);
            // Created anew for each call, so a method that keeps the array is not affected by
            // later calls, although opParams itself is reused.
            Array extra = Array.CreateInstance(_paramsElementType!, rest);
            for (int i = 0; i < rest; i++) extra.SetValue(_paramsList[fixedCount + i].Eval(), i);
            opParams[fixedCount] = extra;
            return;
        }
        for (int i = 0; i < _paramsList.Length; i++) opParams[i] = _paramsList[i].Eval();
        for (int i = _paramsList.Length; i < paramInfos.Length; i++) opParams[i] = paramInfos[i].DefaultValue;
    }

    public override void ExportImpl(StringBuilder builder)
    {
        _varReference.Export(builder);
        builder.Append('.').Append(_token.value);
        // The type arguments come from the resolved method and not from the script text, so they
        // are written even when the script did not spell them out.
        if (genericArguments.Length > 0)
            builder.Append('<').Append(string.Join(", ",
                genericArguments.Select(TypeHelper.GetFriendlyName))).Append('>');
        builder.Append('(');
        // Only the arguments the script wrote are exported; defaults filled in at run time do not
        // appear.
        for (int i = 0; i < _paramsList.Length; i++)
        {
            if (i > 0) builder.Append(", ");
            _paramsList[i].Export(builder);
        }
        builder.Append(')');
    }
}
