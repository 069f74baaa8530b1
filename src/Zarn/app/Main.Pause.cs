namespace Zarn.App;

public sealed partial class Main
{
    // Before "GameSystem" has run the managers the reactions reach are not there yet: nothing happens.
    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (AllManagerAreLoaded) PlayerShellCalls.OnPause(pauseStatus);
    }
}
