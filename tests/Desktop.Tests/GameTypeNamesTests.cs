using System.Reflection;
using System.Text.RegularExpressions;
using Wardex.Platform;

namespace Wardex.Desktop.Tests;

/// <summary>
/// The window draws what src/Platform hands it: only the start-up (the program and its command line)
/// names the game's own types, so a new screen or model never needs a change in the window's drawing.
/// </summary>
public sealed partial class GameTypeNamesTests
{
    // The start-up files: they compose the game with the window.
    static readonly HashSet<string> StartUpFiles = new(StringComparer.Ordinal) { "Program.cs", "CommandLine.cs" };

    // Game types named by ordinary words the window also uses for its own things (a script's frame and
    // line, a text's run, a table's entry, a picture's data, a key's direction).
    static readonly HashSet<string> CommonWords = new(StringComparer.Ordinal) { "Frame", "Line", "Run", "Entry", "Data", "Direction" };

    [Fact]
    public void Only_the_start_up_names_a_game_type()
    {
        HashSet<string> gameTypes = GameTypeNames();
        Assert.Contains("GameApp", gameTypes);
        var found = new List<string>();
        string folder = Path.Combine(RepositoryRoot(), "src", "Desktop");
        foreach (string file in Directory.GetFiles(folder, "*.cs"))
        {
            if (StartUpFiles.Contains(Path.GetFileName(file)))
                continue;
            foreach (string word in TypeWords(File.ReadAllText(file)))
                if (gameTypes.Contains(word))
                    found.Add(Path.GetFileName(file) + ": " + word);
        }
        Assert.Empty(found.Distinct());
    }

    [Theory]
    [InlineData("var app = GameApp.Title;", "GameApp")]
    [InlineData("new List<PersonContainer>()", "PersonContainer")]
    [InlineData("x.GameApp = 1; // GameApp\n\"GameApp\"", "")]
    public void A_type_is_a_word_of_code_not_a_member_a_comment_or_a_text(string code, string expected)
    {
        Assert.Equal(expected, string.Join(" ", TypeWords(code).Where(w => w is "GameApp" or "PersonContainer")));
    }

    // Top-level types of the game assembly, less the names the window's own code or the platform also
    // declares and the common words.
    static HashSet<string> GameTypeNames()
    {
        var own = new HashSet<string>(StringComparer.Ordinal);
        foreach (Assembly assembly in new[] { typeof(GameWindow).Assembly, typeof(GameHost).Assembly })
            foreach (Type type in assembly.GetTypes())
                own.Add(PlainName(type));
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (Type type in typeof(GameApp).Assembly.GetTypes())
        {
            string name = PlainName(type);
            if (!type.IsNested && type.Namespace == null && !name.Contains('<') && !own.Contains(name) && !CommonWords.Contains(name))
                names.Add(name);
        }
        return names;
    }

    static string PlainName(Type type)
    {
        int tick = type.Name.IndexOf('`');
        return tick < 0 ? type.Name : type.Name[..tick];
    }

    // The identifiers of the code that could name a type: comments and texts left out, and a word
    // after a dot is a member (the game's types live in the global namespace).
    static IEnumerable<string> TypeWords(string code)
    {
        string bare = CommentsAndTexts().Replace(code, " ");
        foreach (Match match in Identifier().Matches(bare))
            yield return match.Groups[1].Value;
    }

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|@""(?:[^""]|"""")*""|\$?""(?:[^""\\\n]|\\.)*""|'(?:[^'\\\n]|\\.)+'", RegexOptions.Singleline)]
    private static partial Regex CommentsAndTexts();

    [GeneratedRegex(@"(?<![\w.])([A-Za-z_]\w*)")]
    private static partial Regex Identifier();

    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Wardex.slnx")))
                return dir.FullName;
        throw new InvalidOperationException("the repository root was not found above " + AppContext.BaseDirectory);
    }
}
