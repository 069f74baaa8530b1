namespace Zarn.Relay.Protocol;

/// <summary>A room's open and visible flags, as one integer on the wire.</summary>
[Flags]
public enum RoomFlags
{
    None = 0,

    /// <summary>Others may join.</summary>
    Open = 1,

    /// <summary>A random join may find it.</summary>
    Visible = 2,
}
