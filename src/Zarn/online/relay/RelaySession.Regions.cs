using Framework.Core;
using Zarn.Relay.Protocol;

namespace Online.Relay;

public sealed partial class RelaySession
{
    /// <summary>How long a region measurement waits for answers before it picks among those that came.</summary>
    public const float MeasureTimeoutSeconds = 2f;

    private readonly List<RegionEntry> _regions = new();
    private readonly List<float> _sentAt = new();
    private readonly List<float> _roundTrips = new();
    private float _measureClock;

    /// <summary>The stored best region; none makes the next connect measure every region by ping.</summary>
    public string? PreferredRegion { get; set; }

    /// <summary>The regions the relay's directory offered.</summary>
    public IReadOnlyList<RegionEntry> Regions => _regions;

    /// <summary>A measurement picked a region (the new best region, for the caller to store).</summary>
    public event Action<string>? RegionMeasured;

    private void OnWelcome(Packet p)
    {
        _regions.Clear();
        _regions.AddRange(p.Regions);
        SetState(RelayConnectionState.ConnectedToDirectory);
        string? chosen = _regionOverride ?? PreferredRegion;
        if (chosen != null && _regions.Exists(r => r.Code == chosen))
        {
            SelectRegion(chosen);
            return;
        }
        if (_regions.Count == 0)
        {
            Log.Error("Relay: the directory offers no region.");
            Disconnect();
            return;
        }
        StartMeasuring();
    }

    private void StartMeasuring()
    {
        _measureClock = 0f;
        _sentAt.Clear();
        _roundTrips.Clear();
        for (int i = 0; i < _regions.Count; i++)
        {
            _sentAt.Add(0f);
            _roundTrips.Add(float.PositiveInfinity);
            var ping = Begin(MessageKind.Ping);
            (ping.Name, ping.Number) = (_regions[i].Code, i);
            SendOut();
        }
    }

    private void OnPong(Packet p)
    {
        if (State != RelayConnectionState.ConnectedToDirectory || p.Number < 0 || p.Number >= _roundTrips.Count)
            return;
        _roundTrips[p.Number] = _measureClock - _sentAt[p.Number];
        if (_roundTrips.TrueForAll(float.IsFinite)) FinishMeasuring();
    }

    private void MeasureTick(float elapsedSeconds)
    {
        if (_roundTrips.Count == 0) return;
        _measureClock += elapsedSeconds;
        if (_measureClock >= MeasureTimeoutSeconds) FinishMeasuring();
    }

    private void FinishMeasuring()
    {
        // Lowest round trip wins; ties and silence go to the directory's order.
        int best = 0;
        for (int i = 1; i < _roundTrips.Count; i++)
        {
            if (_roundTrips[i] < _roundTrips[best]) best = i;
        }
        _roundTrips.Clear();
        string code = _regions[best].Code;
        PreferredRegion = code;
        RegionMeasured?.Invoke(code);
        SelectRegion(code);
    }

    private void SelectRegion(string code)
    {
        Begin(MessageKind.SelectRegion).Name = code;
        SendOut();
    }

    private void OnRegionSelected(Packet p)
    {
        Region = p.Name;
        SetState(RelayConnectionState.ConnectedReady);
        // Every connect passes the region directory, so reaching a region is what makes a connection fresh.
        Events.RaiseConnectedToMaster();
    }
}
