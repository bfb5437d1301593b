/*
 * Turns the text of an input script into a checked list of events. Load reads the file and hands
 * its text to Parse, which walks the lines once and gives each one that is neither blank nor a
 * comment to ParseLine. ParseLine judges a line by itself (frame, verb, arguments); Parse then
 * applies the rules that span lines: frame order, nothing in a frame after a quit, no pointer
 * event during a hold. The first fault ends the parse with a ScriptException naming the file and
 * line, and the private constructor runs only once every line has passed.
 */
using System.Globalization;
using System.Text;
using Raylib_cs;

namespace Wardex.Desktop;

/// <summary>
/// A parsed input script: one event a line, "FRAME VERB ARGS", frames counted from 0 (the run's first
/// frame) and never going back. "#" starts a comment, except inside the text that ends a type, click, wait,
/// waitgone or screenshot line. The whole file is checked before the game starts, so a typo never surfaces halfway
/// through a run.
/// </summary>
public sealed class InputScript
{
    /// <summary>Whole numbers in a script stay below this, so frame arithmetic cannot overflow.</summary>
    public const int MaxNumber = 1_000_000_000;

    static readonly char[] blanks = [' ', '\t'];

    InputScript(string file, IReadOnlyList<ScriptEvent> events)
    {
        File = file;
        Events = events;
        // Takes the maximum rather than the last event's frame, because an earlier event that
        // spans frames can end after a later line's.
        int last = -1;
        foreach (ScriptEvent e in events)
            last = Math.Max(last, e.LastFrame);
        LastFrame = last;
    }

    /// <summary>The script's name as given, used in error lines.</summary>
    public string File { get; }

    /// <summary>
    /// In file order, which Parse has checked is also frame order; events of one frame keep the
    /// order of their lines.
    /// </summary>
    public IReadOnlyList<ScriptEvent> Events { get; }

    /// <summary>The last frame any event acts on (a drag's release counts); -1 for a script with no events.</summary>
    public int LastFrame { get; }

    /// <summary>Reads and parses a script file; throws <see cref="ScriptException"/> when it is unreadable or malformed.</summary>
    public static InputScript Load(string path)
    {
        string text;
        try
        {
            // This encoding throws on invalid bytes instead of putting replacement characters in
            // their place, and the second catch below relies on that.
            text = System.IO.File.ReadAllText(path, new UTF8Encoding(false, throwOnInvalidBytes: true));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptException(path, 0, "cannot read the script: " + e.Message);
        }
        catch (DecoderFallbackException)
        {
            throw new ScriptException(path, 0, "the script is not UTF-8 text");
        }
        return Parse(text, path);
    }

    /// <summary>Parses script text; <paramref name="file"/> names it in error messages.</summary>
    public static InputScript Parse(string text, string file)
    {
        ArgumentNullException.ThrowIfNull(text);
        var events = new List<ScriptEvent>();
        string[] lines = text.Split('\n');
        // These start values mean "none yet": frames are never negative, so -1 blocks no pointer
        // event, and lines count from 1, so quitLine 0 means no quit has been seen.
        int previousFrame = 0, pointerBusyUntil = -1, pointerBusyLine = 0, quitLine = 0, quitFrame = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            int lineNumber = i + 1;
            string line = lines[i].TrimEnd('\r');
            // A byte order mark left at the front would become part of the frame number and make
            // it fail to parse.
            if (line.Length > 0 && line[0] == '\uFEFF')
                line = line[1..];
            string body = line.TrimStart(blanks);
            if (body.Length == 0 || body[0] == '#')
                continue;

            ScriptEvent e = ParseLine(body, lineNumber, file);
            ScriptException Fault(string problem) => new(file, lineNumber, problem);
            // Equal frames pass, so several lines can act in one frame.
            if (e.Frame < previousFrame)
                throw Fault("frame " + e.Frame + " comes after frame " + previousFrame + "; lines must be in frame order");
            // Lines after a quit are still accepted when they share its frame: with a quit at 50,
            // another line at 50 passes and one at 51 fails.
            if (quitLine > 0 && e.Frame > quitFrame)
                throw Fault("frame " + e.Frame + " comes after the quit on line " + quitLine);
            // The hold's last frame is still taken: if it lasts until frame 15, a pointer event at
            // 15 is refused and one at 16 passes.
            if (e.UsesPointer && e.Frame <= pointerBusyUntil)
                throw Fault("the pointer is still held by line " + pointerBusyLine + " until frame " + pointerBusyUntil);
            if (e.HoldsPointer)
            {
                pointerBusyUntil = e.LastFrame;
                pointerBusyLine = lineNumber;
            }
            // Only the first quit is recorded, so the error above names that line even when the
            // same frame holds a second quit.
            if (e.Verb == ScriptVerb.Quit && quitLine == 0)
            {
                quitLine = lineNumber;
                quitFrame = e.Frame;
            }
            previousFrame = e.Frame;
            events.Add(e);
        }
        return new InputScript(file, events);
    }

    /// <summary>
    /// Expects a body that is not empty and starts with neither a blank nor "#", as Parse ensures.
    /// Each NextToken call shortens body, so after the verb it holds just the arguments.
    /// </summary>
    static ScriptEvent ParseLine(string body, int line, string file)
    {
        ScriptException Fault(string problem) => new(file, line, problem);

        string frameToken = NextToken(ref body);
        int frame = Number(frameToken, "frame", line, file, allowNegative: false);
        string verb = NextToken(ref body);
        int verbHash = verb.IndexOf('#');
        // A "#" touching the verb starts a comment even for text verbs: "10 quit#done" is a plain
        // quit, while "10 type#hi" fails for want of text. "10 # note" leaves an empty verb, which
        // is refused next.
        if (verbHash >= 0)
        {
            verb = verb[..verbHash];
            body = "";
        }
        if (verb.Length == 0)
            throw Fault("frame " + frame + " has no verb");

        // Text verbs take the rest of the line as it stands (a "#" in a label or a typed text is kept).
        switch (verb)
        {
            case "type":
                if (body.Length == 0) throw Fault("'type' needs the text to type");
                // Trailing blanks are kept here, unlike in the other text verbs, since they are
                // part of what is typed; blanks between the verb and the text are already gone.
                return new ScriptEvent(line, frame, ScriptVerb.Type, Text: body);
            case "click":
                string name = body.TrimEnd(blanks);
                if (name.Length == 0) throw Fault("'click' needs an element's name or label");
                return new ScriptEvent(line, frame, ScriptVerb.Click, Text: name);
            case "wait" or "waitgone":
                string awaited = body.TrimEnd(blanks);
                if (awaited.Length == 0) throw Fault("'" + verb + "' needs an element's name or label");
                return new ScriptEvent(line, frame, verb == "wait" ? ScriptVerb.Wait : ScriptVerb.WaitGone, Text: awaited);
            case "screenshot":
                string shot = body.TrimEnd(blanks);
                if (shot.Length == 0) throw Fault("'screenshot' needs a file name");
                if (!shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    throw Fault("'screenshot' saves a PNG: the file name must end in .png");
                // Made absolute while parsing, so a later change of the working directory doesn't
                // move the picture.
                return new ScriptEvent(line, frame, ScriptVerb.Screenshot, Text: Path.GetFullPath(shot));
        }

        // For the remaining verbs the first "#" ends the arguments, even without a blank before
        // it: "tap 10 20#30" gives 10 and 20.
        int hash = body.IndexOf('#');
        string[] args = (hash >= 0 ? body[..hash] : body).Split(blanks, StringSplitOptions.RemoveEmptyEntries);
        // The usage string gives both the wanted count and the error's wording: "X1 Y1 X2 Y2 N"
        // means five. It must run before Arg, which indexes args unchecked. Empty usage is handled
        // apart because splitting an empty string yields one item, not none.
        void Expect(string usage)
        {
            int wanted = usage.Length == 0 ? 0 : usage.Split(' ').Length;
            if (args.Length != wanted)
                throw Fault("'" + verb + "' takes " + (wanted == 0 ? "no arguments" : wanted + " argument" + (wanted == 1 ? "" : "s") + " (" + usage + ")")
                    + ", got " + args.Length);
        }
        int Arg(int index, string what, bool allowNegative = false) => Number(args[index], what, line, file, allowNegative);

        switch (verb)
        {
            case "move":
                Expect("X Y");
                return new ScriptEvent(line, frame, ScriptVerb.Move, Arg(0, "X"), Arg(1, "Y"));
            case "press":
                Expect("");
                return new ScriptEvent(line, frame, ScriptVerb.Press);
            case "release":
                Expect("");
                return new ScriptEvent(line, frame, ScriptVerb.Release);
            case "tap":
                Expect("X Y");
                return new ScriptEvent(line, frame, ScriptVerb.Tap, Arg(0, "X"), Arg(1, "Y"));
            case "drag":
                Expect("X1 Y1 X2 Y2 N");
                int frames = Arg(4, "N");
                if (frames == 0) throw Fault("'drag' needs at least 1 frame to move over");
                return new ScriptEvent(line, frame, ScriptVerb.Drag, Arg(0, "X1"), Arg(1, "Y1"), Arg(2, "X2"), Arg(3, "Y2"), frames);
            case "wheel":
                Expect("N");
                int notches = Arg(0, "N", allowNegative: true);
                if (notches == 0) throw Fault("'wheel' needs a non-zero number of notches");
                return new ScriptEvent(line, frame, ScriptVerb.Wheel, N: notches);
            case "key":
                Expect("NAME");
                if (!DesktopKeys.TryParseName(args[0], out KeyboardKey key))
                    throw Fault("unknown key '" + args[0] + "'");
                return new ScriptEvent(line, frame, ScriptVerb.Key, Key: key);
            case "tapcell":
                Expect("X Y");
                return new ScriptEvent(line, frame, ScriptVerb.TapCell, Arg(0, "X"), Arg(1, "Y"));
            case "quit":
                Expect("");
                return new ScriptEvent(line, frame, ScriptVerb.Quit);
            default:
                throw Fault("unknown verb '" + verb + "'");
        }
    }

    // Takes the next blank-separated token off the front of the text; the text keeps what follows the blanks after it.
    static string NextToken(ref string text)
    {
        // With no blank left, the whole text is the token and the rest becomes empty, so a line
        // holding only a frame reaches the missing-verb error.
        int end = text.IndexOfAny(blanks);
        string token = end < 0 ? text : text[..end];
        text = end < 0 ? "" : text[end..].TrimStart(blanks);
        return token;
    }

    /// <summary>
    /// Parses as long so that 3000000000 is reported as too large, not as something other than a
    /// number. A leading sign is accepted, but blanks, decimals and group separators are not.
    /// </summary>
    static int Number(string token, string what, int line, string file, bool allowNegative)
    {
        if (!long.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value))
            throw new ScriptException(file, line, what + " '" + token + "' is not a whole number");
        if (value < 0 && !allowNegative)
            throw new ScriptException(file, line, what + " " + value + " is negative");
        // The largest accepted value is 999999999, so the sum of two such numbers, 1999999998,
        // still fits an int.
        if (Math.Abs(value) >= MaxNumber)
            throw new ScriptException(file, line, what + " " + value + " is too large");
        return (int)value;
    }
}
