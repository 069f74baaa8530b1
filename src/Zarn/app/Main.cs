using Vexel;

namespace Zarn.App;

/// <summary>The entry object's component, created when the boot scene loads. The game's start-up grows here.</summary>
public class Main : Behaviour
{
}
