using Zarn.Battle.Flow;

namespace Zarn.Battle.Presentation;

public sealed partial class HUDManager
{
    /// <summary>Game seconds a message outlasts its duration before its line empties.</summary>
    public const float MessageTailSeconds = 0.016f;

    /// <summary>Shows value in the information line for duration game seconds; a new one replaces it.</summary>
    public void UpdateInformation(string value, float duration) => _messages.UpdateInformation(value, duration);

    /// <summary>
    /// Shows value as the big centre message for duration game seconds: it fades in half-way while it grows,
    /// flashes red and fades out at its end. The same text already showing is not restarted.
    /// </summary>
    public void UpdateBigInformation(string value, float duration) =>
        _messages.UpdateBigInformation(value, duration);

    public void HideInformation()
    {
        if (informationText) informationText!.text = string.Empty;
    }

    public void HideBigInformation()
    {
        if (bigInformation) bigInformation!.text = string.Empty;
    }

    /// <summary>"&lt;color=#26A5FF&gt;" for the local player's side, "&lt;color=#FF0000&gt;" for any other.</summary>
    public static string GetTeamColorString(TEAM_SIDE side)
        => side == BattleMatch.Current.localPlayerSide ? "<color=#26A5FF>" : "<color=#FF0000>";
}
