namespace Framework.QuorWin;

/// <summary>One behaviour to attach to the element that lists it, named by its class.</summary>
public sealed class QRWBehaviorModel
{
    public QRWBehaviorModel()
    {
    }

    public QRWBehaviorModel(string type) => Type = type;

    public string? Type { get; set; }
}
