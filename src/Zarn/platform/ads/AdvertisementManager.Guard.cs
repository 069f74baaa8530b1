using System.Text.Json.Serialization;
using Framework.Core;
using Framework.QuorScript;
using Vexel;

namespace Zarn.Platform;

// The guard against an ad that closes without reporting its end: a touch on the game after 5 s of unscaled time
// means the ad no longer covers it.
public sealed partial class AdvertisementManager
{
    private const float AdCoverSeconds = 5f;

    private float _lastAdStartTime;
    private Action? _forceEndDelegate;

    /// <summary>Unscaled seconds at which the ad on screen started; not above 0 when none is.</summary>
    [JsonIgnore]
    public float lastAdStartTime => _lastAdStartTime;

    public void StartAdClosedSecurity(Action? forceDelegate)
    {
        _lastAdStartTime = Time.unscaledTime;
        _forceEndDelegate = forceDelegate;
        ScriptUtils.Scheduler.CallDelayedFrames(1, CheckCurrentAdEnd);
    }

    public void StopAdClosedSecurity()
    {
        _lastAdStartTime = -1f;
        _forceEndDelegate = null;
    }

    public void CheckCurrentAdEnd()
    {
        if (_lastAdStartTime <= 0) return;
        if (Time.unscaledTime - _lastAdStartTime > AdCoverSeconds && Input.touchCount >= 1)
        {
            _adapter?.ForceCloseAd();
            if (_forceEndDelegate != null) _forceEndDelegate();
            else Log.TraceCategory(AdsCategory, "ERROR: forceEndDelegate should never be null");
            return;
        }
        ScriptUtils.Scheduler.CallDelayedFrames(1, CheckCurrentAdEnd);
    }
}
