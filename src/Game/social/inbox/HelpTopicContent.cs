using Newtonsoft.Json.Linq;
using Wardex.Platform;

/// <summary>
/// What each help topic's panel says, read once from "help_topics" in the content: its lines, each a text key
/// and the picture beside it. A row naming an unknown topic, or a line without a text, is logged and skipped.
/// </summary>
public static class HelpTopicContent
{
    public const string ResourceName = "help_topics";

    public readonly record struct Line(string TextKey, string Picture);

    static Dictionary<DetailedTutorialType, List<Line>>? topics;

    public static IReadOnlyList<Line> GetLines(DetailedTutorialType topic, ArtLibrary art)
    {
        topics ??= Load(art);
        return topics.TryGetValue(topic, out List<Line>? lines) ? lines : [];
    }

    static Dictionary<DetailedTutorialType, List<Line>> Load(ArtLibrary art)
    {
        string? text = art.LoadText(ResourceName);
        if (text == null)
        {
            Log.Error("No help topic content '" + ResourceName + "': the help panels show their titles only");
            return new();
        }
        var table = new Dictionary<DetailedTutorialType, List<Line>>();
        Read(text, table);
        return table;
    }

    /// <summary>Fills the table from the JSON text; returns how many rows and lines were skipped.</summary>
    public static int Read(string text, Dictionary<DetailedTutorialType, List<Line>> table)
    {
        JObject root;
        try
        {
            root = JObject.Parse(text);
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            Log.Error("Help topic content is not JSON: " + e.Message);
            return 1;
        }
        int skipped = 0;
        foreach (JToken row in root["topics"] as JArray ?? [])
        {
            if (!Enum.TryParse((string?)row["topic"], out DetailedTutorialType topic) || !Enum.IsDefined(topic) || topic == DetailedTutorialType.None)
            {
                skipped++;
                Log.Error("Skipped help topic row " + row.ToString(Newtonsoft.Json.Formatting.None));
                continue;
            }
            var lines = new List<Line>();
            foreach (JToken line in row["lines"] as JArray ?? [])
            {
                string? key = (string?)line["text"];
                if (string.IsNullOrEmpty(key))
                {
                    skipped++;
                    Log.Error("Skipped a help line without text in topic " + topic);
                    continue;
                }
                lines.Add(new Line(key, (string?)line["picture"] ?? ""));
            }
            table[topic] = lines;
        }
        return skipped;
    }

    internal static void ResetStatics() => topics = null;
}
