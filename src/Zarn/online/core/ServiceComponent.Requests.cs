using System.Collections;
using Framework.Core;
using Vexel;

namespace Online;

public abstract partial class ServiceComponent<T>
{
    /// <summary>The request-error warning: status, transport error, URL, method and the answer as shown.</summary>
    public const string RequestErrorFormat = "[Online] Request Error: {0}, error: {1},\nURL: {2},\nMethod: {3},\n{4}";

    /// <summary>The warning of a 200 answer that did not decode; the body is never shown.</summary>
    public const string BadAnswerFormat = "[Online] Bad answer from {0}: not an envelope of {1}";

    // The attempt's status, read by the routine that nested it; one per routine, so resends make no garbage.
    private sealed class Attempt
    {
        public long Code;
    }

    /// <summary>
    /// Adds the backend's headers when the request goes to its own host, counts it and sends it; null, with
    /// nothing sent, logged or counted, when the switch is off or the core is gone. The headers are read now, so
    /// a resend carries the profile id and token current at the resend.
    /// </summary>
    private static WebRequest? FireRequest(WebRequest request)
    {
        OnlineCore? core = OnlineCore.Instance;
        if (!OnlineCore.OnlineEnabled || core == null) return null;
        if (OnlineCore.Settings.IsOwnHost(request.url))
        {
            request.SetRequestHeader("X-QR-AppId", OnlineCore.ApplicationId);
            SetOrRemove(request, "X-QR-ProfileId", core.ProfileId);
            SetOrRemove(request, "Authorization", string.IsNullOrEmpty(core.AuthToken) ? null : "qrb " + core.AuthToken);
        }
        core.RequestsCount++;
        return request.SendWebRequest();
    }

    private static void SetOrRemove(WebRequest request, string name, string? value)
    {
        if (string.IsNullOrEmpty(value)) request.RemoveRequestHeader(name);
        else request.SetRequestHeader(name, value);
    }

    /// <summary>Sends without waiting and without a result.</summary>
    protected static void FireAndForget(WebRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        FireRequest(request);
    }

    /// <summary>A step routine: one attempt, waited for; a failure is logged and counted.</summary>
    protected IEnumerator RunRequest(WebRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        return RunAttempt(request, new Attempt());
    }

    private IEnumerator RunAttempt(WebRequest request, Attempt attempt)
    {
        attempt.Code = ResultCodes.NoAnswer;
        if (FireRequest(request) == null) yield break;
        // The scheduler polls the request itself each frame: no step of this routine runs until it has ended.
        if (!request.isDone) yield return request;
        attempt.Code = request.responseCode;
        if (OnlineCore.Instance is not { } core) yield break;
        if (request.responseCode == 200) yield break;
        Log.Warning(RequestErrorFormat, request.responseCode, request.error, request.url,
            request.method, RequestLogBody.Show(request));
        core.RequestsFailed++;
    }

    /// <summary>
    /// A step routine: sends, records each attempt's status in <paramref name="result"/> and resends while its
    /// retry state allows, waiting max(wait, 1) seconds of real time between sends. It never decodes the answer
    /// and never finishes the result.
    /// </summary>
    public IEnumerator RunRequest<TO>(WebRequest request, OperationResult<TO>? result)
        where TO : class
    {
        ArgumentNullException.ThrowIfNull(request);
        result ??= new OperationResult<TO>();
        var attempt = new Attempt();
        yield return RunAttempt(request, attempt);
        result.Code = attempt.Code;
        while (!result.Successful && !result.Retry.Finished)
        {
            yield return new WaitForSecondsRealtime(Math.Max(result.Retry.NextRetryDelay, 1f));
            yield return RunAttempt(request, attempt);
            result.IncrementWithCode(attempt.Code);
        }
    }

    /// <summary>
    /// A whole operation: sends <paramref name="post"/> (when not null) as MessagePack with the method to the
    /// service's path, with the result's retries; on success decodes the envelope's data into the result, and
    /// finishes the result when <paramref name="finish"/> is true. A 200 answer that does not decode is logged
    /// (without its body), gets <see cref="ResultCodes.BadAnswer"/> and no data.
    /// </summary>
    protected IEnumerator DoRequest<TReq, TResp>(string method, string service, string path, TReq? post,
        OperationResult<TResp>? result, bool finish)
        where TResp : class
    {
        result ??= new OperationResult<TResp>();
        return RunOperation(method, MakeGameApiUrl(service, path), post, result, finish);
    }

    /// <summary>
    /// The operation pattern: when <paramref name="precondition"/> fails the operation ends at once, sends nothing
    /// and leaves the result unfinished (code 0, no callback); otherwise as <see cref="DoRequest{TReq,TResp}"/>,
    /// finishing the result.
    /// </summary>
    protected IEnumerator Operation<TReq, TResp>(string method, string service, string path, Func<TReq?> message,
        OperationResult<TResp> result, Func<bool>? precondition = null)
        where TResp : class
    {
        ArgumentNullException.ThrowIfNull(message);
        ArgumentNullException.ThrowIfNull(result);
        if (precondition != null && !precondition()) return Enumerable.Empty<object>().GetEnumerator();
        return RunOperation(method, MakeGameApiUrl(service, path), message(), result, true);
    }

    private IEnumerator RunOperation<TReq, TResp>(string method, string url, TReq? post, OperationResult<TResp> result,
        bool finish)
        where TResp : class
    {
        var answer = new DownloadBuffer();
        WebRequest request = WebRequest.Create(url, method);
        request.downloadHandler = answer;
        if (post != null) request.uploadHandler = MessagePack.UploadHandler(post);
        yield return RunRequest(request, result);
        if (result.Successful) DecodeAnswer(result, url, answer.data);
        if (finish) result.Finish();
    }

    private void DecodeAnswer<TResp>(OperationResult<TResp> result, string url, byte[] body)
        where TResp : class
    {
        if (MessagePack.TryDeserializeResponse(body, out TResp? data))
        {
            result.Data = data;
            return;
        }
        Log.Warning(BadAnswerFormat, url, typeof(TResp).Name);
        result.Code = ResultCodes.BadAnswer;
    }
}
