using System.Numerics;
using Raylib_cs;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>
/// Replays an input script as the window's mouse and keyboard. It owns the pointer for the whole run, so the
/// real mouse cannot disturb a replay; the pointer starts at (0, 0) with the button up and stays wherever
/// the script last put it. A key is down for the one frame it is pressed in. A wait holds the script's frames
/// while the run's go on, so every line after it plays that many run frames later.
/// </summary>
public sealed class ScriptPlayer : IInputSource
{
    /// <summary>Frames run after the script's last event before a run with no frame limit ends.</summary>
    public const int SettleFrames = 10;

    /// <summary>Run frames a wait gives its element to show before the replay stops (a minute of the game's time).</summary>
    public const int WaitLimitFrames = 1800;

    readonly InputScript script;
    readonly IScriptTargets targets;
    readonly bool endWhenDone;
    readonly List<KeyboardKey> keysThisFrame = new();
    readonly List<string> screenshots = new();
    string typed = "";
    int next;
    int frame = -1;
    bool quit;

    // Run frames spent waiting so far (the script's frame is the run's minus these), and when the wait under way began.
    int held;
    int waitStart = -1;

    // The gesture in progress (a tap or a drag), started at gestureStart.
    ScriptVerb gesture;
    int gestureStart = -1, gestureFrames;
    Vector2 gestureFrom, gestureTo;

    /// <param name="endWhenDone">Ask to close once the script's last event has settled (a run with no --frames).</param>
    public ScriptPlayer(InputScript script, IScriptTargets targets, bool endWhenDone)
    {
        this.script = script;
        this.targets = targets;
        this.endWhenDone = endWhenDone;
    }

    public Vector2 PointerPosition { get; private set; }

    public bool PointerDown { get; private set; }

    public float WheelMove { get; private set; }

    /// <summary>Files to save this frame's picture to, once it is drawn.</summary>
    public IReadOnlyList<string> Screenshots => screenshots;

    /// <summary>Why the replay stopped, as "FILE:LINE: problem"; null while it runs.</summary>
    public string? Failure { get; private set; }

    public bool CloseRequested => quit || (endWhenDone && ScriptFrame >= script.LastFrame + SettleFrames);

    /// <summary>The script's frame in this run frame: the run's, less the frames its waits have held it.</summary>
    public int ScriptFrame => frame - held;

    public bool IsKeyDown(KeyboardKey key) => keysThisFrame.Contains(key);

    public bool IsKeyPressed(KeyboardKey key) => keysThisFrame.Contains(key);

    // A script presses keys one frame at a time; the keyboard's repeat never plays.
    public bool IsKeyRepeated(KeyboardKey key) => false;

    public string TakeTypedText()
    {
        string text = typed;
        typed = "";
        return text;
    }

    public void BeginFrame(int frame)
    {
        this.frame = frame;
        WheelMove = 0;
        keysThisFrame.Clear();
        screenshots.Clear();
        typed = "";
        if (Failure != null)
            return;

        ContinueGesture();
        IReadOnlyList<ScriptEvent> events = script.Events;
        for (; next < events.Count && events[next].Frame <= ScriptFrame; next++)
        {
            if (events[next].Verb is ScriptVerb.Wait or ScriptVerb.WaitGone && !WaitIsOver(events[next]))
                return;
            Apply(events[next]);
            if (Failure != null)
                return;
        }
    }

    // Whether the element a wait names is shown now (a waitgone: no longer shown); until then this run frame is held
    // (the script's frame stands still), and at the limit the replay stops.
    bool WaitIsOver(ScriptEvent e)
    {
        if (targets.TryFindShownElement(e.Text, out _) == (e.Verb == ScriptVerb.Wait))
        {
            waitStart = -1;
            return true;
        }
        if (waitStart < 0)
            waitStart = frame;
        if (frame - waitStart >= WaitLimitFrames)
            Fail(e, "'" + e.Text + "' " + (e.Verb == ScriptVerb.Wait ? "was not shown within " : "was still shown after ") + WaitLimitFrames + " frames");
        else
            held++;
        return false;
    }

    void ContinueGesture()
    {
        if (gestureStart < 0)
            return;
        int step = frame - gestureStart;
        if (gesture == ScriptVerb.Drag && step <= gestureFrames)
        {
            PointerPosition = Vector2.Lerp(gestureFrom, gestureTo, (float)step / gestureFrames);
            return;
        }
        // A tap releases the frame after its press; a drag the frame after it reached its end.
        PointerPosition = gestureTo;
        PointerDown = false;
        gestureStart = -1;
    }

    void Apply(ScriptEvent e)
    {
        switch (e.Verb)
        {
            case ScriptVerb.Move:
                PointerPosition = new Vector2(e.X, e.Y);
                break;
            case ScriptVerb.Press:
                PointerDown = true;
                break;
            case ScriptVerb.Release:
                PointerDown = false;
                break;
            case ScriptVerb.Tap:
                StartTap(new Vector2(e.X, e.Y));
                break;
            case ScriptVerb.Click:
                if (targets.TryFindShownElement(e.Text, out Vector2 centre))
                {
                    // Still tapped, as a finger would: the log says where the tap really went.
                    if (targets.CoverAt(e.Text, centre) is { } cover)
                        Log.Warning(ScriptException.Format(script.File, e.Line, "'" + e.Text + "' lies under '" + cover + "', which takes the tap"));
                    StartTap(centre);
                }
                else
                    Fail(e, "no shown element '" + e.Text + "'");
                break;
            case ScriptVerb.TapCell:
                if (targets.TryCellToScreen(e.X, e.Y, out Vector2 point))
                    StartTap(point);
                else
                    Fail(e, "cell (" + e.X + ", " + e.Y + ") is not on screen");
                break;
            case ScriptVerb.Drag:
                StartGesture(ScriptVerb.Drag, new Vector2(e.X, e.Y), new Vector2(e.X2, e.Y2), e.N);
                break;
            case ScriptVerb.Wheel:
                WheelMove += e.N;
                break;
            case ScriptVerb.Key:
                keysThisFrame.Add(e.Key);
                break;
            case ScriptVerb.Type:
                typed += e.Text;
                break;
            case ScriptVerb.Screenshot:
                screenshots.Add(e.Text);
                break;
            case ScriptVerb.Wait or ScriptVerb.WaitGone:
                break; // over by now
            case ScriptVerb.Quit:
                quit = true;
                break;
        }
    }

    void StartTap(Vector2 at) => StartGesture(ScriptVerb.Tap, at, at, 1);

    void StartGesture(ScriptVerb verb, Vector2 from, Vector2 to, int frames)
    {
        gesture = verb;
        gestureStart = frame;
        gestureFrames = frames;
        gestureFrom = from;
        gestureTo = to;
        PointerPosition = from;
        PointerDown = true;
    }

    void Fail(ScriptEvent e, string problem) => Failure = ScriptException.Format(script.File, e.Line, problem);
}
