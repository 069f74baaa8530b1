using Framework.Core;
using Vexel;
using Zarn.Game;

namespace Zarn.App;

public sealed partial class GameWorld
{
    // What the layers below reach of the layers above, named once per world: each seam is declared where it is
    // used and knows nothing of what fills it.
    private static void WireLowerLayers(Engine engine)
    {
        TrustedClock.Install(engine, static () => UnbiasedTime.Instance);
    }
}
