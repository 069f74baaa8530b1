using System.Reflection;
using Framework.Core;

namespace Framework.QuorScript;

/// <summary>
/// An "@Name" script: not compiled, but bound to the precompiled script class of that name, whose public static
/// methods are called directly. Errors are logged, never thrown; the script manager is not involved.
/// </summary>
public sealed partial class QuorScriptNativeProgram : QuorScriptBaseProgram
{
    // Created before the base constructor compiles.
    private readonly Dictionary<MethodInfo, Delegate> delegateCache = new();
    private Type? nativeType;
    private NativeScriptClasses? _classes;

    public QuorScriptNativeProgram(string? expression) : base(expression)
    {
    }

    public QuorScriptNativeProgram(string? expression, bool lazyCompile) : base(expression, lazyCompile)
    {
    }

    public QuorScriptNativeProgram(string? expression, bool lazyCompile, VariablesContext? globalScope)
        : base(expression, lazyCompile, globalScope)
    {
    }

    public QuorScriptNativeProgram(
        string? expression,
        bool lazyCompile,
        VariablesContext? globalScope,
        bool AllowGlobals,
        object? elementContext,
        string? codeContext)
        : base(expression, lazyCompile, globalScope, AllowGlobals, elementContext, codeContext)
    {
    }

    /// <summary>The bound class, or null when no precompiled script class has the name.</summary>
    public Type? NativeType => nativeType;

    public override void Compile()
    {
        string text = _stringToCompile ?? string.Empty;
        string name = text.StartsWith('@') ? text[1..] : text;
        _classes = ScriptUtils.Runtime.NativeClasses;
        nativeType = _classes.Find(name);
        if (nativeType == null) Log.Error("Could not find native class " + name);
    }

    public override void RegisterScript(Type elementType)
    {
    }

    public override void UnregisterScript()
    {
    }

    public override bool IsMethodDefined(string methodName) => FindMethod(methodName) != null;

    public override string ToString() => nativeType?.FullName ?? string.Empty;

    /// <summary>The public method of that name, looked up once per name (a miss included).</summary>
    /// <exception cref="AmbiguousMatchException">Several public methods share the name.</exception>
    private MethodInfo? FindMethod(string methodName) =>
        nativeType == null ? null : _classes!.FindMethod(nativeType, methodName);

    // A static method is invoked directly: a delegate's dynamic call looks its method up again on every call, and
    // wraps a thrown exception the same way. An instance method keeps its open delegate, the instance first.
    private object? Invoke(MethodInfo method, object?[]? parameters) =>
        method.IsStatic ? method.Invoke(null, parameters) : GetCallable(method).DynamicInvoke(parameters);

    private Delegate GetCallable(MethodInfo method)
    {
        if (delegateCache.TryGetValue(method, out Delegate? callable)) return callable;
        callable = method.CreateDelegate();
        delegateCache[method] = callable;
        return callable;
    }

    private void LogException(Exception e, string methodName, object?[]? parameters)
    {
        object?[] args = parameters ?? [];
        Log.Exception(e, "Calling {0}.{1} with {2} parameters: ({3})", nativeType?.Name, methodName, args.Length,
            ContainerHelper.GetFormattedValueTypes(args));
    }
}
