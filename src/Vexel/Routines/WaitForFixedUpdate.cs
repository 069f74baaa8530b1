namespace Vexel;

/// <summary>Yield to resume right after the next fixed step (its FixedUpdate calls and physics).</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
}
