namespace Vexel;

/// <summary>Yield to resume at the end of this frame, after drawing and before deferred destroys.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
}
