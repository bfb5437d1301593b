using System.Globalization;
using System.Numerics;
using System.Text;
using Velquist.Guidora;
using Wardex.Platform;

/// <summary>
/// Plays the guided tutorials the way a new player does, with nothing but taps at screen points through the
/// pointer: on each frame it waits for things to settle, then taps what the frame points at — the named target's
/// middle, the card's Next button on a card frame, or the spot under the pointer over the hospital — and waits
/// again. It never calls a handler. Each step is logged, so a run that sticks says where and after what.
/// </summary>
public sealed class NewPlayerBot
{
    /// <summary>Seconds a player gives a new frame (the camera's glide, a panel popping in) before tapping.</summary>
    public const double SettleSeconds = 0.75;

    /// <summary>Seconds between two taps on a frame that did not move on.</summary>
    public const double RetapSeconds = 2;

    /// <summary>Taps on one frame without it moving on, after which the frame counts as a dead end.</summary>
    public const int MaxTapsPerFrame = 4;

    /// <summary>Seconds a named target may stay missing before the card that stands in for it is taken.</summary>
    public const double MissingTargetSeconds = 3;

    readonly HospitalSceneFixture scene;
    readonly StringBuilder log = new();
    (bool Playing, int Tutorial, int Frame) shown = (false, -1, -1);
    double frameShownAt, lastTapAt;
    int tapsOnFrame;

    public NewPlayerBot(HospitalSceneFixture scene) => this.scene = scene;

    /// <summary>Game seconds since the bot began.</summary>
    public double Seconds { get; private set; }

    /// <summary>Frames whose named target never showed, so the card stood in for it ("T0 F12 AssignStaffButton").</summary>
    public List<string> CardFallbacks { get; } = new();

    /// <summary>Frames the bot saw, as "T F", in order.</summary>
    public List<(int Tutorial, int Frame)> FramesSeen { get; } = new();

    /// <summary>Seconds with no tutorial playing in the opening chain beyond which the player is left on their own.</summary>
    public const double MaxIdleSeconds = 10;

    /// <summary>Stretches longer than <see cref="MaxIdleSeconds"/> with no tutorial playing, as "after tutorial T: from A s to B s".</summary>
    public List<string> IdleStretches { get; } = new();

    double idleSince = -1;
    int lastTutorial = -1;

    public string Log => log.ToString();

    static TutorialManager T => TutorialManager.Instance;

    UISystem UI => scene.Game.Host.UI;

    public void Note(string line) => log.Append(Stamp()).Append(line).Append('\n');

    string Stamp() => Seconds.ToString("F1", CultureInfo.InvariantCulture).PadLeft(7) + "s  ";

    void Step(int frames = 1)
    {
        scene.Step(frames);
        Seconds += frames * HospitalSceneFixture.FrameDelta;
    }

    void StepFor(double seconds) => Step(Math.Max(1, (int)Math.Ceiling(seconds / HospitalSceneFixture.FrameDelta)));

    /// <summary>
    /// Plays until the condition holds; fails with the frame it stuck on and the log when a frame takes more taps
    /// than a player would try, or the game time runs out.
    /// </summary>
    public void PlayUntil(Func<bool> done, double maxSeconds, string what)
    {
        double until = Seconds + maxSeconds;
        while (!done())
        {
            if (Seconds > until)
                Stuck("did not reach " + what + " within " + maxSeconds + " s of game time");
            Act();
        }
        Note("reached " + what + " (coins " + PlayerProfile.CurrentPlayer.Money + ", diamonds " + PlayerProfile.CurrentPlayer.PremiumMoney
            + ", experience " + PlayerProfile.CurrentPlayer.Experience + ")");
    }

    /// <summary>Steps the game, without a tap, until the condition holds.</summary>
    public void WaitUntil(Func<bool> done, double maxSeconds, string what)
    {
        double until = Seconds + maxSeconds;
        while (!done())
        {
            if (Seconds > until)
                Stuck("waited " + maxSeconds + " s of game time for " + what);
            Step();
        }
        Note("saw " + what);
    }

    void Stuck(string why)
    {
        string frame = T.IsGuidedTutorialActive
            ? "tutorial " + T.CurrentTutorialIndex + " frame " + T.CurrentTutorialFrame + " (target '" + (T.CurrentFrame?.TargetObject ?? "") + "', text \""
                + T.GetCurrentTutorialText() + "\")"
            : "no tutorial playing (next " + T.CurrentTutorialIndex + ")";
        Assert.Fail("The new player's road stopped: " + why + "; at " + frame + ".\n" + Log);
    }

    /// <summary>One look at the screen: a tap on what the frame points at when it is time, else a frame's wait.</summary>
    void Act()
    {
        var now = (T.IsGuidedTutorialActive, T.CurrentTutorialIndex, T.CurrentTutorialFrame);
        if (now != shown)
        {
            if (shown.Playing && !now.IsGuidedTutorialActive)
                idleSince = Seconds;
            else if (!shown.Playing && now.IsGuidedTutorialActive && idleSince >= 0)
            {
                if (Seconds - idleSince > MaxIdleSeconds)
                    IdleStretches.Add("after tutorial " + lastTutorial + ": from " + idleSince.ToString("F1", CultureInfo.InvariantCulture) + " s to "
                        + Seconds.ToString("F1", CultureInfo.InvariantCulture) + " s");
                idleSince = -1;
            }
            if (now.IsGuidedTutorialActive)
                lastTutorial = now.CurrentTutorialIndex;
            shown = now;
            frameShownAt = Seconds;
            tapsOnFrame = 0;
            if (now.IsGuidedTutorialActive)
            {
                FramesSeen.Add((now.CurrentTutorialIndex, now.CurrentTutorialFrame));
                Note("T" + now.CurrentTutorialIndex + " F" + now.CurrentTutorialFrame + " \"" + T.GetCurrentTutorialText() + "\" target '"
                    + (T.CurrentFrame?.TargetObject ?? "") + "'");
            }
        }
        if (!now.IsGuidedTutorialActive || Seconds - frameShownAt < SettleSeconds || (tapsOnFrame > 0 && Seconds - lastTapAt < RetapSeconds))
        {
            Step();
            return;
        }
        if (TapPoint() is not { } tap)
        {
            Step();
            return;
        }
        if (tapsOnFrame >= MaxTapsPerFrame)
            Stuck(MaxTapsPerFrame + " taps on " + tap.What + " did not move the frame on");
        tapsOnFrame++;
        lastTapAt = Seconds;
        Note("  tap " + tap.What + " at (" + tap.At.X.ToString("F0", CultureInfo.InvariantCulture) + ", "
            + tap.At.Y.ToString("F0", CultureInfo.InvariantCulture) + ")" + HitName(tap.At));
        Tap(tap.At);
    }

    string HitName(Vector2 at) => UI.Raycast(at) is { } hit ? " on " + hit.Name : " on the world";

    /// <summary>Where a player taps on the current frame, or none while there is nothing to tap yet.</summary>
    (Vector2 At, string What)? TapPoint()
    {
        GuidoraScript.FrameClass? frame = T.CurrentFrame;
        string target = frame?.TargetObject ?? "";
        if (target.Length == 0)
            return WorldPointerTip() is { } tip ? (tip, "the spot under the hospital pointer") : null;
        UIElement? card = UI.FindShown(TutorialFrameData.CardTarget);
        if (target == TutorialFrameData.CardTarget)
            return card != null ? (Centre(card), "Next") : null;
        if (UI.FindShown(target) is { } element && OnScreen(element))
            return (Centre(element), target);
        if (card != null && Seconds - frameShownAt >= MissingTargetSeconds)
        {
            string fallback = "T" + T.CurrentTutorialIndex + " F" + T.CurrentTutorialFrame + " " + target;
            if (!CardFallbacks.Contains(fallback))
                CardFallbacks.Add(fallback);
            return (Centre(card), "Next (standing in for the missing " + target + ")");
        }
        return null;
    }

    /// <summary>
    /// The first button straight under the pointer's arrow over the hospital (a countdown bar, its finish button),
    /// else the point just under the arrow (a room there); none while the pointer is hidden.
    /// </summary>
    Vector2? WorldPointerTip()
    {
        if (UI.FindShown("TutorialWorldPointer") is not { } pointer)
            return null;
        UI.LayoutIfDirty();
        Rect rect = pointer.ScreenRect;
        var tip = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height + 8);
        for (float dy = 0; dy < 320 && tip.Y + dy < 720; dy += 6)
        {
            var at = new Vector2(tip.X, tip.Y + dy);
            for (UIElement? e = UI.Raycast(at); e != null; e = e.Parent)
                if (e.SceneObject.GetComponent<Button>() is { Interactable: true })
                    return at;
        }
        return tip;
    }

    bool OnScreen(UIElement element)
    {
        UI.LayoutIfDirty();
        Rect rect = element.ScreenRect;
        Vector2 c = Centre(element);
        return rect.Width > 0 && rect.Height > 0 && c.X >= 0 && c.Y >= 0 && c.X < 1280 && c.Y < 720;
    }

    Vector2 Centre(UIElement element)
    {
        UI.LayoutIfDirty();
        return element.ScreenRect.Center;
    }

    /// <summary>A press and a release a frame later at the point, through the pointer.</summary>
    public void Tap(Vector2 at)
    {
        scene.Tap(at);
        Seconds += 2 * HospitalSceneFixture.FrameDelta;
    }

    /// <summary>A press at one point dragged to another over a few frames and let go, through the pointer.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Note("  drag from (" + from.X.ToString("F0", CultureInfo.InvariantCulture) + ", " + from.Y.ToString("F0", CultureInfo.InvariantCulture) + ") to ("
            + to.X.ToString("F0", CultureInfo.InvariantCulture) + ", " + to.Y.ToString("F0", CultureInfo.InvariantCulture) + ")");
        scene.Press(from);
        scene.MoveTo(to, 8);
        scene.Release();
        Seconds += 10 * HospitalSceneFixture.FrameDelta;
        StepFor(SettleSeconds);
    }

    /// <summary>Waits for the shown element with the name (or label) and taps its middle, as a player does outside the tutorials.</summary>
    public void TapShown(string nameOrLabel, double maxSeconds = 10)
    {
        UIElement? element = null;
        WaitUntil(() => (element = UI.FindShown(nameOrLabel) ?? UI.FindShownByText(nameOrLabel)) != null && OnScreen(element), maxSeconds, nameOrLabel + " shown");
        StepFor(SettleSeconds);
        element = UI.FindShown(nameOrLabel) ?? UI.FindShownByText(nameOrLabel) ?? element;
        Vector2 at = Centre(element!);
        Note("  tap " + nameOrLabel + " at (" + at.X.ToString("F0", CultureInfo.InvariantCulture) + ", " + at.Y.ToString("F0", CultureInfo.InvariantCulture) + ")" + HitName(at));
        Tap(at);
        StepFor(SettleSeconds);
    }
}
