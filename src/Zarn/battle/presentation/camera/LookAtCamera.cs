using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>Turns toward the engine's main camera every frame while <see cref="update"/> is set.</summary>
public sealed class LookAtCamera : Behaviour
{
    public bool update = true;

    protected override void Update()
    {
        Camera? main = Camera.main;
        if (update && main) transform.LookAt(main!.transform.position);
    }
}
