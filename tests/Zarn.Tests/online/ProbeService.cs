using System.Collections;
using Online;
using Vexel;

namespace Zarn.Tests.online;

/// <summary>A backend service with nothing of its own, opening the base's routine and builders to the tests.</summary>
internal sealed class ProbeService : ServiceComponent<ProbeService>
{
    public static string Api(string service, string path) => MakeGameApiUrl(service, path);

    public static string Function(string name) => MakeFunctionUrl(name);

    public IEnumerator Send(WebRequest request, OperationResult<DummyObject>? result) => RunRequest(request, result);

    public IEnumerator Once(WebRequest request) => RunRequest(request);

    public IEnumerator Do<TReq, TResp>(string method, string service, string path, TReq? post,
        OperationResult<TResp>? result, bool finish = true)
        where TResp : class =>
        DoRequest(method, service, path, post, result, finish);

    public IEnumerator Guarded<TReq, TResp>(TReq? post, OperationResult<TResp> result, bool precondition)
        where TResp : class =>
        Operation(HttpMethods.Post, "probe", "/guarded", () => post, result, () => precondition);

    public static TO? ReadPref<TO>(string name)
        where TO : class => GetPlayerPref<TO>(name);

    public static void WritePref<TO>(string name, TO value) => SetPlayerPref(name, value);
}
