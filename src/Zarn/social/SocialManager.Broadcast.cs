using System.Text.Json.Serialization;
using Framework.Core;
using QuorWin;

namespace Zarn.Social;

// The live video broadcast: present for the feed's button, never started, as the desktop has no such service.
public sealed partial class SocialManager
{
    /// <summary>The button that last asked to broadcast.</summary>
    [JsonIgnore]
    public QRWElement? broadcastButton { get; private set; }

    /// <summary>Whether a broadcast runs; always false.</summary>
    [JsonIgnore]
    public bool isBroadCasting => false;

    /// <summary>Keeps the button to tell of a change of state and says that nothing is broadcast.</summary>
    public void StartBroadcastingVideo(QRWElement? button)
    {
        broadcastButton = button;
        Log.Warning("Video broadcasting is not available on the desktop");
    }

    public void StopBroadCastingVideo()
    {
    }

    /// <summary>Lets the kept button redraw itself for a broadcast that started or stopped.</summary>
    public void OnBroadcastStatusChanged(bool started, string? error)
    {
        if (broadcastButton is { IsDestroyed: false } button) button.TryCallFunction("RefreshState", []);
    }
}
