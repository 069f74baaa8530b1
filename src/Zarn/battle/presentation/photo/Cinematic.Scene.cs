using Framework.Core;
using Vexel;
using Zarn.Battle.Combat;
using Zarn.Battle;
using Zarn.Game;

namespace Zarn.Battle.Presentation.Photo;

public sealed partial class Cinematic
{
    /// <summary>The characters placed in the scene; not saved.</summary>
    public readonly List<CinematicCharacter> spawnedCharacter = new();

    /// <summary>Shows the frame at the fraction: its take becomes the rig's current take, at that frame.</summary>
    public void SetOnFrame(float percentage, PhotoModeRig rig)
    {
        (RecordingSequence? take, int index) = GetSequenceAndFrameForPercentage(percentage);
        if (take is null) return;
        rig.currentSequence = take;
        take.frame = index;
        take.Update(rig, index, 1f);
    }

    /// <summary>
    /// Places the characters: ids (when given) replace <see cref="charactersID"/>, an empty list becomes the
    /// player's active deck, and each id's unit model goes under the rig's slot "Character" + its index. An id
    /// without a unit class or model is skipped and keeps its slot number, so the moves of the others still name
    /// the right character.
    /// </summary>
    public void SpawnCharacters(PhotoModeRig photoRig, List<string>? ids)
    {
        if (ids is not null) charactersID = new List<string>(ids);
        if (charactersID.Count == 0 && User.Instance is { } player)
            charactersID = new List<string>(player.GetActiveDeck());
        for (int i = 0; i < charactersID.Count; i++)
        {
            string id = charactersID[i];
            if (!GameplayManager.classes.TryGetValue(id, out UnitClass? unitClass) || unitClass.character is null)
            {
                Log.Warning("Cinematic character " + id + " has no unit model; slot " + i + " stays empty");
                continue;
            }
            Transform slot = photoRig.transform.Find("Character" + i) ?? photoRig.transform;
            GameObject copy = EngineObject.Instantiate(unitClass.character, slot);
            copy.transform.localPosition = Vector3.zero;
            copy.name = "PhotoModeCharacter-" + id;
            // Unit models are kept as inactive templates: the copy is a live character of the scene.
            copy.SetActive(true);
            Character? character = copy.GetComponent<Character>();
            spawnedCharacter.Add(new CinematicCharacter
            {
                character = character, IkTarget = AimAtTarget(copy, character), id = id, index = i, rig = photoRig,
            });
        }
    }

    private static Transform? AimAtTarget(GameObject copy, Character? character)
    {
        BipedIK? ik = character?.bipedIk ?? copy.GetComponentInChildren<BipedIK>();
        if (ik is null) return null;
        Transform target = new GameObject("IKTarget").transform;
        target.position = Vector3.zero;
        target.SetParent(copy.transform, true);
        target.localPosition += copy.transform.forward * 3f + new Vector3(0f, 1.5f, 0f);
        ik.aim.target = target;
        ik.lookAt.target = target;
        return target;
    }
}
