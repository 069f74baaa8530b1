using System.Collections;
using System.Text;
using Vexel;

namespace Online;

/// <summary>
/// Sends a push notification to another player through the "pushnot" function: the target's profile id and one
/// text, always under "en". A component of the online object; it reports nothing to tracking. Main thread only.
/// </summary>
public sealed class PushNotService : ServiceComponent<PushNotService>
{
    /// <summary>The one language the text travels under, whatever language it is in.</summary>
    public const string Language = "en";

    /// <summary>Starts a push without a result and returns at once: a failure only shows in the log.</summary>
    public void PushMessage(string profileId, string message) =>
        StartCoroutine(RunPushNotification(profileId, message, null));

    /// <summary>
    /// A step routine of one push: the post as JSON, with the result's retries. No target sends nothing and leaves
    /// the result unfinished; otherwise the result is finished with the request's code and no data.
    /// </summary>
    public IEnumerator RunPushNotification(string profileId, string message, OperationResult<DummyObject>? result)
    {
        result ??= new OperationResult<DummyObject>();
        if (string.IsNullOrEmpty(profileId)) yield break;
        var post = new PushPost
        {
            ApplicationId = OnlineCore.ApplicationId,
            ProfileId = profileId,
            Contents = new Dictionary<string, string> { [Language] = message },
        };
        WebRequest request = WebRequest.Create(MakeFunctionUrl("pushnot"), HttpMethods.Post);
        request.uploadHandler = new UploadBody(Encoding.UTF8.GetBytes(MessagePack.SerializeJson(post)),
            "application/json");
        request.downloadHandler = new DownloadBuffer();
        yield return RunRequest(request, result);
        result.Finish();
    }
}
