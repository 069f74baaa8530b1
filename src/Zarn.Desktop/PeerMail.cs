using System.Collections;
using System.Text.Json;
using Framework.Core;
using Online;
using Vexel;

namespace Zarn.Desktop;

/// <summary>
/// The --peer switch: once the game is logged in, one player mail to the peer naming this player and a short
/// text, and a line with the answer's code. The mail the peer sends back arrives through the mail service's poll.
/// </summary>
public sealed class PeerMail : Behaviour
{
    /// <summary>The line logged once the mail has gone, the peer and the code in place of {0} and {1}.</summary>
    public const string SentFormat = "[Online] Mail sent to {0}: {1}";

    private string _peer = string.Empty;
    private bool _started;

    /// <summary>Makes the object that sends the mail; it lives across scene loads.</summary>
    public static void Start(string peer)
    {
        var host = new GameObject(nameof(PeerMail));
        EngineObject.DontDestroyOnLoad(host);
        host.AddComponent<PeerMail>()._peer = peer;
    }

    protected override void Update()
    {
        if (_started || !OnlineCore.LoggedIn || MailService.Instance is not { } mail) return;
        _started = true;
        StartCoroutine(Send(mail, OnlineCore.Instance!.ProfileId ?? string.Empty));
    }

    private IEnumerator Send(MailService mail, string self)
    {
        var result = new OperationResult<DummyObject>();
        yield return mail.SendPlayerMail(_peer, "mail", Payload(self), result);
        Log.Trace(string.Format(System.Globalization.CultureInfo.InvariantCulture, SentFormat, _peer, result.Code));
    }

    private static byte[] Payload(string self)
    {
        using var output = new MemoryStream();
        using (var json = new Utf8JsonWriter(output))
        {
            json.WriteStartObject();
            json.WriteString("profileID", self);
            json.WriteString("text", "Hello from " + self);
            json.WriteEndObject();
        }
        return output.ToArray();
    }
}
