namespace Zarn.Social;

/// <summary>A player's chat status: flags and the duel searched for. Nothing in the game uses it.</summary>
public sealed class ChatStatusModel
{
    [Flags]
    public enum Status
    {
        None = 0,
        LookingForDuel = 1,
        RecrutingForHisClub = 2,
    }

    public Status internalStatus;

    /// <summary>The channel searched, the duel room's name and the target player's name.</summary>
    public List<string> searchForDuelData = new();

    public bool isLookingForDuel => internalStatus.Contains(Status.LookingForDuel);

    public bool isRecrutingForHisClub => internalStatus.Contains(Status.RecrutingForHisClub);

    public string? duelSearchingChannel => At(0);

    public string? duelRoomName => At(1);

    public string? duelTargetPlayerName => At(2);

    public void SearchForDuel(List<string> data)
    {
        searchForDuelData = data;
        internalStatus = internalStatus.Add(Status.LookingForDuel);
    }

    public void CancelDuelSearch()
    {
        searchForDuelData = new List<string>();
        internalStatus = internalStatus.Remove(Status.LookingForDuel);
    }

    private string? At(int index) => index < searchForDuelData.Count ? searchForDuelData[index] : null;
}
