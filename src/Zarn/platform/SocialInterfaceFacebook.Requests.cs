using System.Text;
using System.Text.Json;
using Framework.Core;

namespace Zarn.Platform;

// App requests, their deletion, app invites and the address that links Facebook ids to players.
public sealed partial class SocialInterfaceFacebook
{
    public void SendAppRequest(string message, string[]? to, string data, string title,
        Action<FacebookDialogResult>? callback) => Client.AppRequest(message, to, data, title, callback);

    /// <summary>The pending app requests; while not connected, an empty answer at once.</summary>
    public void FetchAllPendingRequest(Action<FacebookGraphResult>? callback)
    {
        if (!IsConnected())
        {
            Trace("Attempting to retrieve App Requests on non-connected user");
            // Callers wait for an answer: they get an empty one rather than none.
            callback?.Invoke(new FacebookGraphResult(new Dictionary<string, object?>(), "{}", null));
            return;
        }
        Client.API("me/apprequests", FacebookHttpMethod.Get, callback);
    }

    /// <summary>Deletes one request. Ids come from Graph answers: only digits and "_" may make a path.</summary>
    public void EraseRequest(string? requestId, Action<FacebookGraphResult>? onDelete)
    {
        if (!IsRequestId(requestId))
        {
            Log.WarningCategory(LogId, "Skipped an app request id that is not one");
            return;
        }
        Client.API("/" + requestId + "?method=delete", FacebookHttpMethod.Get, onDelete);
    }

    /// <summary>Deletes the requests in one batch; ids that are not request ids are left out, each logged.</summary>
    public void EraseRequests(List<string> requestIds, Action<FacebookGraphResult>? onDelete)
    {
        var batch = new StringBuilder("[");
        foreach (string id in requestIds)
        {
            if (!IsRequestId(id))
            {
                Log.WarningCategory(LogId, "Skipped an app request id that is not one");
                continue;
            }
            if (batch.Length > 1) batch.Append(',');
            batch.Append("{\"method\":\"GET\",\"relative_url\":").Append(JsonSerializer.Serialize(id + "?method=delete",
                FacebookJson.Default.String)).Append('}');
        }
        batch.Append(']');
        Client.API("/", FacebookHttpMethod.Post, onDelete,
            new Dictionary<string, string> { ["batch"] = batch.ToString(), ["include_headers"] = "false" });
    }

    public void SendAppInvite(string appURL, string imageURL, Action<FacebookDialogResult>? callBack) =>
        Client.AppInvite(AbsoluteOrNone(appURL), AbsoluteOrNone(imageURL), callBack);

    /// <summary>The player service's address that links the ids to players, each id escaped; none without the
    /// "users" service.</summary>
    public string? CreateFacebookToUserRequest(List<string> facebookIds)
    {
        string? users = Online.Legacy.OnlineBehaviour.Instance?.OwnConfiguration?.GetEndpointUrl("users");
        if (string.IsNullOrEmpty(users)) return null;
        return users + "/facebook/links?facebookIds=" + string.Join(",", facebookIds.Select(Uri.EscapeDataString));
    }

    internal static bool IsRequestId(string? id) =>
        !string.IsNullOrEmpty(id) && id.All(c => char.IsAsciiDigit(c) || c == '_');

    private static Uri? AbsoluteOrNone(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) ? uri : null;
}

[System.Text.Json.Serialization.JsonSerializable(typeof(string))]
internal sealed partial class FacebookJson : System.Text.Json.Serialization.JsonSerializerContext;
