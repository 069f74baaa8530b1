using Vexel;

namespace QuorWin;

/// <summary>
/// The camera of a window's 3D view: scene-wide camera searches pass it by, and it draws with a black ambient sky
/// colour, giving the scene's own colour back as soon as it has drawn.
/// </summary>
public sealed class QRWPrefabCamera : Behaviour, ICameraHooks
{
    private AmbientSetting _sceneSettings = new(Color.black);
    private AmbientSetting _baseSettings;

    public void SetSceneSettings() => ApplySettings(_sceneSettings);

    public void Revert() => ApplySettings(_baseSettings);

    public void ApplySettings(AmbientSetting settings) => RenderSettings.ambientSkyColor = settings.AmbientColor;

    protected override void Start() => _sceneSettings = new AmbientSetting(Color.black);

    public void OnPreRender()
    {
        _baseSettings = new AmbientSetting(RenderSettings.ambientSkyColor);
        SetSceneSettings();
    }

    public void OnPostRender() => Revert();
}
