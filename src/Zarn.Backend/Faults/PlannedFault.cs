namespace Zarn.Backend.Faults;

/// <summary>One entry of a route's fault queue: what to do and for how many more calls.</summary>
internal sealed class PlannedFault(FaultKind kind, int status, int times, FaultGate? gate, string? contentType = null)
{
    /// <summary>The Content-Type a <see cref="FaultKind.ContentType"/> fault answers under.</summary>
    public string? ContentType { get; } = contentType;

    public FaultKind Kind { get; } = kind;

    public int Status { get; } = status;

    public FaultGate? Gate { get; } = gate;

    public int Remaining { get; set; } = times;
}
