using System.Collections;
using System.Text;
using Framework.Core;
using Online.Tracking;

namespace Online;

/// <summary>
/// The player's mailbox: polls it 5 s after the start and then every <see cref="PollDelay"/> seconds, hands each
/// mail to <see cref="OnMailReceived"/> (mail of kind "LeaderboardRank" becomes a tracking event instead) and
/// sends mail into other players' mailboxes. The backend hands each mail out once and the client keeps no record
/// of it. A component of the online object; main thread only.
/// </summary>
public sealed class MailService : TrackedService<MailService>
{
    /// <summary>The seconds before the first poll.</summary>
    public const float FirstPollDelaySeconds = 5f;

    /// <summary>The kind the service turns into a tracking event instead of delivering it.</summary>
    public const string LeaderboardRankKind = "LeaderboardRank";

    /// <summary>The line logged for each mail received; the payload's text is never logged.</summary>
    public const string ReceivedFormat = "[Online] Mail received: kind {0}";

    /// <summary>A callback taking one received mail.</summary>
    public delegate void MailHandler(MailEntry mail);

    private const string Service = "mail";

    private static readonly WorldLocal<Settings> _settings = new(static () => new Settings());

    /// <summary>Seconds between two polls; read when a service starts.</summary>
    public static long PollDelay
    {
        get => _settings.Value.PollDelay;
        set => _settings.Value.PollDelay = value;
    }

    /// <summary>Called once for each received mail that is not of kind "LeaderboardRank", in the answer's
    /// order.</summary>
    public static event MailHandler? OnMailReceived
    {
        add => _settings.Value.Handlers += value;
        remove => _settings.Value.Handlers -= value;
    }

    protected override void Start()
    {
        base.Start();
        InvokeRepeating(nameof(PopUnread), FirstPollDelaySeconds, PollDelay);
    }

    private static bool HasToken => OnlineCore.Instance is { } core && !string.IsNullOrEmpty(core.AuthToken);

    /// <summary>Starts one poll whose answer is dispatched to the subscribers.</summary>
    public void PopUnread()
    {
        // Nothing would be sent: the poll every 30 s of a player not logged in makes no routine and no result.
        if (!HasToken) return;
        StartCoroutine(DoPopUnread(new OperationResult<MailPack>(Dispatch)));
    }

    /// <summary>
    /// A step routine of one poll: the mail waiting in the caller's mailbox, into the result. Without a core or a
    /// token it sends nothing and leaves the result unfinished.
    /// </summary>
    public IEnumerator DoPopUnread(OperationResult<MailPack>? result = null)
    {
        result ??= new OperationResult<MailPack>();
        if (!HasToken) yield break;
        yield return DoRequest<MailPack, MailPack>(HttpMethods.Get, Service, "/pop", null, result, finish: false);
        if (result.Successful && result.Data?.Mails == null)
        {
            result.Data = new MailPack { Mails = new List<MailEntry>() };
        }
        result.Finish();
    }

    /// <summary>A step routine: sends one mail of the kind and content to the profile's mailbox.</summary>
    public IEnumerator SendPlayerMail(string profileId, string kind, byte[] content,
        OperationResult<DummyObject>? result)
    {
        var entry = new MailEntry { MailboxId = profileId, Kind = kind, Payload = content };
        yield return SendMail(entry, result);
    }

    /// <summary>
    /// A step routine: posts the mail to "/add". A mail without mailbox, kind or payload is not sent, queues no
    /// event and leaves the result unfinished (code 0).
    /// </summary>
    public IEnumerator SendMail(MailEntry entry, OperationResult<DummyObject>? result = null)
    {
        ArgumentNullException.ThrowIfNull(entry);
        result ??= new OperationResult<DummyObject>();
        if (string.IsNullOrEmpty(entry.MailboxId) || string.IsNullOrEmpty(entry.Kind) || entry.Payload == null)
        {
            yield break;
        }
        // The answer carries nothing to read: only its code tells the outcome.
        yield return RunRequest(MailRequest(entry), result);
        result.Finish();
        QueueEvent(MakeEvent("MailSend", new Dictionary<string, object?> { ["kind"] = entry.Kind }));
    }

    private Vexel.WebRequest MailRequest(MailEntry entry)
    {
        Vexel.WebRequest request = Vexel.WebRequest.Create(MakeGameApiUrl(Service, "/add"), HttpMethods.Post);
        request.uploadHandler = MessagePack.UploadHandler(entry);
        request.downloadHandler = new Vexel.DownloadBuffer();
        return request;
    }

    private void Dispatch(OperationResult<MailPack> result)
    {
        if (!result.Successful || result.Data?.Mails is not { } mails) return;
        MailHandler? handlers = _settings.Value.Handlers;
        foreach (MailEntry mail in mails)
        {
            try
            {
                // The issuer the backend stamped, never a sender the payload claims.
                Log.Trace(string.Format(System.Globalization.CultureInfo.InvariantCulture, ReceivedFormat, mail.Kind)
                    + (mail.Issuer is { Length: > 0 } issuer ? " from " + issuer : string.Empty));
                if (mail.Kind == LeaderboardRankKind) QueueEvent(RankEvent(mail));
                else handlers?.Invoke(mail);
            }
            catch (Exception error)
            {
                // One mail's failure must not cost the player the rest of the poll.
                Log.Error("[Online] Mail of kind " + mail.Kind + " not handled: " + error);
            }
        }
    }

    private static Event RankEvent(MailEntry mail) => new()
    {
        Kind = LeaderboardRankKind,
        Properties = mail.Payload == null ? "{}" : Encoding.UTF8.GetString(mail.Payload),
    };

    private sealed class Settings
    {
        public long PollDelay = 30;

        public MailHandler? Handlers;
    }
}
