namespace Vexel;

/// <summary>
/// Implemented by a component that wants the 2D collisions of its object's shapes; called on the physics step,
/// after every body has moved. Each call has a default that does nothing.
/// </summary>
public interface ICollisionHandler2D
{
    /// <summary>A shape of this object started touching another solid shape.</summary>
    void OnCollisionEnter2D(Collision2D collision)
    {
    }

    /// <summary>The shapes still touch, once per physics step.</summary>
    void OnCollisionStay2D(Collision2D collision)
    {
    }

    /// <summary>The shapes separated.</summary>
    void OnCollisionExit2D(Collision2D collision)
    {
    }
}
