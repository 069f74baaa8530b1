using Vexel;
using Zarn.UI;

namespace Zarn.Battle.Presentation.Photo;

/// <summary>Photo mode's battle side for the interface services: the arena behind it, and rigs copied from the
/// HUD's photo-mode template (or a built one when the HUD has none).</summary>
public sealed class PhotoModeStage : IPhotoModeStage
{
    public void ToggleBackground(bool isActive) => GameplayManager.Instance?.ToggleBackground(isActive);

    public IPhotoModeRig CreateRig()
    {
        GameObject? template = HUDManager.Instance?.photoModePrefab;
        GameObject made = template is null ? PhotoModeTemplate.Build() : EngineObject.Instantiate(template);
        if (!made.activeSelf) made.SetActive(true);
        return made.GetComponent<PhotoModeRig>() ?? made.AddComponent<PhotoModeRig>();
    }
}
