namespace Vexel;

/// <summary>Where console lines end up: standard output on the desktop, a list in tests.</summary>
public interface IConsoleSink
{
    /// <summary>Writes one line of the given kind. Called on whichever thread logged.</summary>
    void Write(LogKind kind, string message);
}
