namespace Quorbel.Async;

/// <summary>How far a request has got.</summary>
public enum RunState
{
    NotStarted = 0,
    Running = 1,
    Complete = 2,
}

/// <summary>
/// The outcome of an asynchronous request. Success means no failure flag is set, whatever the state: a record
/// that has not run yet counts as successful.
/// </summary>
public sealed class OperationStatus
{
    public OperationStatus() => ResetStatus();

    public RunState State { get; set; }

    public bool ClientFailed { get; set; }

    public bool ServerFailed { get; set; }

    public bool ServerUnavailable { get; set; }

    public string? Message { get; set; }

    public bool Successful => !Failed;

    public bool Failed => ClientFailed || ServerFailed || ServerUnavailable;

    /// <summary>Resets and returns <paramref name="status"/>, or a new record when there is none.</summary>
    public static OperationStatus MakeOrReset(OperationStatus? status)
    {
        if (status == null) return new OperationStatus();
        status.ResetStatus();
        return status;
    }

    public void ResetStatus()
    {
        State = RunState.NotStarted;
        ClientFailed = ServerFailed = ServerUnavailable = false;
        Message = null;
    }

    /// <summary>Completes the record with the flags an HTTP status stands for; the message stays.</summary>
    public void SetHttpStatus(long code)
    {
        State = RunState.Complete;
        ClientFailed = code <= 0 || code is >= 400 and <= 499;
        ServerUnavailable = code is 502 or 503;
        ServerFailed = !ClientFailed && !ServerUnavailable && code is not (>= 200 and <= 299);
    }

    public override string ToString() =>
        Successful ? "Success"
        : ClientFailed ? "ClientFailed"
        : ServerUnavailable ? "ServerUnavailable"
        : ServerFailed ? "ServerFailed"
        : "UnknownFailed";
}
