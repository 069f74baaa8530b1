using Framework.AssetManagement;
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.Screens;
using Zarn.Social;
using Zarn.Tests.content_build;
using Zarn.Tests.social.chat;
using Zarn.Tests.ui.screens.shared;
using Zarn.Tests.ui.toolkit.windows;

namespace Zarn.Tests.ui.screens.chat;

/// <summary>
/// The shipped "UI/GameChat" windows loaded, a chat manager in the scene and a shell whose keyboard the test
/// answers; frames are 0.02 s.
/// </summary>
public abstract class ChatScreenRig : WindowTestBase, IClassFixture<ShippedContent>
{
    private readonly string _persistent = Path.Combine(Path.GetTempPath(), "zarn-chat-" + Guid.NewGuid().ToString("N"));

    protected ChatScreenRig(ShippedContent content)
    {
        Assert.True(content.Result.Succeeded, string.Join("\n", content.Result.Errors));
        AssetManager.Configure(content.OutputRoot, _persistent);
        WebRequestSettings.For(Host.Engine).RunInline = true;
        AssetManager.Instantiate(AssetManager.CreateDefaultProcessors());
        Windows.ProjectLayoutSize = new Vector2(1024f, 760f);
        bool loaded = false;
        UIManager.LoadQRWs(["UI/GameChat"], () => loaded = true);
        for (int frame = 0; frame < 100 && !loaded; frame++) Frame();
        Assert.True(loaded, "the chat layout did not load within 100 frames");
        Framework.Core.SystemUpdater.Initialize(null);
        ScreenShell.Current = Shell;
        Manager = new GameObject("ChatManager").AddComponent<ChatManager>();
    }

    internal RecordingShell Shell { get; } = new();

    protected ChatManager Manager { get; }

    protected QRWElement OpenChat()
    {
        QRWContainer screen = UIManager.OpenScreen("ChatScreen")!;
        Frame();
        return screen.FindChild("ChatScreenContainer", true)!;
    }

    protected static QRWElement Part(QRWElement screen, string id) =>
        screen.FindChild(id, true) ?? throw new KeyNotFoundException(id);

    /// <summary>The tabs in the tab row, by id, in order.</summary>
    protected static IEnumerable<string?> Tabs(QRWElement screen) =>
        ((QRWContainer)Part(screen, "ChannelSelection")).Children.Select(t => t.Id);

    /// <summary>Connects the manager to a hub as the player "me" and lets it subscribe to the global channel.</summary>
    internal LoopbackChatHub Connect()
    {
        var hub = new LoopbackChatHub();
        new GameObject("Online").AddComponent<Online.OnlineCore>().ProfileId = "me";
        var client = hub.Connect(Manager, "me");
        (Manager.chatClient, Manager.userId) = (client, "me");
        client.Service();
        client.Subscribe([ChatManager.GlobalChannel], ChatHistory.All);
        client.Service();
        Frame();
        return hub;
    }

    /// <summary>Another player's record arriving on the global channel.</summary>
    internal void Arrive(LoopbackChatHub hub, string sender, LiveChatMessageModel.MessageData record)
    {
        hub.Publish(ChatManager.GlobalChannel, sender, LiveChatMessageCodec.Encode(record)!);
        Manager.chatClient!.Service();
        Frame();
    }

    public override void Dispose()
    {
        base.Dispose();
        if (Directory.Exists(_persistent)) Directory.Delete(_persistent, true);
    }
}
