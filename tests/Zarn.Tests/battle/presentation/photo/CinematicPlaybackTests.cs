/*
 * Plays cinematics on a photo-mode rig inside a PhotoWorld and checks what reaches the camera, the
 * title label and the spawned characters. One test runs playback through PlaySequence and engine
 * steps; another calls a take's Update directly to fix the frame and the fraction between frames.
 * The last opens photo mode with a list of character ids and plays look animations on the slots
 * they fill.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Presentation.Photo;

namespace Zarn.Tests.battle.presentation.photo;

public sealed class CinematicPlaybackTests : IDisposable
{
    private readonly PhotoWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ATwoFrameTakeShowsItsSecondPoseAtOnceAndEndsAtTheNextEngineFrame()
    {
        RecordedFrame a = Frames.Pose(0f, new Vector3(1f, 0f, 0f), new Vector3(0f, 350f, 0f), default, 40f);
        RecordedFrame b = Frames.Pose(100f, new Vector3(3f, 0f, 0f), new Vector3(0f, 20f, 0f), default, 70f);
        a.OnBeforeSerialize(null);
        b.OnBeforeSerialize(a);
        PhotoModeRig rig = _world.Open();
        rig.currentCinematic = Frames.OneTake(a, b);

        rig.PlaySequence(0);
        // Only 10 ms of the 100 ms take have passed, but the camera already has the second pose. A
        // take of two frames shows no blend, and it still counts as playing until the next step.
        _world.Step(1, 0.01f);

        Assert.Equal(new Vector3(3f, 0f, 0f), rig.cameraPivot.localPosition);
        Assert.Equal(20f, rig.cameraPivot.localEulerAngles.y, 3);
        Assert.Equal(70f, rig.cam.fieldOfView);
        Assert.True(rig.isPlaying);
        _world.Step(1, 0.01f);
        Assert.False(rig.isPlaying);
    }

    [Fact]
    public void AnglesAreInterpolatedTheShorterWayAroundAndEventsPlayOnTheirFrame()
    {
        RecordingSequence take = Frames.Take(Frames.Every100Ms(3));
        // The orientations are set after the take was encoded, so Update has to work from the
        // frames' fields and not from their encoded strings.
        take.frames[0].cameraOrientation = new Vector3(0f, 350f, 0f);
        take.frames[1].cameraOrientation = new Vector3(0f, 10f, 0f);
        take.frames[0].AddEvent("ti", "Opening");
        PhotoModeRig rig = _world.Open();

        // Half way from frame 0 to frame 1 the yaw is 0, passing through 360; a plain average of
        // 350 and 10 would give 180. The position goes from x = 0 to 1, hence 0.5.
        take.Update(rig, 0, 0.5f);

        Assert.Equal(0f, Mathf.DeltaAngle(0f, rig.cameraPivot.localEulerAngles.y), 3);
        Assert.Equal(0.5f, rig.cameraPivot.localPosition.x, 4);
        Assert.Equal("Opening", ((QuorWin.QRWLabel)_world.Find("BigTitle")).Text);
    }

    [Fact]
    public void CharactersTakeTheirSlotsAnUnknownIdKeepsItsSlotAndOnlyAimingModelsFollowLooks()
    {
        GameplayManager.classes["Rifle"] = new UnitClass("Rifle") { character = Model("RifleModel", aiming: true) };
        GameplayManager.classes["Plain"] = new UnitClass("Plain") { character = Model("PlainModel", aiming: false) };
        // "Ghost" has no registered class. It spawns nothing but still occupies slot 1, so "Plain"
        // stays at index 2 and recorded slot numbers keep their meaning.
        _world.Services.TogglePhotoMode(true, new Cinematic(), ["Rifle", "Ghost", "Plain"]);
        PhotoModeRig rig = _world.Rig;

        Cinematic cinematic = rig.currentCinematic;
        Assert.Equal(["Rifle", "Ghost", "Plain"], cinematic.charactersID);
        Assert.Equal([(0, "Rifle"), (2, "Plain")], cinematic.spawnedCharacter.Select(c => (c.index, c.id)));
        Transform rifle = rig.transform.Find("Character0")!.Find("PhotoModeCharacter-Rifle")!;
        Transform target = rifle.Find("IKTarget")!;
        Assert.Same(target, cinematic.spawnedCharacter[0].IkTarget);
        // The spawned entry and the model's aim solver must share one target object, or moving the
        // target would not turn the model.
        Assert.Same(target, rifle.GetComponent<Character>()!.bipedIk!.aim.target);
        Assert.Equal(rig.transform.Find("Character2")!, rig.transform.Find("Character2")!.Find(
            "PhotoModeCharacter-Plain")!.parent);
        Assert.Null(cinematic.spawnedCharacter[1].IkTarget);

        var look = new RecordedFrame();
        look.AppendAnimation(0, "look", new Vector3(0f, 2f, 5f), "");
        // Slot 2 has a character but no target, so this look has nothing to move and must be
        // passed over without an error.
        look.AppendAnimation(2, "look", new Vector3(9f, 9f, 9f), "");
        rig.PlayAnimation(look);
        // The steps add up to 1.2 s, and the target must then be exactly at the recorded point.
        _world.Step(12, 0.1f);

        Assert.Equal(new Vector3(0f, 2f, 5f), target.position);
    }

    private static GameObject Model(string name, bool aiming)
    {
        var model = new GameObject(name);
        model.SetActive(false);
        Character character = model.AddComponent<Character>();
        // Having a BipedIK is what makes a character an aiming model; without it the spawned entry
        // has no IkTarget.
        if (aiming) character.bipedIk = model.AddComponent<BipedIK>();
        return model;
    }
}
