/*
 * Sets the club search to the player's country and keeps the two zone buttons in step. The zone
 * lives on the first element of the root window: a button writes it there, and both UpdateState
 * methods read it back to decide which button is lit. OnInit only chooses the zone, because the
 * screen's own OnInit already starts the country search.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The search in the player's country, the button showing the player's flag.</summary>
[QuorScriptClass]
public static class UI_Main_ClubJoin_ClubJoin1_Container1_CountryButton
{
    public const string Flag = "Flag";
    public const string Other = "WorldButton";

    public static void OnInit(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender == null) return;
        // Stored before either UpdateState runs, since both judge by the stored zone.
        UI_Main_ClubJoin_ClubJoin1.SetZone(sender, UI_Main_ClubJoin_ClubJoin1.PlayerCountry());
        ClubRows.ShowFlag(sender.FindChild(Flag, true), UI_Main_ClubJoin_ClubJoin1.PlayerCountry());
        UpdateState(sender);
        // If the world button was initialised earlier, it found no zone and lit itself; this call
        // makes it look again.
        ClubScreens.InRoot(sender, Other)?.CallFunction(nameof(UpdateState), []);
    }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender == null) return;
        UI_Main_ClubJoin_ClubJoin1.SetZone(sender, UI_Main_ClubJoin_ClubJoin1.PlayerCountry());
        UpdateState(sender);
        ClubScreens.InRoot(sender, Other)?.CallFunction(nameof(UpdateState), []);
        UI_Main_ClubJoin_ClubJoin1.Fill(sender, null, UI_Main_ClubJoin_ClubJoin1.PlayerCountry());
    }

    public static void UpdateState(QRWElement? sender) =>
        ClubZoneButtons.Light(sender,
            UI_Main_ClubJoin_ClubJoin1.Zone(sender) == UI_Main_ClubJoin_ClubJoin1.PlayerCountry());
}
