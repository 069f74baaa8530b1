using Vexel;

namespace Zarn.App;

/// <summary>
/// Calls script functions of its element, with the other shape, when a trigger contact begins, lasts (each
/// physics step) and ends. The enter call is made even without a function name; stay and exit need one.
/// </summary>
public sealed class UITriggerDetector : Behaviour, ITriggerHandler2D
{
    public IPhysicsElement? element;

    public string? functionToCallOnEnter;

    public string? functionToCallOnStay;

    public string? functionToCallOnExit;

    public void OnTriggerEnter2D(Collider2D other) => element?.CallFunction(functionToCallOnEnter, other);

    public void OnTriggerStay2D(Collider2D other)
    {
        if (!string.IsNullOrEmpty(functionToCallOnStay)) element?.CallFunction(functionToCallOnStay, other);
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (!string.IsNullOrEmpty(functionToCallOnExit)) element?.CallFunction(functionToCallOnExit, other);
    }
}
