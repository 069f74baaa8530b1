using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.Battle.Presentation.Photo;
using Zarn.UI;

namespace Zarn.Desktop;

/// <summary>
/// Photo mode's editor over the arena, each run driving the window's handlers by name on frames counted from the
/// one photo mode opened in, at 1/60 s a frame, then ending with its screenshot:
/// "PhotoModeEditCheck" shows three takes of 2, 1 and 1 s on the timeline, with a subtitle and a title on one
/// frame of the first and an effect on one frame of the second, and the cursor's options open;
/// "PhotoModePickerCheck" slides the effect picker in; "PhotoModePlayCheck" plays the cinematic, whose first
/// take shows the subtitle "Into the arena" from 0.3 s.
/// </summary>
public static class PhotoModeEditorCheckScenes
{
    public const string EditName = "PhotoModeEditCheck", PickerName = "PhotoModePickerCheck",
        PlayName = "PhotoModePlayCheck";
    public const string Subtitle = "Into the arena";

    public static IReadOnlyList<string> Names { get; } = [EditName, PickerName, PlayName];

    public static void Register()
    {
        foreach (string name in Names)
        {
            SceneManager.RegisterScene(name, _ =>
            {
                MainMenuCheckScene.Build(null);
                new GameObject("PhotoModeEditor").AddComponent<Entry>().Check = name;
            });
        }
    }

    /// <summary>Takes of 2, 1 and 1 s, a frame every 100 ms, the camera drifting sideways and up from where photo
    /// mode places it; the subtitle and a title at 0.3 s of the first, an effect at 0.5 s of the second.</summary>
    internal static Cinematic ThreeTakes()
    {
        var cinematic = new Cinematic();
        float[] lengthsMs = [2000f, 1000f, 1000f];
        for (int t = 0; t < lengthsMs.Length; t++)
        {
            var take = new RecordingSequence();
            for (float ms = 0f; ms <= lengthsMs[t]; ms += 100f)
            {
                var frame = new RecordedFrame
                {
                    timeSinceStart = ms, cameraPosition = new Vector3(-3f + t + ms / 2000f, 2.5f + ms / 4000f, -6f),
                    cameraOrientation = new Vector3(12f, 0f, 0f), cFov = 60f,
                };
                frame.OnBeforeSerialize(take.GetLastFrame());
                take.frames.Add(frame);
            }
            cinematic.sequences.Add(take);
        }
        cinematic.sequences[0].frames[3].AddEvent("st", Subtitle);
        cinematic.sequences[0].frames[3].AddEvent("ti", "Opening");
        cinematic.sequences[1].frames[5].AppendFX("Heal", new Vector3(8f, 1f, -10f), Vector3.forward);
        return cinematic;
    }

    private sealed class Entry : Behaviour
    {
        private const int ActFrame = 5, FinishFrame = 60;

        private int _frames = -1;

        public string Check { get; set; } = EditName;

        protected override void Update()
        {
            if (_frames < 0)
            {
                if (!PhotoModeCheckScene.CanOpen) return;
                UIManager.CloseAll();
                // A cinematic given at opening plays at once; the editing checks fill the timeline afterwards.
                PhotoModeRig? rig = PhotoModeCheckScene.Open(Check == PlayName ? ThreeTakes() : new Cinematic());
                if (rig is not null && Check != PlayName)
                {
                    rig.currentCinematic = ThreeTakes();
                    rig.RefreshTimeLine();
                }
                _frames = 0;
                return;
            }
            if (++_frames == ActFrame) Act();
            if (_frames == FinishFrame) FindObjectOfType<StartUpWatch>()?.Finish?.Invoke();
        }

        private void Act()
        {
            if (GameInterface.Instance.photoRig is not PhotoModeRig { cursor: { } cursor } rig) return;
            if (Check == PlayName) return;
            cursor.CallFunction("RefreshPosition", [0.3f]);
            cursor.OnClick();
            if (Check == PickerName)
                cursor.FindChild("OptionsButton", true)?.FindChild("Container5", true)?.OnClick();
            rig.StopMotion(rig.window);
        }
    }
}
