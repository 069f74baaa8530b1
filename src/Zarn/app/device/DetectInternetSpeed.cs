using System.Collections;
using System.Globalization;
using Framework.Core;
using Vexel;

namespace Zarn.App;

/// <summary>
/// A one-shot download test of the connection's speed, run when the component starts. It fetches only from
/// the address its settings give (scene data); with none given it requests nothing.
/// </summary>
public sealed class DetectInternetSpeed : Behaviour
{
    /// <summary>The picture downloaded for the test; empty switches the test off.</summary>
    public string testPictureUrl = string.Empty;

    /// <summary>The last measured speed in kilobytes per second; null until a test finished.</summary>
    public double? LastSpeedKilobytesPerSecond { get; private set; }

    protected override void Start()
    {
        if (string.IsNullOrEmpty(testPictureUrl)) return;
        StartCoroutine(Measure(testPictureUrl));
    }

    private IEnumerator Measure(string url)
    {
        float started = Time.realtimeSinceStartup;
        using WebRequest request = WebRequest.Get(url);
        yield return request;
        // A failed download is not looked at: the speed of whatever arrived is reported.
        double seconds = Math.Max(Time.realtimeSinceStartup - started, 1e-3);
        double speed = Math.Round(request.bytes.Length / 1024 / seconds, 2);
        LastSpeedKilobytesPerSecond = speed;
        Log.Trace("Internet speed: {0} KB/s", speed.ToString(CultureInfo.InvariantCulture));
    }
}
