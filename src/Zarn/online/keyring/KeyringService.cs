using System.Collections;
using Framework.Core;
using Vexel;

namespace Online;

/// <summary>
/// The client of the backend's "keyring": small named values of an account on an outside network. A read sends the
/// owner's token on that network as proof; a write sends the entry alone, under the player's own authorisation.
/// Tokens are credentials: never logged or shown. A component of the online object; main thread only.
/// </summary>
public sealed class KeyringService : ServiceComponent<KeyringService>
{
    public const string ServiceName = "keyring";

    /// <summary>The key of a social-network user's backend account entry.</summary>
    public const string AccountKey = "account";

    /// <summary>
    /// A step routine: the entry's first match becomes <c>Data</c>. Nothing is sent, and the result not finished,
    /// unless the entry's owner and key and the proof's network are all given.
    /// </summary>
    public IEnumerator GetKey(KeyringAuth auth, KeyringEntry entry, OperationResult<KeyringEntry>? result)
    {
        ArgumentNullException.ThrowIfNull(auth);
        ArgumentNullException.ThrowIfNull(entry);
        result ??= new OperationResult<KeyringEntry>();
        if (string.IsNullOrEmpty(entry.Owner) || string.IsNullOrEmpty(entry.Key) || string.IsNullOrEmpty(auth.Network))
        {
            yield break;
        }
        var answer = new DownloadBuffer();
        WebRequest request = WebRequest.Create(MakeGameApiUrl(ServiceName, "/query"), HttpMethods.Post);
        request.uploadHandler = MessagePack.UploadHandler(new KeyringOperation { Entry = entry, Auth = auth });
        request.downloadHandler = answer;
        // The caller's own result goes to the routine, so its retry options hold for this request.
        yield return RunRequest(request, result);
        if (result.Successful)
        {
            if (!MessagePack.TryDeserializeResponse(answer.data, out KeyringPack? pack))
            {
                Log.Warning(BadAnswerFormat, request.url, nameof(KeyringPack));
                result.Code = ResultCodes.BadAnswer;
            }
            else if (pack?.Keys is [var first, ..])
            {
                result.Data = first;
            }
        }
        result.Finish();
    }

    /// <summary>
    /// A step routine: stores the entry; the stored entry becomes <c>Data</c>. Nothing is sent, and the result not
    /// finished, unless its owner, key and network are all given. No token goes with it.
    /// </summary>
    public IEnumerator PutKey(KeyringEntry entry, OperationResult<KeyringEntry>? result)
    {
        ArgumentNullException.ThrowIfNull(entry);
        result ??= new OperationResult<KeyringEntry>();
        return Operation(HttpMethods.Put, ServiceName, string.Empty, () => entry, result,
            () => !string.IsNullOrEmpty(entry.Owner) && !string.IsNullOrEmpty(entry.Key)
                && !string.IsNullOrEmpty(entry.Network));
    }

    /// <summary>
    /// A step routine: looks up the "account" entry of the network's user <paramref name="fbid"/> with their token.
    /// The result takes only the lookup's code: no data, and it is not finished.
    /// </summary>
    public IEnumerator LoadThirdPartyKey(string network, string fbid, string token,
        OperationResult<IdentityBundle>? result)
    {
        result ??= new OperationResult<IdentityBundle>();
        if (string.IsNullOrEmpty(fbid) || string.IsNullOrEmpty(token)) yield break;
        var lookup = new OperationResult<KeyringEntry>();
        yield return GetKey(new KeyringAuth { Network = network, Token = token },
            new KeyringEntry { Network = network, Owner = fbid, Key = AccountKey }, lookup);
        result.Code = lookup.Code;
    }
}
