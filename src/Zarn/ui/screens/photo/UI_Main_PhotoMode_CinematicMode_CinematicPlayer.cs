using Framework.QuorScript;
using QuorWin;
using Vexel;

namespace Zarn.Screens;

/// <summary>The overlay shown while a cinematic plays; it answers its button and drag calls with nothing.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoMode_CinematicMode_CinematicPlayer
{
    public static void DisplayButton(QRWElement sender, bool isActive)
    {
    }

    public static void OnDragStart(QRWElement sender, Vector2 position, object? target)
    {
    }
}
