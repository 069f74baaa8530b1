using Vexel;
using Zarn.Battle;

namespace Zarn.App.Rendering;

/// <summary>
/// A background scene's look (sky, ambient and fog colours, light, lens flare, ground and water materials), applied
/// to the current arena level at start-up; registers its object with the battle manager at creation.
/// </summary>
public sealed class Background : Behaviour
{
    /// <summary>The scene's skybox.</summary>
    public Material? skybox;
    /// <summary>Ambient sky, equator and ground colours, and the fog colour.</summary>
    public Color skyColor, equatorColor, groundColor, fogColor;
    /// <summary>Local position and Euler angles of the level's light.</summary>
    public Vector3 lightPos, lightRot;
    /// <summary>The level light's colour.</summary>
    public Color lightColor = Color.white;
    /// <summary>The level's lens flare on or off.</summary>
    public bool lensFlare;
    /// <summary>The flare asset; null keeps the level's.</summary>
    public Flare? flareMat;
    /// <summary>The flare's colour.</summary>
    public Color flareColor = Color.white;
    /// <summary>Materials of every ground mesh and of the water.</summary>
    public Material? groundMat, waterMat;

    /// <summary>Applies the look to the current level; without a battle manager or level nothing changes.</summary>
    public void ApplyParams()
    {
        if (GameplayManager.Instance?.level is not { } level) return;
        if (level.ambientLight) PlaceLight(level.ambientLight!);
        if (level.lensFlare)
        {
            level.lensFlare!.enabled = lensFlare;
            if (flareMat is not null) level.lensFlare.flare = flareMat;
            level.lensFlare.color = flareColor;
        }
        if (level.water && waterMat is not null) level.water!.sharedMaterial = waterMat;
        RenderSettings.skybox = skybox;
        RenderSettings.ambientSkyColor = skyColor;
        RenderSettings.ambientEquatorColor = equatorColor;
        RenderSettings.ambientGroundColor = groundColor;
        RenderSettings.fogColor = fogColor;
        foreach (Renderer? ground in level.groundMeshes)
        {
            if (ground && groundMat is not null) ground!.sharedMaterial = groundMat;
        }
        if (level.ambientLight) level.ambientLight!.color = lightColor;
    }

    /// <summary>Reads the current level's and scene's settings into the fields (for authoring a look).</summary>
    public void CopyParams()
    {
        if (GameplayManager.Instance?.level is { } level)
        {
            if (level.ambientLight is { } light && light)
            {
                (lightPos, lightRot, lightColor) =
                    (light.transform.localPosition, light.transform.localEulerAngles, light.color);
            }
            if (level.lensFlare is { } flare && flare)
            {
                (lensFlare, flareMat, flareColor) = (flare.enabled, flare.flare, flare.color);
            }
            if (level.water) waterMat = level.water!.sharedMaterial;
            foreach (Renderer? ground in level.groundMeshes)
            {
                if (ground) groundMat = ground!.sharedMaterial;
            }
        }
        skybox = RenderSettings.skybox;
        (skyColor, equatorColor) = (RenderSettings.ambientSkyColor, RenderSettings.ambientEquatorColor);
        (groundColor, fogColor) = (RenderSettings.ambientGroundColor, RenderSettings.fogColor);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        GameplayManager? manager = GameplayManager.Instance;
        if (manager is null) return;
        manager.background = gameObject;
        if (manager.level) gameObject.SetActive(manager.level!.gameObject.activeInHierarchy);
    }

    /// <inheritdoc />
    protected override void Start() => ApplyParams();

    private void PlaceLight(Light light)
    {
        light.transform.localPosition = lightPos;
        light.transform.localEulerAngles = lightRot;
    }
}
