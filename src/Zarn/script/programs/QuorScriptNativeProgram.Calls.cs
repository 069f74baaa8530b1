using System.Reflection;

namespace Framework.QuorScript;

public sealed partial class QuorScriptNativeProgram
{
    /// <summary>True with null for a missing method; false for a missing class or a failed lookup or call.</summary>
    public override bool TryCallMethod(out object? result, string methodName, object?[]? parameters)
    {
        result = null;
        if (NativeType == null) return false;
        try
        {
            MethodInfo? method = FindMethod(methodName);
            if (method != null) result = Invoke(method, parameters);
            return true;
        }
        catch (Exception e)
        {
            LogException(e, methodName, parameters);
            return false;
        }
    }

    public override void Exec(string functionName, params object?[]? args) => CallMethod(functionName, args);

    /// <summary>A failed call gives T's default; a missing method's null result is cast like any other.</summary>
    public override T? Exec<T>(string functionName, params object?[]? args) where T : default =>
        TryCallMethod(out object? result, functionName, args) ? StrictCast<T>(result) : default;

    public override T? ExecWithDefaultResult<T>(string functionName, T? defaultValue, params object?[]? args)
        where T : class =>
        TryCallMethod(out object? result, functionName, args) ? StrictCast<T>(result) : defaultValue;
}
