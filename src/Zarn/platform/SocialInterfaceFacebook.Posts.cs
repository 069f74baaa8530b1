/*
 * Publishes to the player's wall or as a story in two gates: first the connection, then the
 * publish permission, which may itself start a login. PostOnWall goes on to SendPostToFacebook,
 * which reduces the answer to true or false, through PostOutcome for a Graph post. PostStory hands
 * its caller the whole Graph answer, or one built by Refused when a gate stays shut.
 * SendPostToFacebook and RequestPermission can also be called directly and check no connection
 * themselves.
 */
using System.Text.Json;
using Framework.Core;

namespace Zarn.Platform;

// Wall posts and stories, each behind the check of the publish permission.
public sealed partial class SocialInterfaceFacebook
{
    private const string NotGranted = "Couldn't post on wall, publish_actions wasn't granted";

    /// <summary>
    /// A wall post once "publish_actions" is granted; the action, reference and property arguments are not
    /// used. Answers false while not connected or without the permission.
    /// </summary>
    public void PostOnWall(bool askUserConfirmation, string toFacebookId, string message, string link,
        string linkName, string linkCaption, string linkDescription, string picture, string mediaSource,
        string actionName, string actionLink, string reference, Dictionary<string, string[]>? properties,
        Action<bool>? onPostResult)
    {
        // This has to come before the permission request, which would otherwise turn to a login
        // when it finds no matching entry.
        if (!IsConnected())
        {
            Trace("Attempting to post on facebook on non-connected user");
            onPostResult?.Invoke(false);
            return;
        }
        RequestPermission(PublishActions, granted =>
        {
            if (granted)
            {
                SendPostToFacebook(askUserConfirmation, toFacebookId, message, link, linkName, linkCaption,
                    linkDescription, picture, mediaSource, onPostResult);
                return;
            }
            Log.WarningCategory(LogId, NotGranted);
            onPostResult?.Invoke(false);
        });
    }

    /// <summary>The post itself: through the share dialog when the player confirms, else a Graph post.</summary>
    public void SendPostToFacebook(bool askUserConfirmation, string toFacebookId, string message, string link,
        string linkName, string linkCaption, string linkDescription, string picture, string mediaSource,
        Action<bool>? callback)
    {
        if (askUserConfirmation)
        {
            // A link or picture that is not an absolute address reaches the dialog as none,
            // whereas the Graph form below carries the text unchanged. The dialog's post counts as
            // made when it returns a post id.
            Client.FeedShare(toFacebookId, AbsoluteOrNone(link), linkName, linkCaption, linkDescription,
                AbsoluteOrNone(picture), mediaSource, share => callback?.Invoke(!string.IsNullOrEmpty(share.PostId)));
            return;
        }
        var form = new Dictionary<string, string>
        {
            ["message"] = message, ["link"] = link, ["name"] = linkName, ["caption"] = linkCaption,
            ["description"] = linkDescription, ["picture"] = picture,
        };
        Client.API("/me/feed", FacebookHttpMethod.Post, answer => callback?.Invoke(PostOutcome(answer)), form);
    }

    /// <summary>A story post once "publish_actions" is granted; false while not connected or without it.</summary>
    public void PostStory(string storyName, Dictionary<string, string> storyParams,
        Action<FacebookGraphResult>? callback)
    {
        if (!IsConnected())
        {
            Trace("Attempting to post story on facebook on non-connected user");
            callback?.Invoke(Refused("not connected"));
            return;
        }
        RequestPermission(PublishActions, granted =>
        {
            if (!granted)
            {
                Log.WarningCategory(LogId, NotGranted);
                callback?.Invoke(Refused(PublishActions + " not granted"));
                return;
            }
            // Written into the caller's own dictionary, replacing a value already under that key.
            // It happens after the grant, so a refused story leaves the dictionary untouched.
            storyParams["fb:explicitly_shared"] = "true";
            Client.API("/me/" + SystemCore.config.FacebookStoryNamespace + ":" + storyName, FacebookHttpMethod.Post,
                callback, storyParams);
        });
    }

    /// <summary>The player's answer for that permission, else a login asking for it alone.</summary>
    public void RequestPermission(string requestedPermission, FacebookPermissionDelegate callback)
    {
        Client.API("/me/permissions", FacebookHttpMethod.Get, answer =>
        {
            // The first entry with the requested name decides: "granted" answers true, another
            // status answers false without a login. An answer without a "data" list, such as a
            // failed one, or a list without that name falls through to the login.
            if (answer.ResultDictionary?.GetValueOrDefault("data") is List<object?> list)
            {
                foreach (object? entry in list)
                {
                    if (entry is not Dictionary<string, object?> permission
                        || permission.GetValueOrDefault("permission") as string != requestedPermission) continue;
                    callback(permission.GetValueOrDefault("status") as string == "granted");
                    // Leaves the whole handler, so the callback is not called a second time
                    // through the login.
                    return;
                }
            }
            Client.LogInWithPublishPermissions([requestedPermission], login => callback(login.Error == null));
        });
    }

    /// <summary>
    /// An error means false; otherwise the raw text decides. {"cancelled":true} gives false,
    /// {"id":"1_2"} gives true, and text that is not JSON gives false through the catch.
    /// </summary>
    private static bool PostOutcome(FacebookGraphResult answer)
    {
        Trace("GraphResult post is " + answer.RawResult);
        if (answer.Error != null)
        {
            Log.ErrorCategory(LogId, "Post error {0}", answer.Error);
            return false;
        }
        try
        {
            using JsonDocument post = JsonDocument.Parse(answer.RawResult);
            // The object check must stay first: TryGetProperty throws InvalidOperationException on
            // an array or a plain value, which the catch below does not take.
            if (post.RootElement.ValueKind == JsonValueKind.Object
                && post.RootElement.TryGetProperty("cancelled", out JsonElement cancelled)
                && cancelled.ValueKind == JsonValueKind.True)
            {
                Trace("User did cancel facebook Post");
                return false;
            }
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// Shaped like a failed Graph answer, with the reason as its error, so a caller handles local
    /// and remote failures alike.
    /// </summary>
    private static FacebookGraphResult Refused(string why) => new(null, "{}", why);
}
