namespace Zarn.Battle.Combat;

/// <summary>
/// A unit class asset, registered under its unit card id. Least form: its name; the unit's creation gives it
/// its weapon, ability and tuning.
/// </summary>
public sealed class UnitClass
{
    public UnitClass(string name) => this.name = name;

    public string name { get; }
}
