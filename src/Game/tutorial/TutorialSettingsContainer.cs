using System.Numerics;
using Newtonsoft.Json;
using Velquist.Guidora;
using Wardex.Platform;

/// <summary>
/// An authoring aid: the card position and arrow offsets of every frame of every tutorial, written to a JSON
/// record and read back from a file to retune the frames without touching the rest of their data.
/// </summary>
public sealed class TutorialSettingsContainer : DataContainer
{
    [JsonProperty("SavedTutorials")]
    public List<OneTutorialData> SavedTutorials = new();

    public sealed class OneTutorialData
    {
        [JsonProperty("FrameData")]
        public List<OneFrameData> FrameData = new();
    }

    public sealed class OneFrameData
    {
        [JsonProperty("TextPosition")]
        public Vector2Record TextPosition = new();

        [JsonProperty("ArrowOffsetX")]
        public float ArrowOffsetX;

        [JsonProperty("ArrowOffsetY")]
        public float ArrowOffsetY;

        public static OneFrameData From(GuidoraScript.FrameClass frame) => new()
        {
            TextPosition = new Vector2Record { X = frame.TutorialFramePosition.X, Y = frame.TutorialFramePosition.Y },
            ArrowOffsetX = frame.ArrowOffsetX,
            ArrowOffsetY = frame.ArrowOffsetY,
        };

        /// <summary>The card position differs beyond rounding, or an arrow offset differs at all.</summary>
        public bool ShouldOverwriteFrame(GuidoraScript.FrameClass frame) =>
            Vector2.DistanceSquared(frame.TutorialFramePosition, TextPosition.ToVector()) >= 1e-10f
            || frame.ArrowOffsetX != ArrowOffsetX || frame.ArrowOffsetY != ArrowOffsetY;

        public void WriteIntoFrame(GuidoraScript.FrameClass frame)
        {
            frame.TutorialFramePosition = TextPosition.ToVector();
            frame.ArrowOffsetX = ArrowOffsetX;
            frame.ArrowOffsetY = ArrowOffsetY;
        }
    }

    /// <summary>A 2D vector as the record writes it: an object with x and y.</summary>
    public sealed class Vector2Record
    {
        [JsonProperty("x")] public float X;
        [JsonProperty("y")] public float Y;

        public Vector2 ToVector() => new(X, Y);
    }

    /// <summary>The record of the overlay's frames as they stand.</summary>
    public static TutorialSettingsContainer CreateContainer()
    {
        var record = new TutorialSettingsContainer();
        foreach (var tutorial in Tutorial.GdObject?.MyTutorials ?? [])
        {
            var data = new OneTutorialData();
            foreach (var frame in tutorial.MyFrames)
                data.FrameData.Add(OneFrameData.From(frame));
            record.SavedTutorials.Add(data);
        }
        return record;
    }

    /// <summary>Reads a record from a file and writes it into the frames; a file that cannot be parsed changes nothing.</summary>
    public static void ReadFromSavedFile(string filename)
    {
        TutorialSettingsContainer record;
        try
        {
            record = ContainerFromJson<TutorialSettingsContainer>(File.ReadAllText(filename));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not parse file:  " + e.Message);
            return;
        }
        record.InitTutorialFromContainer();
    }

    /// <summary>Writes the record into the matching frames; surplus tutorials or frames on either side are left alone.</summary>
    public void InitTutorialFromContainer()
    {
        var tutorials = Tutorial.GdObject?.MyTutorials;
        if (tutorials == null)
            return;
        for (int t = 0; t < tutorials.Count && t < SavedTutorials.Count; t++)
        {
            var frames = tutorials[t].MyFrames;
            var saved = SavedTutorials[t].FrameData;
            for (int f = 0; f < frames.Count && f < saved.Count; f++)
            {
                if (!saved[f].ShouldOverwriteFrame(frames[f]))
                    continue;
                Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Overwritten frame data for T{0} F{1}", t, f));
                saved[f].WriteIntoFrame(frames[f]);
            }
        }
    }
}
