namespace Vexel.Tests.Support;

/// <summary>A behaviour that writes each notification it receives, prefixed by its object's name, to a log.</summary>
public sealed class Recorder : Behaviour
{
    [ThreadStatic] private static List<string>? _log;

    /// <summary>The log of the test running on this thread.</summary>
    public static List<string> Log => _log ??= new List<string>();

    public static void ResetLog() => _log = new List<string>();

    public Action<Recorder>? OnUpdate { get; set; }
    public Action<Recorder>? OnLateUpdate { get; set; }

    private void Write(string what) => Log.Add($"{gameObject.name}.{what}");

    protected override void Awake() => Write("Awake");
    protected override void OnEnable() => Write("OnEnable");
    protected override void Start() => Write("Start");
    protected override void FixedUpdate() => Write("FixedUpdate");

    protected override void Update()
    {
        Write("Update");
        OnUpdate?.Invoke(this);
    }

    protected override void LateUpdate()
    {
        Write("LateUpdate");
        OnLateUpdate?.Invoke(this);
    }

    protected override void OnDisable() => Write("OnDisable");
    protected override void OnDestroy() => Write("OnDestroy");
    protected override void OnApplicationPause(bool pauseStatus) => Write($"Pause({pauseStatus})");
    protected override void OnApplicationFocus(bool hasFocus) => Write($"Focus({hasFocus})");
    protected override void OnApplicationQuit() => Write("Quit");
}

/// <summary>A behaviour with no notifications, to host routines.</summary>
public sealed class Host : Behaviour
{
}
