/*
 * Checks the mapping from toolkit enums to those of the UI package, and the searches that climb
 * from a widget to its panel. Conversions are compared by member name where both sides use the
 * same names, and by hand where they differ. The engine is made for each test and disposed after
 * it; the search test builds its objects in it.
 */
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Vexel.UI;

namespace Zarn.Tests.ui.toolkit.elements;

public sealed class QRWUtilsConversionTests : IDisposable
{
    private readonly Engine _engine = new(new EngineSettings { Render = new RecordingRenderBackend() });

    public void Dispose() => _engine.Dispose();

    // The two sides number their members differently: every toolkit member must reach the package member of
    // its own meaning, whatever the numbers.
    [Fact]
    public void EveryToolkitValueReachesThePackageSettingOfTheSameMeaning()
    {
        AllByName<QRWLabelOverflow, UILabelOverflow>(QRWUtils.ConvertOverflow);
        AllByName<QRWScrollMovement, UIScrollMovement>(QRWUtils.ConvertScrollMovement);
        AllByName<QRWValidationType, UIInputValidation>(QRWUtils.ConvertValidationType);
        AllByName<QRWInputType, UIInputType>(QRWUtils.ConvertInputType);
        AllByName<QRWLabelEffect, UILabelEffect>(QRWUtils.ConvertLabelEffect);
        AllByName<QRWTextAlignment, UITextAlignment>(QRWUtils.ConvertTextAlignment);
        AllByName<QRWReturnKeyBehaviour, UIInputReturnKey>(QRWUtils.ConvertKeyboardButtonType);
        AllByName<QRWStretch, UIStretchStyle>(QRWUtils.ConvertStretch);
        AllByName<QRWScrollBarDirection, UIFillDirection>(QRWUtils.ConvertFillDirection);
        // Keyboard types and vertical alignments are listed by hand because the two sides spell
        // their members differently or use a pivot type, so a comparison by name would fail.
        Assert.Equal(UIKeyboardType.NumbersAndPunctuation,
            QRWUtils.ConvertKeyboardType(QRWKeyboardType.NumberAndPonctuation));
        Assert.Equal(UIKeyboardType.EmailAddress, QRWUtils.ConvertKeyboardType(QRWKeyboardType.Email));
        Assert.Equal(UIPivot.Top, QRWUtils.ConvertLabelVerticalAlign(QRWLabelVerticalAlign.Top));
        Assert.Equal(UIPivot.Bottom, QRWUtils.ConvertLabelVerticalAlign(QRWLabelVerticalAlign.Bottom));
    }

    /// <summary>
    /// The casts make values that no member defines. Each converter must return its own default
    /// instead of throwing, so a new toolkit member without a mapping would silently get that
    /// default; the test by name is what reveals it.
    /// </summary>
    [Fact]
    public void AValueOutsideTheToolkitGivesTheFallback()
    {
        Assert.Equal(UITextAlignment.Center, QRWUtils.ConvertTextAlignment((QRWTextAlignment)7));
        Assert.Equal(UIPivot.Center, QRWUtils.ConvertLabelVerticalAlign((QRWLabelVerticalAlign)9));
        Assert.Equal(UIFillDirection.LeftToRight, QRWUtils.ConvertFillDirection((QRWScrollBarDirection)9));
        Assert.Equal(UIKeyboardType.Default, QRWUtils.ConvertKeyboardType((QRWKeyboardType)99));
        Assert.Equal(UIStretchStyle.None, QRWUtils.ConvertStretch((QRWStretch)99));
    }

    /// <summary>
    /// The search starts at the widget itself and returns the widget sitting on the panel's object,
    /// not the panel. That is why outer finds itself and inner finds outer. The lone sprite has no
    /// parent and no panel, so its searches end in null.
    /// </summary>
    [Fact]
    public void ParentSearchesWalkUpThroughWidgetsOnly()
    {
        var root = UIRoot.Create(720);
        var panelObject = new GameObject("panel");
        panelObject.transform.SetParent(root.transform, false);
        panelObject.AddComponent<UIPanel>();
        var outer = panelObject.AddComponent<UISprite>();
        var inner = new GameObject("inner").AddComponent<UISprite>();
        inner.transform.SetParent(panelObject.transform, false);
        var lone = new GameObject("lone").AddComponent<UISprite>();

        Assert.Same(outer, inner.FindParentPanel());
        Assert.Same(outer, outer.FindParentPanel());
        Assert.Null(lone.FindParentPanel());
        Assert.Null(lone.FindNeighborsDrawCall());
        Assert.Null(lone.FindParentDrawCall());
    }

    /// <summary>
    /// Converts each defined value and compares the names, so the numbers on either side may
    /// differ. A toolkit member added without a package member of the same name fails here.
    /// </summary>
    private static void AllByName<TFrom, TTo>(Func<TFrom, TTo> convert)
        where TFrom : struct, Enum
        where TTo : struct, Enum
    {
        foreach (var value in Enum.GetValues<TFrom>()) Assert.Equal(value.ToString(), convert(value).ToString());
    }
}
