using System.Numerics;
using Newtonsoft.Json;
using Velquist.Guidora;
using Wardex.Platform;

/// <summary>
/// The authored frames of the guided tutorials, read from "tutorials" in the content: per frame its target (a UI
/// name the overlay finds), the card's position, the advisor picture, the arrow, a timer and a few switches.
/// A missing or unreadable file is logged and gives card-only frames of the right counts, so no tutorial sticks.
/// </summary>
public static class TutorialFrameData
{
    public const string ResourceName = "tutorials";

    /// <summary>The element a frame names to wait for a tap on the tutorial card.</summary>
    public const string CardTarget = "TutorialCard";

    public sealed class FileRecord
    {
        [JsonProperty("tutorials")] public List<TutorialRecord> Tutorials = new();
    }

    public sealed class TutorialRecord
    {
        [JsonProperty("name")] public string Name = "";
        [JsonProperty("frames")] public List<FrameRecord> Frames = new();
    }

    /// <summary>One frame; anything left out keeps the overlay's default.</summary>
    public sealed class FrameRecord
    {
        [JsonProperty("name")] public string Name = "";
        /// <summary>The UI name of the target; empty: the frame waits for a game event.</summary>
        [JsonProperty("target")] public string Target = CardTarget;
        [JsonProperty("card_x")] public float CardX;
        [JsonProperty("card_y")] public float CardY;
        [JsonProperty("advisor")] public int Advisor = 1;
        [JsonProperty("arrow")] public GuidoraScript.Direction? Arrow;
        [JsonProperty("arrow_x")] public float ArrowX;
        [JsonProperty("arrow_y")] public float ArrowY;
        [JsonProperty("timer")] public float Timer;
        [JsonProperty("background")] public bool Background = true;
        [JsonProperty("outline")] public bool Outline = true;
        [JsonProperty("child_clicks")] public bool ChildClicks = true;
        [JsonProperty("delay_next")] public bool DelayNext;
        /// <summary>
        /// The game event that moves the frame on (a treatment starting, a room being bought); the frame then shows
        /// no Next and a tap on its target does not move it on by itself, so the story cannot run ahead of the event.
        /// </summary>
        [JsonProperty("wait")] public string? Wait;
    }

    /// <summary>Fills the overlay with the authored tutorials.</summary>
    public static void FillOverlay(GuidoraScript overlay)
    {
        overlay.MyTutorials.Clear();
        overlay.CardTargetName = CardTarget;
        FileRecord? file = Load();
        for (int t = 0; t < TutorialManager.TutorialFrameCounts.Count; t++)
        {
            TutorialRecord? authored = file != null && t < file.Tutorials.Count ? file.Tutorials[t] : null;
            int count = TutorialManager.TutorialFrameCounts[t];
            if (authored != null && authored.Frames.Count != count)
                Log.Error("Tutorial " + t + " has " + authored.Frames.Count + " authored frames, not " + count + ": the missing ones show the card only");
            var tutorial = new GuidoraScript.TutorialClass { TutorialName = authored?.Name ?? "Tutorial " + t };
            for (int f = 0; f < count; f++)
            {
                FrameRecord record = authored != null && f < authored.Frames.Count ? authored.Frames[f] : new FrameRecord();
                if (record.Wait != null && record.Target == CardTarget)
                    Log.Error("Tutorial " + t + " frame " + f + " waits for " + record.Wait + " but shows Next, which would run ahead of it");
                tutorial.MyFrames.Add(ToFrame(t, f, record));
            }
            overlay.MyTutorials.Add(tutorial);
        }
    }

    static FileRecord? Load()
    {
        string? text = GameHost.HasCurrent ? GameHost.Current.Resources.LoadText(ResourceName) : null;
        if (text == null)
        {
            Log.Error("No tutorial frames '" + ResourceName + "': every frame shows the card only");
            return null;
        }
        return RecordJson.TryRead<FileRecord>(text, "tutorial frames");
    }

    public static GuidoraScript.FrameClass ToFrame(int tutorial, int frame, FrameRecord record) => new()
    {
        FrameName = record.Name,
        TargetObject = record.Target,
        DoHighlight = record.Target.Length > 0,
        DetectUIClicks = record.Wait == null,
        DetectClicksFromChildren = record.ChildClicks,
        TargetOutline = record.Outline && record.Target.Length > 0 && record.Target != CardTarget,
        OutlineColor = Colour.FromBytes(121, 247, 49),
        OutlineThickness = 4,
        UseBackground = record.Background,
        FadeInBackground = frame == 0,
        UseArrow = record.Arrow != null,
        ArrowPointDirection = record.Arrow ?? GuidoraScript.Direction.Left,
        ArrowOffsetX = record.ArrowX,
        ArrowOffsetY = record.ArrowY,
        ArrowUseFloatingEffect = true,
        ArrowRenderTopMost = true,
        UseTimer = record.Timer > 0,
        TimerAmount = record.Timer > 0 ? record.Timer : 1.5f,
        TutorialFramePosition = new Vector2(record.CardX, record.CardY),
        AdvisorType = record.Advisor,
        DelaySmallGreenArrow = record.DelayNext,
        DescriptionText = LocalizationKeys.TutorialKeys[tutorial][frame],
        TextFadeIn = true,
    };
}
