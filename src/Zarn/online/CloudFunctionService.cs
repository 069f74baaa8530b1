namespace Online;

/// <summary>
/// The host of every cloud-function call: a component of the online object with no state of its own. Its two
/// class operations start a call on it and report through a callback, without the caller waiting.
/// </summary>
public sealed class CloudFunctionService : ServiceComponent<CloudFunctionService>
{
    /// <summary>What <see cref="CallNamed{TReq,TResp}"/> puts before the name.</summary>
    public const string NamedPrefix = "gpp-";

    /// <summary>
    /// Calls the function (MessagePack, POST) once with <paramref name="request"/>; <paramref name="callback"/>
    /// gets the finished result on the main thread. Without the service no call starts and it never runs.
    /// </summary>
    public static void CallCore<TReq, TResp>(string funcName, TReq request, Action<OperationResult<TResp>> callback)
        where TResp : class
    {
        ArgumentNullException.ThrowIfNull(funcName);
        var function = new CloudFunction(funcName);
        var result = new OperationResult<TResp> { Callback = callback };
        if (Instance is { } service) service.StartCoroutine(function.Call(request, result));
    }

    /// <summary><see cref="CallCore{TReq,TResp}"/> of "gpp-" and the name.</summary>
    public static void CallNamed<TReq, TResp>(string funcName, TReq request, Action<OperationResult<TResp>> callback)
        where TResp : class =>
        CallCore(NamedPrefix + funcName, request, callback);

    /// <summary>The function's address, as the service base builds it.</summary>
    internal static string FunctionUrl(string funcName) => MakeFunctionUrl(funcName);
}
