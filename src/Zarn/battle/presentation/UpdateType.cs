namespace Zarn.Battle.Presentation;

/// <summary>The engine step in which the battle camera moves.</summary>
public enum UpdateType
{
    FixedUpdate = 0,
    LateUpdate = 1,
    Update = 2,
}
