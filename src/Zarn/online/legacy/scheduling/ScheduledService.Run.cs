using System.Collections;
using Quorbel.Async;

namespace Online.Legacy;

public abstract partial class ScheduledService
{
    /// <summary>
    /// A step routine: waits frame by frame for a token, sends <paramref name="req"/> and records the outcome in
    /// <paramref name="status"/> (a new one when none is given). Refusals (no runner, throttled, no token in time)
    /// set only client-failed and send nothing.
    /// </summary>
    public IEnumerator RunWebRequest(WebRequest req, OperationStatus? status)
    {
        status = OperationStatus.MakeOrReset(status);
        if (runner == null)
        {
            req.Status = WebRequest.RequestStatus.CLIENT_FAILURE;
            status.ClientFailed = true;
            noRetryUntil = Now + NoRunnerThrottleMillis;
            logger.Error("No runner available to run web request {0}", req.Tag);
            yield break;
        }
        if (Now < noRetryUntil)
        {
            req.Status = WebRequest.RequestStatus.CLIENT_THROTTLED;
            status.ClientFailed = true;
            logger.Error("Failed to run web request because retries are blocked");
            yield break;
        }
        long waitStart = Now;
        while (!ConsumeToken())
        {
            if (discardOverflow || Now - waitStart > millisecondsQueueTimeout)
            {
                ReleaseTokenIfQueueTimedOut();
                logger.Error("Discarding request because overflow or timeout");
                status.ClientFailed = true;
                yield break;
            }
            yield return null;
        }
        yield return req.Send(runner);
        Account(req, status);
    }

    private void Account(WebRequest req, OperationStatus status)
    {
        var world = LegacyWorld.Current;
        long code = req.ResponseCode;
        status.SetHttpStatus(code);
        world.LatestResponseTime = code > 0 ? Now : 0;
        ReleaseToken();
        world.TotalRequestsDoneSoFar++;
        if (!(req.Status == WebRequest.RequestStatus.FINISHED && code is >= 200 and <= 299))
        {
            world.TotalRequestsFailedSoFar++;
        }
        world.TotalBytesDownloadedSoFar += req.BytesDownloaded;
        world.TotalBytesUploadedSoFar += req.BytesUploaded;
    }
}
