using System.Globalization;
using Vexel;
using Vexel.UI;

namespace Zarn.App.Rendering;

/// <summary>A smoothed frame rate with the screen size and the size of the main camera's target texture.</summary>
public sealed class FPSDisplay : Behaviour
{
    /// <summary>Smoothed frame time in seconds.</summary>
    public float deltaTime;
    /// <summary>The label of this object, taken at start-up.</summary>
    public UILabel? label;
    /// <summary>The frame rate.</summary>
    public float fps;
    /// <summary>The rounded frame rate as text.</summary>
    public string sFps = "00";

    /// <summary>The text last shown.</summary>
    public string Text { get; private set; } = "";

    /// <inheritdoc />
    protected override void Start() => label = GetComponent<UILabel>();

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        deltaTime += (Time.deltaTime - deltaTime) * 0.1f;
        fps = 1f / deltaTime;
        sFps = MathF.Round(1f / deltaTime, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
        string text = sFps + "\n" + Screen.width + " x " + Screen.height;
        RenderTexture? target = Camera.main?.targetTexture;
        if (target is not null) text += "\n t:" + target.width + " x " + target.height;
        Text = text;
        if (label) label!.text = text;
    }
}
