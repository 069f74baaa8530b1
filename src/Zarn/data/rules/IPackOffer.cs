namespace QuorData;

/// <summary>An offer that sells a shop pack through the pack's model, told when the pack was bought.</summary>
public interface IPackOffer
{
    void WasPurchased();
}
