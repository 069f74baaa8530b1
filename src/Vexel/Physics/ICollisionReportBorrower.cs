namespace Vexel;

/// <summary>
/// Declares that a collision handler reads each <see cref="Collision"/> only during its call and keeps neither the
/// report nor a reference to it. Such a handler is lent one report that the engine refills for every call, so
/// hearing contacts allocates nothing; handlers without this declaration get a report of their own that stays
/// valid. Copy what must outlive the call (<see cref="Collision.contacts"/> is already a copy).
/// </summary>
public interface ICollisionReportBorrower
{
}
