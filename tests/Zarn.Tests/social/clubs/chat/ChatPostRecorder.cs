using Framework.Core;
using Online;
using Vexel;
using Zarn.Social;

namespace Zarn.Tests.social.clubs.chat;

/// <summary>
/// An online object on the current engine, logged in as <see cref="Me"/>, whose journal calls go to a
/// <see cref="FakeChatJournal"/>: what the club posts can be read back from the journal. For worlds built without
/// an online object.
/// </summary>
internal sealed class ChatPostRecorder : IDisposable
{
    public const string Me = "me";

    public ChatPostRecorder()
    {
        Journal = new FakeChatJournal(static () => new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc));
        WebRequestSettings.For(Engine.Current!).RunInline = true;
        Assert.True(OnlineCore.Configure(new BackendSettings { Url = Journal.Url, Env = "prod" }));
        var online = new GameObject("Online");
        OnlineCore core = online.AddComponent<OnlineCore>();
        (core.ProfileId, core.AuthToken) = (Me, "token");
        online.AddComponent<Online.Tracking.TrackingService>();
        online.AddComponent<JournalService>();
    }

    public FakeChatJournal Journal { get; }

    /// <summary>The messages posted so far, oldest first.</summary>
    public List<ChatMessageModel> Posts => Journal.Messages;

    public void Dispose() => Journal.Dispose();
}
