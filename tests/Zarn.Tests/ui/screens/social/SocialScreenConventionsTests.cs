using Framework.QuorScript;
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Zarn.Screens;
using Zarn.Tests.ui.screens.shared;
using Zarn.Tests.ui.services;

namespace Zarn.Tests.ui.screens.social;

/// <summary>The social screens' shared rules: the remembered layout text, the red refusal, tab tints and the
/// keyboard.</summary>
public sealed class SocialScreenConventionsTests : ServicesTestBase
{
    private readonly RecordingShell _shell = new();
    private readonly QRWContainer _window;

    public SocialScreenConventionsTests()
    {
        ScreenShell.Current = _shell;
        KeyboardLog.Calls.Clear();
        var field = Model<QRWEditTextModel>("Message", width: 300f, height: 60f, script: KeyboardLog.Name);
        (field.Text, field.PlaceHolder) = ("Say something", "MainMenu.EnterYourMessage");
        QRWSpriteModel box = Model<QRWSpriteModel>("DescriptionContainer", width: 400f, height: 200f);
        box.Color = "FFD800";
        QRWLabelModel tab = LabelModel("Tab", "Feed");
        _window = Window(field, box, tab);
    }

    private QRWEditText Field => (QRWEditText)_window["Message"]!;

    private QRWElement Box => _window["DescriptionContainer"]!;

    private string BoxShown => Drawn(Box);

    private static string Drawn(QRWElement element)
    {
        Color32 c = element.Widget!.color;
        return $"{c.r:X2}{c.g:X2}{c.b:X2}";
    }

    [Theory]
    [InlineData("Say something", true)]
    [InlineData("", true)]
    [InlineData("   ", true)]
    [InlineData("Say something!", false)]
    [InlineData("[FF0000]Say something", false)]
    public void AFieldIsUntouchedWhileItHoldsItsLayoutTextOrNothing(string typed, bool untouched)
    {
        SocialScreenConventions.RememberDefaultText(Field);

        Field.Text = typed;

        Assert.Equal("Say something", Field.Get(SocialScreenConventions.DefaultTextKey));
        Assert.Equal(untouched, SocialScreenConventions.IsUntouched(Field));
    }

    [Fact]
    public void AFieldWhoseLayoutTextWasNeverRememberedIsUntouchedOnlyWhenBlank()
    {
        Assert.False(SocialScreenConventions.IsUntouched(Field));
        Assert.True(SocialScreenConventions.IsUntouched(null));
        Field.Text = "";
        Assert.True(SocialScreenConventions.IsUntouched(Field));
    }

    [Fact]
    public void RefusingPulsesTheBoxRedHalfASecondEachWayForThreeSecondsThenGivesItsColourBack()
    {
        SocialScreenConventions.RememberDefaultText(Field);

        Assert.True(SocialScreenConventions.RefuseUntouched(Field, Box));

        Seconds(0.5f);
        Assert.Equal("FF0000", BoxShown);
        Seconds(0.5f);
        Assert.Equal("FFD800", BoxShown);
        Seconds(1.5f);
        Assert.Equal("FF0000", BoxShown);
        Assert.True(Tweens.IsTweening(Services.GetPulseToColorAnimId(Box)));
        Seconds(0.6f);
        Assert.False(Tweens.IsTweening(Services.GetPulseToColorAnimId(Box)));
        Assert.Equal("FFD800", BoxShown);
    }

    [Fact]
    public void ATypedFieldIsNotRefusedAndTheBoxKeepsItsColour()
    {
        SocialScreenConventions.RememberDefaultText(Field);
        Field.Text = "Hello";

        Assert.False(SocialScreenConventions.RefuseUntouched(Field, Box));

        Seconds(0.5f);
        Assert.Equal("FFD800", BoxShown);
        Assert.False(Tweens.IsTweening(Services.GetPulseToColorAnimId(Box)));
    }

    [Theory]
    [InlineData(true, "FFFFFF")]
    [InlineData(false, "9AA8BA")]
    public void ATabIsTintedByWhetherItsTabIsShown(bool shown, string color)
    {
        QRWElement tab = _window["Tab"]!;

        SocialScreenConventions.TintTab(tab, !shown);
        SocialScreenConventions.TintTab(tab, shown);

        Assert.Equal(color, Drawn(tab));
    }

    [Fact]
    public void TheKeyboardAnswersTheElementsOwnSubmitAndCancel()
    {
        Assert.True(SocialScreenConventions.OpenKeyboard(Field));
        _shell.Keyboard!.Value.Submitted("typed text");
        Frame();
        _shell.Keyboard!.Value.Canceled();

        Assert.Equal(["OnSubmit:Message:typed text", "OnCancel:Message"], KeyboardLog.Calls);
        Assert.False(SocialScreenConventions.OpenKeyboard(null));
    }

    [Fact]
    public void NoKeyboardCallbackRunsOnceTheElementIsGone()
    {
        SocialScreenConventions.OpenKeyboard(Field);
        Field.Destroy();
        Frame();

        _shell.Keyboard!.Value.Submitted("late");
        Frame();

        Assert.Empty(KeyboardLog.Calls);
    }
}

/// <summary>A precompiled screen script recording the keyboard's answers as "Function:element[:text]".</summary>
[QuorScriptClass]
public static class KeyboardLog
{
    public const string Name = "@Zarn.Tests.ui.screens.social.KeyboardLog";

    [ThreadStatic] private static List<string>? t_calls;

    public static List<string> Calls => t_calls ??= new();

    public static void OnSubmit(QRWElement sender, string text) => Calls.Add($"OnSubmit:{sender.Id}:{text}");

    public static void OnCancel(QRWElement sender) => Calls.Add("OnCancel:" + sender.Id);
}
