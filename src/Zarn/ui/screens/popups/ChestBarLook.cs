using Framework.Localization;
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The looks the missions window's two chest bars share: waiting (orange), ready (green, pulsing, particles and a
/// sweep) and, for the kill bar, done for today (grey); and the chest a bar opens, with its name and arena.
/// </summary>
internal static class ChestBarLook
{
    public const string Atlas = UI_Main_MainMenu_Container1.MainMenuAtlas;
    public const string WaitingSprite = "OrangeButton";
    public const string ReadySprite = "GreenButton";
    public const string DoneSprite = "GreyButton";
    public const string ReadyColor = "FFFFFF";
    public const string ParticleColor = "88FF00";
    public const string ParticleBehaviour = "flyUp";
    public const float SweepSeconds = 0.85f;
    public const string ChestName = "ChestName";
    public const string ArenaLevel = "ArenaLevel";
    public const string ArenaText = ScreenTexts.Arena;
    public const string BarLabel = "Label";

    public static void ShowWaiting(QRWElement bar)
    {
        GameInterface.Instance.RemoveParticles(bar);
        GameInterface.Instance.RemoveHighlight(bar);
        UIUtils.SetSprite(bar, Atlas, WaitingSprite);
        GameInterface.Instance.StopScaleToAttract(bar);
    }

    public static void ShowReady(QRWElement bar)
    {
        UIUtils.SetSprite(bar, Atlas, ReadySprite);
        UIUtils.SetColor(bar, ReadyColor);
        GameInterface.Instance.ScaleToAttract(bar);
        GameInterface.Instance.AddParticles(bar, ParticleColor, ParticleBehaviour, null, null, null);
        GameInterface.Instance.Highlight(bar, GameInterface.HighlightChild, SweepSeconds, new Vector2(1f, 0f), -1, 0f);
    }

    public static void ShowDone(QRWElement bar) => UIUtils.SetSprite(bar, Atlas, DoneSprite);

    /// <summary>The chest's picture in the bar's holder, its name and its arena.</summary>
    public static void ShowChest(QRWElement bar, ChestModel? chest)
    {
        ChestPicture.Show(bar, chest);
        if (chest == null) return;
        UIUtils.SetText(bar.FindChild(ChestName, true),
            (object)LocalizationManager.Instance.Get(chest.data.name ?? chest.chestID ?? string.Empty));
        UIUtils.SetText(bar.FindChild(ArenaLevel, true), (object)ScreenTexts.Format(ArenaText, chest.arena));
    }

    /// <summary>A quick text over the bar's label.</summary>
    public static void Tell(QRWElement bar, string text) =>
        GameInterface.Instance.DisplayQuickTextOnElement(bar.FindChild(BarLabel, true), text, 0f, 0f);
}
