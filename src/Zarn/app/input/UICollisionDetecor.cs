using Vexel;

namespace Zarn.App;

/// <summary>Calls a script function of its element, with the collision, when its object starts touching.</summary>
public sealed class UICollisionDetecor : Behaviour, ICollisionHandler2D
{
    public IPhysicsElement? element;

    /// <summary>Passed as it stands, also when none was set.</summary>
    public string? functionToCall;

    public void OnCollisionEnter2D(Collision2D collision) => element?.CallFunction(functionToCall, collision);
}
