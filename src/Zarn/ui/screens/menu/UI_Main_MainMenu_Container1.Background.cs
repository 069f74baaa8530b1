using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

// The background's look: one level of it is saved in the background window's bag, so a revert is undone by the
// next revert.
public static partial class UI_Main_MainMenu_Container1
{
    public const string MainMenuAtlas = "UI/Atlases/MainMenu";
    public const string BGColorKey = "BGColor";
    public const string BGOpacityKey = "BGOpacity";
    public const string LedWallColorKey = "ledWallColor";
    public const string LedWallOpacityKey = "ledWallOpacity";
    public const string SpriteNameKey = "bgSpriteName";
    private const string Tint = "BG";
    private const string LedWall = "LedWall";

    /// <summary>Saves the background's look, then applies this one; an empty colour leaves a colour as it is.</summary>
    public static void CustomizeBG(QRWElement? element, string? BGColor, float BGOpacity, string? ledWallColor,
        float ledWallOpacity, string? bgSpriteName)
    {
        if (UIManager.Get(BackgroundWindow) is not { } background) return;
        QRWElement? tint = UIUtils.FindChild(background, Tint);
        QRWElement? wall = UIUtils.FindChild(background, LedWall);
        background.Set(BGColorKey, tint?.Color);
        background.Set(SpriteNameKey, (wall as QRWSprite)?.spriteName);
        background.Set(LedWallColorKey, wall?.Color);
        background.Set(BGOpacityKey, tint?.Opacity ?? 0f);
        background.Set(LedWallOpacityKey, wall?.Opacity ?? 0f);
        UIUtils.SetColor(tint, BGColor);
        if (tint != null) tint.Opacity = BGOpacity;
        UIUtils.SetColor(wall, ledWallColor);
        if (wall != null) wall.Opacity = ledWallOpacity;
        UIUtils.SetSprite(wall, MainMenuAtlas, bgSpriteName);
    }

    /// <summary>
    /// Applies the look the last <see cref="CustomizeBG"/> saved, saving the one it replaces. Before any, both
    /// colours stay, both opacities become 0 and the wall's sprite name empty.
    /// </summary>
    public static void RevertToPreviousBG(QRWElement? element)
    {
        if (UIManager.Get(BackgroundWindow) is not { } background) return;
        CustomizeBG(element, background.Get(BGColorKey) as string, background.Get(BGOpacityKey) as float? ?? 0f,
            background.Get(LedWallColorKey) as string, background.Get(LedWallOpacityKey) as float? ?? 0f,
            background.Get(SpriteNameKey) as string ?? "");
    }
}
