namespace QuorData;

/// <summary>Kind of mission.</summary>
public enum ObjectiveType
{
    START_UP = 0,
    CYCLIC = 1,
}
