namespace Zarn.Battle;

/// <summary>The battle's player preferences, switched by the options screen.</summary>
public sealed class GameplayPreference
{
    /// <summary>Inverts the look pitch.</summary>
    public bool invertYAxis;
}
