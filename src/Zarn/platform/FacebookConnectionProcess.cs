/*
 * Start keeps the callback and runs WaitLogin as a coroutine, which looks up QRUser.Facebook
 * afresh on each pass. WaitLogin answers the callback itself on a timeout or an existing
 * connection; otherwise OnLoginStatusUpdated answers it when the login reports its status.
 */
using System.Collections;
using Framework.Core;
using Vexel;

namespace Zarn.Platform;

/// <summary>Waits until the Facebook client is initialised, then logs the player in unless already connected.
/// </summary>
public sealed class FacebookConnectionProcess
{
    public const float WaitSeconds = 0.2f;

    public Action<bool>? onConnection { get; private set; }

    /// <summary>Seconds to wait for the initialisation; 0 or less waits without limit.</summary>
    public float timeout { get; private set; }

    public void Start(Action<bool>? onConnection, float timeout)
    {
        if (onConnection == null) return;
        (this.onConnection, this.timeout) = (onConnection, timeout);
        SystemUpdater.Component?.StartCoroutine(WaitLogin());
    }

    public bool IsConnected() => QRUser.Facebook is SocialInterfaceFacebook { } facebook && facebook.IsConnected();

    public void OnLoginStatusUpdated(bool success)
    {
        // The event is static: staying subscribed would repeat the callback at later status
        // updates.
        SocialInterfaceFacebook.OnLoginStatusUpdate -= OnLoginStatusUpdated;
        onConnection?.Invoke(success);
    }

    private IEnumerator WaitLogin()
    {
        float elapsed = 0f;
        var wait = new WaitForSeconds(WaitSeconds);
        while (true)
        {
            var facebook = QRUser.Facebook as SocialInterfaceFacebook;
            bool ready = facebook != null && facebook.IsInitialized();
            // The elapsed time is a sum of nominal waits: with a timeout of 0.5 the checks fall at
            // 0, 0.2, 0.4 and 0.6, where the wait ends.
            if (ready || (timeout > 0f && elapsed >= timeout))
            {
                if (!ready) onConnection!(IsConnected());
                else if (facebook!.IsConnected()) onConnection!(true);
                else
                {
                    // Subscribed before LogIn, so that a status raised during that call is not
                    // missed.
                    SocialInterfaceFacebook.OnLoginStatusUpdate += OnLoginStatusUpdated;
                    facebook.LogIn();
                }
                yield break;
            }
            yield return wait;
            elapsed += WaitSeconds;
        }
    }
}
