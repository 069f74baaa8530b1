using System.Globalization;
using Vexel;
using Zarn.Platform;

namespace Zarn.Desktop;

/// <summary>
/// A rewarded video over the main menu (--scene AdsCheck): once the menu is open a scripted network, ready after
/// 2 s of game time, is installed and a video is asked at once with a 5 s wait, so "TransactionInProgress" shows
/// over the menu until the video "plays" (and ends at once) at 2 s. A counted run steps 1/60 s a frame, and the
/// scene prints the frame of the request and the video's end with the game time between them.
/// </summary>
public static class AdsCheckScene
{
    public const string Name = "AdsCheck";
    public const float ReadyAfterSeconds = 2f;
    private const float WaitSeconds = 5f;

    public static void Register() =>
        Vexel.SceneManager.RegisterScene(Name, _ => MainMenuCheckScene.Build(static _ => AskForVideo()));

    private static void AskForVideo()
    {
        if (AdvertisementManager.Instance is not { } ads) return;
        ads.SetAdapter(new ScriptedAdAdapter(ReadyAfterSeconds) { EndsAtOnce = true });
        float askedAt = Time.time;
        Console.WriteLine($"Rewarded video asked in frame {Time.frameCount}");
        void Ended(bool success)
        {
            float after = Time.time - askedAt;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"Rewarded video ended in frame {Time.frameCount}, {after:0.00} s after asking, success {success}"));
        }
        ads.ShowRewardedVideo(Name, (_, success, _, _) => Ended(success), WaitSeconds);
    }
}
