namespace QuorData;

/// <summary>What the models use of a window of the window toolkit.</summary>
public interface IInterfaceWindow
{
    /// <summary>Whether the window reacts to touches.</summary>
    bool UserInteractionEnabled { get; set; }
}
