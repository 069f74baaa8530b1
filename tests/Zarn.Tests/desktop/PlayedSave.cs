using Framework.Save;
using Zarn.Game;
using Zarn.Tests.app;
using Zarn.Tests.content_build;

namespace Zarn.Tests.desktop;

/// <summary>
/// A player's data folder for a run of the desktop game: a game booted in this process saves it with that many
/// practices played, then quits.
/// </summary>
internal static class PlayedSave
{
    public static string Write(ShippedContent content, string folder, int practices)
    {
        using var game = new BootedGame(content.OutputRoot, folder);
        game.Boot();
        game.Host.StepUntil(() => SaveManager.Instance.CanSaveLocally, "the start-up queue's end");
        User.Instance!.numberOfPratice = practices;
        game.Host.Step(0.05f, 3);
        SaveManager.Instance.SaveAll();
        return folder;
    }
}
