namespace Wardex.Desktop;

/// <summary>An input script that cannot be run; the message reads "FILE:LINE: what is wrong".</summary>
public sealed class ScriptException : Exception
{
    public ScriptException(string file, int line, string problem)
        : base(Format(file, line, problem))
    {
        File = file;
        Line = line;
        Problem = problem;
    }

    public string File { get; }

    /// <summary>1-based line number, or 0 for a fault of the whole file (unreadable, not UTF-8).</summary>
    public int Line { get; }

    public string Problem { get; }

    /// <summary>"FILE:LINE: problem", or "FILE: problem" for line 0: the form compilers use, so editors can jump to it.</summary>
    public static string Format(string file, int line, string problem) =>
        line > 0 ? file + ":" + line + ": " + problem : file + ": " + problem;
}
