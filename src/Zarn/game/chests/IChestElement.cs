namespace Zarn.Game;

/// <summary>An interface element that shows a chest; rebound to its own data whenever the chest changes.</summary>
public interface IChestElement
{
    /// <summary>False once the on-screen object is gone.</summary>
    bool IsAlive { get; }

    /// <summary>Binds the element to its own data context again.</summary>
    void Rebind();
}
