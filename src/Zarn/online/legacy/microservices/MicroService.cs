using System.Collections;
using Quorbel.Async;
using Quorbel.Serialization;

namespace Online.Legacy;

/// <summary>
/// Base of the legacy micro-services: an address on the current environment's legacy host, and one call as a
/// step routine on the host (<see cref="SendRequest"/>), its answer in the <see cref="MicroServiceResponse"/>
/// envelope.
/// </summary>
public abstract class MicroService : ScheduledService
{
    public const string GET = "GET";
    public const string POST = "POST";
    public const string PUT = "PUT";
    public const string DELETE = "DELETE";

    private readonly string name;
    private string? baseUrl;

    protected MicroService(string name)
        : base(2, false)
    {
        this.name = name;
        runner = OnlineBehaviour.Instance;
        appId = OnlineBehaviour.Instance?.applicationId ?? string.Empty;
    }

    public override string Name => name;

    /// <summary>The scheme, the legacy host of the environment, "/api/" and the name; kept once an environment is
    /// set.</summary>
    public string BaseUrl
    {
        get
        {
            if (baseUrl != null) return baseUrl;
            var environment = ServiceConfigService.Environment;
            string url = OnlineBehaviour.Endpoints.LegacyApi(environment) + "/" + name;
            if (environment != OnlineEnvironment.none) baseUrl = url;
            return url;
        }
    }

    /// <summary>
    /// A step routine: one call of <paramref name="method"/> on the path, <paramref name="message"/> as its body
    /// when there is one, the token when one is set; the answer's data is read into <paramref name="response"/>.
    /// </summary>
    public IEnumerator SendRequest(string method, string path, IMessagePackable? message, OperationStatus? status,
        IMessagePackable? response)
    {
        status = OperationStatus.MakeOrReset(status);
        var request = WebRequest.RequestWithOptionalAuth(method, BaseUrl + path, message);
        request.Tag = method + ": " + Name + path;
        return Run(request, status, response);
    }

    private IEnumerator Run(WebRequest request, OperationStatus status, IMessagePackable? response)
    {
        yield return RunWebRequest(request, status);
        if (status.Successful) request.UnpackResponse(new MicroServiceResponse { data = response });
        else logger.Error("Request error {0}: {1}", request.ResponseCode, request.getResponseString());
    }
}
