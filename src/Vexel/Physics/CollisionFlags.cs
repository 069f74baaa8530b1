namespace Vexel;

/// <summary>Where a <see cref="CharacterController.Move"/> touched something.</summary>
[Flags]
public enum CollisionFlags
{
    /// <summary>Touched nothing.</summary>
    None = 0,
    /// <summary>Touched something at the sides (a wall, a slope steeper than the limit).</summary>
    Sides = 1,
    /// <summary>Touched something above (a ceiling).</summary>
    Above = 2,
    /// <summary>Touched ground it can stand on.</summary>
    Below = 4,
}
