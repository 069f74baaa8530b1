namespace Framework.Save;

/// <summary>What a storage declaration's frequency counts.</summary>
public enum SaveFrequency
{
    Frame = 0,
    Seconds = 1,
}
