using System.Collections;
using Vexel;

namespace Framework.Core;

/// <summary>
/// Watches the engine's network reachability, polled every <see cref="Tick"/> seconds by a routine on the
/// dispatcher's object, and raises events when the network is lost or becomes reachable. One per engine.
/// </summary>
public sealed class NetworkHelper
{
    private static readonly EngineLocal<NetworkHelper> _instances = new();

    private readonly NetworkDeviceStatus _localArea;
    private readonly NetworkDeviceStatus _carrier;
    private float _tick = 1f;
    private WaitForSeconds _wait;

    private NetworkHelper(Engine engine, Loom host)
    {
        ApplicationInfo application = engine.Application;
        _localArea = new NetworkDeviceStatus(
            () => application.internetReachability == NetworkReachability.ReachableViaLocalAreaNetwork);
        _carrier = new NetworkDeviceStatus(
            () => application.internetReachability == NetworkReachability.ReachableViaCarrierDataNetwork);
        _wait = new WaitForSeconds(_tick);
        host.StartCoroutine(Poll());
    }

    public event EventHandler? ConnectivityChanged;

    public event EventHandler? NetworkLost;

    public event EventHandler? NetworkReachable;

    /// <summary>The watcher of the current engine, created (and its polling started) on first use.</summary>
    /// <exception cref="InvalidOperationException">No running engine, so no dispatcher to poll on.</exception>
    public static NetworkHelper Current
    {
        get
        {
            Engine engine = Engine.Current ?? throw new InvalidOperationException("No engine is current.");
            NetworkHelper? helper = _instances.Get(engine);
            if (helper != null) return helper;
            Loom host = Loom.Current ?? throw new InvalidOperationException("The dispatcher is not running.");
            helper = new NetworkHelper(engine, host);
            _instances.Set(engine, helper);
            return helper;
        }
    }

    /// <summary>The polling period in seconds; a new value applies from the next wait.</summary>
    public float Tick
    {
        get => _tick;
        set
        {
            _tick = value;
            _wait = new WaitForSeconds(value);
        }
    }

    public bool IsNetworkDeviceOn => _localArea.Status || _carrier.Status;

    /// <summary>Whether the current engine's device reports any network it could reach the internet through.</summary>
    public static bool IsInternetReachable =>
        Vexel.Application.internetReachability != NetworkReachability.NotReachable;

    public NetworkDeviceStatus IsLocalAreaReachable => _localArea;

    public NetworkDeviceStatus IsCarrierReachable => _carrier;

    public void OnConnectivityChanged()
    {
        ConnectivityChanged?.Invoke(this, EventArgs.Empty);
        if (_localArea.HasSwitchOn || _carrier.HasSwitchOn) NetworkReachable?.Invoke(this, EventArgs.Empty);
        else NetworkLost?.Invoke(this, EventArgs.Empty);
    }

    private IEnumerator Poll()
    {
        while (true)
        {
            _localArea.Refresh();
            _carrier.Refresh();
            if (_localArea.HasChanged || _carrier.HasChanged) OnConnectivityChanged();
            yield return _wait;
        }
    }
}
