using Framework.Core;
using Framework.Localization;
using Online;
using QuorWin;
using Zarn.Game;

namespace Zarn.Social;

// The label that shows the message's text, and its translation toggle.
public sealed partial class ChatMessageModel
{
    /// <summary>The cloud function that translates a text.</summary>
    public const string TranslateFunction = "translate-text";

    /// <summary>The translation shown when the service answered without one.</summary>
    public const string NoTranslation = "Data was NULL";

    private QRWLabel? _label;
    private bool _isTranslating;

    /// <summary>Binds the label to this message, keeps it and writes the text into it.</summary>
    public void RegisterMessageLabel(QRWLabel? label)
    {
        if (label == null) return;
        label.BindData(this);
        _label = label;
        RefreshMessageLabel();
    }

    /// <summary>
    /// Writes the translation (when shown and known) or the text into the kept label, as the author typed it; a
    /// label that is gone or shows another message now (lists recycle their rows) is left alone.
    /// </summary>
    public void RefreshMessageLabel()
    {
        if (_label is not { IsDestroyed: false } label || !ReferenceEquals(label.DataContext, this)) return;
        if (displayTranslation && translatedText != null) UIUtils.SetForeignText(label, translatedText);
        else if (_typedMessage != null) UIUtils.SetForeignMarkup(label, message);
        else UIUtils.SetForeignText(label, message);
    }

    /// <summary>
    /// Shows or hides the translation. The first time, asks the translation service for the text in the
    /// interface language (one request, however often the player presses meanwhile) and shows the answer.
    /// </summary>
    public void Translate(QRWElement? button)
    {
        if (_isTranslating) return;
        User? player = User.Instance;
        if (translatedText != null || player == null || !player.CanTranslate())
        {
            displayTranslation = !displayTranslation;
            RefreshMessageLabel();
            return;
        }
        var request = new Translation
        {
            text = TypedMessage,
            target = LocalizationManager.GetGoogleAPICode(LocalizationManager.Instance.CurrentLanguage),
        };
        player.dailyTranslation++;
        _isTranslating = true;
        CloudFunctionService.CallNamed<Translation, Translation>(TranslateFunction, request, OnTranslated);
    }

    private void OnTranslated(OperationResult<Translation> result)
    {
        _isTranslating = false;
        if (!result.Successful)
        {
            Log.Trace("translation fail");
            return;
        }
        if (result.Data?.translation is { } translation) translatedText = translation;
        else
        {
            Log.Trace(NoTranslation);
            translatedText = NoTranslation;
        }
        displayTranslation = true;
        RefreshMessageLabel();
    }
}
