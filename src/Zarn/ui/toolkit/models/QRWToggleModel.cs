namespace Framework.QuorWin;

/// <summary>An on/off switch.</summary>
public sealed class QRWToggleModel : QRWElementModel
{
    public bool Active { get; set; }
}
