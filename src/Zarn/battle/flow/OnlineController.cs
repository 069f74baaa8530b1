namespace Zarn.Battle;

/// <summary>Steers the copy of another peer's unit: nothing, since the unit follows the network stream.</summary>
public sealed class OnlineController : Controller
{
    public override void Start() { }

    public override void Step() { }

    public override void DrawEditor() { }
}
