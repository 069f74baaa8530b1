using Online.Legacy;
using Vexel;

namespace Online;

/// <summary>Puts the legacy backend client in its production environment as soon as its object exists.</summary>
public sealed class OnlineConfigurator : Behaviour
{
    protected override void Awake() => OnlineBehaviour.Environment = OnlineEnvironment.prod;
}
