/*
 * Widens the club search to every country by storing a null zone and searching with neither name
 * nor country. The zone is shared with the country button, which is told to update after a tap
 * here.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The search in every country.</summary>
[QuorScriptClass]
public static class UI_Main_ClubJoin_ClubJoin1_Container1_WorldButton
{
    public const string Other = "CountryButton";

    public static void OnInit(QRWElement? sender, QRWContainer? window = null) => UpdateState(sender);

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender == null) return;
        UI_Main_ClubJoin_ClubJoin1.SetZone(sender, null);
        UpdateState(sender);
        ClubScreens.InRoot(sender, Other)?.CallFunction(nameof(UpdateState), []);
        UI_Main_ClubJoin_ClubJoin1.Fill(sender, null, null);
    }

    /// <summary>
    /// A null or empty zone counts as the whole world, while a stored country code such as FR
    /// leaves this button unlit.
    /// </summary>
    public static void UpdateState(QRWElement? sender) =>
        ClubZoneButtons.Light(sender, string.IsNullOrEmpty(UI_Main_ClubJoin_ClubJoin1.Zone(sender)));
}
