using System.Collections;
using Framework.Core;
using Vexel;

namespace Framework.AssetManagement.Patch;

public sealed partial class PatchManager
{
    private const float RestartWaitSeconds = 2f;

    private static readonly WaitForEndOfFrame EndOfFrame = new();
    private static readonly WaitForSeconds RestartWait = new(RestartWaitSeconds);

    private bool _enabled;
    private bool _updating;
    private bool _restartRequired;
    private Coroutine? _updateRoutine;
    private Loom? _updateHost;

    /// <summary>
    /// Switches detection on or off; it can only be on while the configuration enables patching. Setting the
    /// current value again does nothing.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            bool effective = value && IsConfigurationEnabled;
            if (effective == _enabled) return;
            _enabled = effective;
            if (effective) StartDetection();
            else StopDetection();
        }
    }

    /// <summary>Whether the detection loop is running.</summary>
    public bool IsDetectionRunning => _updateRoutine is { IsFinished: false };

    /// <summary>The seconds between two updates, from the loop's next wait on.</summary>
    public void SetRefreshDelay(float value)
    {
        if (_configuration != null) _configuration.Tick = value;
    }

    /// <summary>Starts the loop on the main-thread dispatcher; a loop already running is stopped first.</summary>
    public void StartDetection()
    {
        StopRoutine();
        Print("Initialize version detection...");
        _updateHost = Loom.Current ?? throw new InvalidOperationException("The dispatcher is not running.");
        _updateRoutine = _updateHost.StartCoroutine(DetectPatch());
    }

    /// <summary>Stops the loop and cancels a running download; an open update closes on its own.</summary>
    public void StopDetection()
    {
        Print("Stop version detection");
        StopRoutine();
        if (_downloadManager.CurrentDownload != null) _downloadManager.Cancel();
        _restartRequired = true;
    }

    public void RestartDetection()
    {
        if (!Enabled) return;
        Enabled = false;
        Enabled = true;
    }

    public void UpdateVersionProviderConfiguration()
    {
        if (!IsConfigurationEnabled) return;
        Print("Packages version provider changed, restarting detection...");
        RestartDetection();
    }

    public void OnNetworkReachable(object? sender, EventArgs e) => StartDetection();

    private IEnumerator DetectPatch()
    {
        yield return EndOfFrame;
        while (true)
        {
            if (!_updating) BeginUpdate();
            yield return _restartRequired ? RestartWait : new WaitForSeconds(_configuration?.Tick ?? 0f);
        }
    }

    private void StopRoutine()
    {
        if (_updateRoutine != null && _updateHost) _updateHost!.StopCoroutine(_updateRoutine);
        _updateRoutine = null;
        _updateHost = null;
    }
}
