using Framework.Core;
using Framework.Localization;
using Online;
using QuorData;

namespace Zarn.Game;

// Translating a profile's text.
public sealed partial class ProfileModel
{
    /// <summary>The cloud function that translates a text.</summary>
    public const string TranslateFunction = "translate-text";

    /// <summary>
    /// Fetches the translation of <see cref="bio"/> into the current language, once: counted in the player's
    /// daily translations when asked; a failure is traced and a later call asks again. The card, when still
    /// bound to this profile, is bound again to show it.
    /// </summary>
    public void Translate(IInterfaceElement? card)
    {
        User? user = User.Instance;
        if (translatedBio != null || user == null || !user.CanTranslate()) return;
        var request = new Translation
        {
            text = bio,
            target = LocalizationManager.GetGoogleAPICode(LocalizationManager.Instance.CurrentLanguage),
        };
        user.dailyTranslation++;
        CloudFunctionService.CallNamed<Translation, Translation>(TranslateFunction, request, result =>
        {
            if (!result.Successful)
            {
                Log.Trace("translation fail");
                return;
            }
            translatedBio = result.Data?.translation;
            if (card is { IsDestroyed: false } && ReferenceEquals(card.DataContext, this)) card.BindData(this);
        });
    }
}
