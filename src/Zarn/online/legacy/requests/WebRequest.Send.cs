using System.Collections;
using Vexel;

namespace Online.Legacy;

public sealed partial class WebRequest
{
    /// <summary>
    /// A step routine that performs the request through the world's transport, waits for it frame by frame and
    /// classifies the outcome into <see cref="Status"/>. Nothing here retries. Callers go through
    /// <see cref="ScheduledService.RunWebRequest"/>.
    /// </summary>
    public IEnumerator Send(Behaviour? runner)
    {
        if (runner == null)
        {
            Status = RequestStatus.CLIENT_FAILURE;
            Logger.Error("No runner for request {0}", LegacyLog.Mask(Tag));
            yield break;
        }
        if (string.IsNullOrEmpty(Url) || !Url.StartsWith("http", StringComparison.Ordinal))
        {
            Status = RequestStatus.CLIENT_FAILURE;
            Logger.Error("Null or empty URL, or did not start with http, cancelling request");
            yield break;
        }
        Status = RequestStatus.SENDING;
        // Addresses and tags may hold a profile id, which is a credential here: shown cut.
        Logger.Debug("Sending {0} on {1}", Method, LegacyLog.Mask(Url));
        long start = OnlineBehaviour.TimeInMillis;
        // Released also when the routine is stopped while it waits.
        var sent = new TransportRequest(Method, Url, headers, body, contentType);
        using (var call = OnlineBehaviour.Transport.Begin(sent))
        {
            while (!call.IsDone) yield return null;
            response = call.Response;
        }
        long elapsed = OnlineBehaviour.TimeInMillis - start;
        Status = Classify(response.status);
        if (Status == RequestStatus.FINISHED)
        {
            Logger.Debug("Request {0} finished with status {1} {2} in {3}ms", LegacyLog.Mask(Tag), response.status,
                Status, elapsed);
        }
        else
        {
            string? why = string.IsNullOrEmpty(response.error) ? getResponseString() : response.error;
            Logger.Warning("Request {0} failed with status {1} {2} in {3}ms: {4}", LegacyLog.Mask(Tag),
                response.status, Status, elapsed, LegacyLog.Mask(why));
        }
    }

    /// <summary>The state an HTTP status gives; 0 (nothing came back) is a network failure.</summary>
    public static RequestStatus Classify(long code) => code switch
    {
        < 200 or (>= 300 and <= 399) => RequestStatus.NETWORK_FAILURE,
        <= 299 => RequestStatus.FINISHED,
        401 => RequestStatus.SERVER_UNAUTHORIZED,
        403 => RequestStatus.SERVER_FORBIDDEN,
        <= 499 => RequestStatus.CLIENT_BAD_REQUEST,
        503 => RequestStatus.SERVER_UNAVAILABLE,
        _ => RequestStatus.SERVER_FAILURE,
    };
}
