namespace Vexel;

/// <summary>
/// Implemented by a component that wants the 2D trigger contacts of its object's shapes; called on the physics
/// step, after every body has moved. Each call has a default that does nothing.
/// </summary>
public interface ITriggerHandler2D
{
    /// <summary>A shape of this object and other began to overlap, one of them a trigger.</summary>
    void OnTriggerEnter2D(Collider2D other)
    {
    }

    /// <summary>They still overlap, once per physics step.</summary>
    void OnTriggerStay2D(Collider2D other)
    {
    }

    /// <summary>They no longer overlap (or one of them was switched off).</summary>
    void OnTriggerExit2D(Collider2D other)
    {
    }
}
