namespace Framework.QuorWin;

/// <summary>An element holding ordered children of any kind; every window's root model is one.</summary>
public class QRWContainerModel : QRWElementModel
{
    public List<QRWElementModel> Children { get; set; } = new();
}
