using System.Text.Json.Serialization;
using Framework.Core;
using QuorWin;

namespace Zarn.Social;

// The video broadcast: the desktop has no broadcasting service, so none ever runs.
public sealed partial class SocialManager
{
    /// <summary>Whether a broadcast runs; always false on the desktop.</summary>
    [JsonIgnore]
    public bool isBroadCasting { get; private set; }

    /// <summary>The desktop cannot broadcast: says so and starts nothing.</summary>
    public void StartBroadcastingVideo(QRWElement? button) =>
        Log.Warning("Video broadcasting is not available on the desktop");

    public void StopBroadCastingVideo() => isBroadCasting = false;
}
