namespace Zarn.Battle;

public sealed partial class RPCWrapper
{
    /// <summary>The shooter id that names no unit.</summary>
    public const int NULL_ID = Flow.MatchProtocol.NULL_ID;
}
