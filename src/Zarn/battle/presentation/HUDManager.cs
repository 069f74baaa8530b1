using Framework.Core;
using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>The battle HUD in its least form: the debug object that the player's debug options show.</summary>
public sealed class HUDManager : MonoSingleton<HUDManager>
{
    /// <summary>The layer of the main menu's first pop-up.</summary>
    public const int mainMenuPopUp1 = 502;

    /// <summary>The HUD's debug read-outs; none until the HUD builds them.</summary>
    public GameObject? debugManager { get; set; }
}
