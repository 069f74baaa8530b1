using System.Collections;
using Quorbel.Async;
using Quorbel.Serialization;
using Vexel;

namespace Online.Legacy;

/// <summary>
/// A legacy service whose address comes from the service configuration: a versioned one from the application
/// configuration, an unversioned one from the endpoint table. Its answers come in the <see cref="ServerResponse{T}"/>
/// envelope.
/// </summary>
public abstract class GenericScheduledService : ScheduledService
{
    private readonly string name;
    private readonly string? version;

    protected GenericScheduledService(string appId, Behaviour? runner, string name)
        : this(appId, runner, name, null)
    {
    }

    protected GenericScheduledService(string appId, Behaviour? runner, string name, string? version)
        : base(2, false)
    {
        this.appId = appId;
        this.runner = runner;
        this.name = name;
        this.version = version;
    }

    public override string Name => name;

    public string? Version => version;

    public string? BaseUrl
    {
        get
        {
            var configuration = Configuration;
            return version != null ? configuration.GetServiceUrl(name, version) : configuration.GetEndpointUrl(name);
        }
    }

    /// <summary>The base address, with the path after it; null when there is no base address.</summary>
    public string? MakeUrl(string? relativePath)
    {
        string? baseUrl = BaseUrl;
        if (string.IsNullOrEmpty(relativePath)) return baseUrl;
        if (string.IsNullOrEmpty(baseUrl)) return null;
        return baseUrl + relativePath;
    }

    /// <summary>A step routine: GET with the token; the answer's data goes into <paramref name="response"/>.</summary>
    public IEnumerator Get<RESP>(string? relativePath, OperationStatus? status, RESP response)
        where RESP : class, IMessagePackable, new()
    {
        string? url = MakeUrl(relativePath);
        var request = WebRequest.GetMessageWithAuth(url);
        request.Tag = "GET " + url;
        return Run(request, status, response);
    }

    /// <summary>A step routine: POST of <paramref name="request"/> with the token, as <see cref="Get{RESP}"/>.
    /// </summary>
    public IEnumerator Post<REQ, RESP>(string? relativePath, REQ request, OperationStatus? status, RESP response)
        where REQ : IMessagePackable
        where RESP : class, IMessagePackable, new()
    {
        string? url = MakeUrl(relativePath);
        var web = WebRequest.PostObjectAsMessageWithAuth(url, request);
        web.Tag = "POST " + url;
        return Run(web, status, response);
    }

    // The service configuration of the host; the configuration service itself when it has no host yet.
    private ServiceConfigService Configuration =>
        OnlineBehaviour.Instance?.OwnConfiguration ?? this as ServiceConfigService ?? OnlineBehaviour.Configuration;

    private IEnumerator Run<RESP>(WebRequest request, OperationStatus? status, RESP response)
        where RESP : class, IMessagePackable, new()
    {
        status = OperationStatus.MakeOrReset(status);
        yield return RunWebRequest(request, status);
        // A body that does not decode is logged by the request and leaves the record as far as it was filled.
        if (status.Successful) request.UnpackResponse(new ServerResponse<RESP> { data = response });
    }
}
