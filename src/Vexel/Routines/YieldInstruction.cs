namespace Vexel;

/// <summary>Base of the engine's own yield values for step routines.</summary>
public abstract class YieldInstruction
{
}
