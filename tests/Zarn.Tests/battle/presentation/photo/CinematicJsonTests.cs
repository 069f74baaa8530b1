/*
 * Checks how recorded cinematics become JSON and come back. A frame's OnBeforeSerialize turns its
 * values into the string list s, comparing them with the frame before it, and CinematicJson then
 * writes or reads the whole cinematic. A null in s means "same as the previous frame" and appears
 * in the JSON as 0. Frames must therefore be encoded in order, and the first frame of a take is
 * encoded against null so that it stands alone. Some tests compare exact text or bytes, so spacing
 * and member order matter.
 */
using System.Text;
using Vexel;
using Zarn.Battle.Presentation.Photo;

namespace Zarn.Tests.battle.presentation.photo;

public sealed class CinematicJsonTests
{
    /// <summary>
    /// The sample is looked up beside the test binaries, so it has to be copied to the output
    /// directory with its folder structure.
    /// </summary>
    private static readonly string SamplePath =
        Path.Combine(AppContext.BaseDirectory, "battle", "presentation", "photo", "testdata", "cinematic-sample.json");

    [Fact]
    public void TheWriterReproducesTheHandWrittenSampleByteForByte()
    {
        var cinematic = new Cinematic { title = "First take", charactersID = { "Rifle" } };
        var take = new RecordingSequence();
        RecordedFrame first = Frames.Pose(0f, new Vector3(1.5f, 0f, -2.25f), new Vector3(0f, 90f, 0f),
            new Vector3(10f, 0f, 0f), 60f);
        RecordedFrame second = Frames.Pose(100f, first.cameraPosition, new Vector3(0f, 92.5f, 0f),
            first.cameraManOrientation, 60f);
        // The first frame is encoded in full; the second is compared with it. Only the camera
        // orientation differs (90 to 92.5), so position, camera man orientation and field of view
        // become placeholders.
        first.OnBeforeSerialize(null);
        second.OnBeforeSerialize(first);
        second.AddEvent("st", "Ça commence");
        second.AppendFX("Explosion", new Vector3(0f, 0f, 2f), Vector3.right);
        second.AppendAnimation(0, "look", new Vector3(0f, 1.5f, 0f), "");
        take.frames.AddRange(new[] { first, second });
        // The added empty take also pins down how a take without frames is written.
        cinematic.sequences.AddRange(new[] { take, new RecordingSequence() });

        byte[] written = CinematicJson.Write(cinematic);

        Assert.Equal(File.ReadAllText(SamplePath, Encoding.UTF8), Encoding.UTF8.GetString(written));
        Assert.False(written.AsSpan().StartsWith(Encoding.UTF8.Preamble), "no byte-order mark");
    }

    [Fact]
    public void TheSampleReadsBackToTheModelAndWritesTheSameBytesAgain()
    {
        byte[] sample = File.ReadAllBytes(SamplePath);

        Cinematic read = CinematicJson.Read(sample);

        RecordedFrame second = read.sequences[0].frames[1];
        // Position, camera man orientation and field of view are placeholders in the second frame,
        // so these values must have been carried over from the first frame during reading.
        Assert.Equal(new Vector3(1.5f, 0f, -2.25f), second.cameraPosition);
        Assert.Equal(new Vector3(0f, 92.5f, 0f), second.cameraOrientation);
        Assert.Equal(new Vector3(10f, 0f, 0f), second.cameraManOrientation);
        Assert.Equal(60f, second.cFov);
        Assert.Equal(100f, second.timeSinceStart);
        Assert.Equal("Ça commence", second.e!["st"]);
        Assert.Equal(new Vector3(0f, 0f, 2f), second.fx![0].p);
        Assert.Equal(("look", "", 0), (second.an![0].a, second.an[0].o, second.an[0].i));
        Assert.Empty(read.sequences[1].frames);
        Assert.Equal(sample, CinematicJson.Write(read));
    }

    [Fact]
    public void AStillTakeWritesPlaceholdersFromItsSecondFrameAndEveryTakeStartsInFull()
    {
        var pose = new Vector3(2f, 1f, 0f);
        var cinematic = new Cinematic();
        for (int t = 0; t < 2; t++)
        {
            var take = new RecordingSequence();
            for (int i = 0; i < 3; i++)
            {
                RecordedFrame frame = Frames.Pose(i * 100f, pose, pose, pose, 60f);
                // The last frame is fetched before this one is added; otherwise the frame would be
                // compared with itself and even a first frame would hold placeholders.
                frame.OnBeforeSerialize(take.GetLastFrame());
                take.frames.Add(frame);
            }
            cinematic.sequences.Add(take);
        }

        foreach (RecordingSequence take in cinematic.sequences)
        {
            // The order in s is time, position, orientation, camera man orientation, field of
            // view. All but the time have three decimals.
            Assert.Equal(new[] { "0", "(2.000, 1.000, 0.000)", "(2.000, 1.000, 0.000)", "(2.000, 1.000, 0.000)",
                "60.000" }, take.frames[0].s);
            // The time is written even when nothing else changed; the four unchanged values are
            // null.
            Assert.Equal(new[] { "100", null, null, null, null }, take.frames[1].s);
        }
        string text = Encoding.UTF8.GetString(CinematicJson.Write(cinematic));
        // This is the third frame: its placeholders are bare zeros, not strings, which sets them
        // apart from a real value such as "0".
        Assert.Contains("\"200\",\n            0,\n            0,\n            0,\n            0\n", text);
    }

    /// <summary>
    /// The comparison uses the exact float, but the text has three decimals. So 60.0004 counts as
    /// changed from 60, is written as "60.000" and reads back as 60.
    /// </summary>
    [Theory]
    [InlineData(60f, null, 60f)]
    [InlineData(60.0004f, "60.000", 60f)]
    [InlineData(61f, "61.000", 61f)]
    public void TheFieldOfViewIsWrittenAgainOnlyWhenItChangedExactly(float fov, string? written, float decoded)
    {
        RecordedFrame first = Frames.Pose(0f, default, default, default, 60f);
        RecordedFrame next = Frames.Pose(100f, default, default, default, fov);
        first.OnBeforeSerialize(null);
        next.OnBeforeSerialize(first);

        Assert.Equal(written, next.s[4]);
        Cinematic read = CinematicJson.Read(CinematicJson.Write(Frames.OneTake(first, next)));
        Assert.Equal(decoded, read.sequences[0].frames[1].cFov);
    }

    [Fact]
    public void TitleMessageAndLockAreWrittenOnlyWhenSet()
    {
        string plain = Encoding.UTF8.GetString(CinematicJson.Write(new Cinematic()));
        // An empty message is still written, since only null counts as unset; the title is left
        // null here and must not appear.
        string locked = Encoding.UTF8.GetString(CinematicJson.Write(new Cinematic { isLocked = true, message = "" }));

        Assert.Equal("{\n  \"sequences\": [],\n  \"charactersID\": []\n}", plain);
        Assert.Contains("\"isLocked\": true", locked);
        Assert.Contains("\"message\": \"\"", locked);
        Assert.DoesNotContain("title", locked);
        Assert.True(CinematicJson.Read(Encoding.UTF8.GetBytes(locked)).isLocked);
    }

    [Fact]
    public void ASeventhEffectDropsTheOldest()
    {
        var frame = new RecordedFrame();
        // Seven effects, fx0 to fx6, go into a frame that holds six. The first one is dropped and
        // fx1 to fx6 stay in the order they were added.
        for (int i = 0; i < 7; i++) frame.AppendFX("fx" + i, Vector3.zero, Vector3.forward);

        Assert.Equal(Enumerable.Range(1, 6).Select(i => "fx" + i), frame.fx!.Select(f => f.id));
    }

    [Fact]
    public void NumbersUseAPeriodWhateverTheCulture()
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // French formatting uses a decimal comma, which would give "12,5" and would also clash
        // with the commas between vector components.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("fr-FR");
        try
        {
            RecordedFrame frame = Frames.Pose(12.5f, new Vector3(0.5f, 0f, 0f), default, default, 45.25f);
            frame.OnBeforeSerialize(null);
            Assert.Equal(new[] { "12.5", "(0.500, 0.000, 0.000)", "(0.000, 0.000, 0.000)", "(0.000, 0.000, 0.000)",
                "45.250" }, frame.s);
            // Reading happens under the same culture, so the parser must ignore it as well as the
            // writer.
            Assert.Equal(45.25f, CinematicJson.Read(CinematicJson.Write(Frames.OneTake(frame))).sequences[0]
                .frames[0].cFov);
        }
        finally
        {
            // The culture outlives the assertions, so it is restored even when one of them fails.
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }
}
