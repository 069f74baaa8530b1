namespace Zarn.Battle;

/// <summary>The inert stand-by controller: its inputs stay at rest.</summary>
public sealed class DummyController : Controller
{
    public override void Step() => base.Step();
}
