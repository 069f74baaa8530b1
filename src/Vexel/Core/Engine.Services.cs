namespace Vexel;

public sealed partial class Engine
{
    /// <summary>Keyboard and pointer state of the current frame.</summary>
    public InputState Input { get; private set; } = null!;

    /// <summary>The named virtual axes and buttons that on-screen controls and bound keys feed.</summary>
    public VirtualInputLayer VirtualInput { get; private set; } = null!;

    /// <summary>Product facts, folders and frame rate.</summary>
    public ApplicationInfo Application { get; private set; } = null!;

    /// <summary>The display.</summary>
    public ScreenInfo Screen { get; private set; } = null!;

    /// <summary>The preferences store, saved in the data folder.</summary>
    public PreferenceStore Preferences { get; private set; } = null!;

    /// <summary>The interface package of this engine: roots, panels, fonts and its draw pass.</summary>
    public UI.UISystem Interface { get; private set; } = null!;

    /// <summary>The stamp of the latest change to any transform of this engine; unchanged means nothing
    /// moved.</summary>
    internal long LastTransformStamp { get; set; }

    /// <summary>Rises whenever an object is named, switched on or off, or joins, leaves or moves among a parent's
    /// children or a scene's roots, or a scene is loaded or unloaded: what a search by name would find can change
    /// only then.</summary>
    internal long SceneShapeVersion { get; set; }

    internal int QualityLevel { get; set; } = 3;

    private void InitializeServices()
    {
        Input = new InputState(InputBackend);
        VirtualInput = new VirtualInputLayer(Input, () => Timing.frameCount);
        Application = new ApplicationInfo(this, Settings.Application);
        Screen = new ScreenInfo(RenderBackend);
        Preferences = new PreferenceStore(this);
        Interface = new UI.UISystem(this);
    }

    private void SavePreferences()
    {
        try
        {
            Preferences.SaveIfChanged();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Error($"Preferences could not be saved: {error.Message}");
        }
    }
}
