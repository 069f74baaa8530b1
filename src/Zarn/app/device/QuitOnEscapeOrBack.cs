using Vexel;

namespace Zarn.App;

/// <summary>Quits the application when the back key (Escape) goes down. Placed by scene data.</summary>
public sealed class QuitOnEscapeOrBack : Behaviour
{
    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) Application.Quit();
    }
}
