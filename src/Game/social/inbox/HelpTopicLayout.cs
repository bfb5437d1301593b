using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The template of a help topic's panel: the topic's icon and title across the top, then its lines one under
/// another, each a picture and a wrapped text. The panel fills the view it is copied into.
/// </summary>
public static class HelpTopicLayout
{
    const float HeaderHeight = 84;
    const float LineHeight = 64;
    const float Picture = 52;
    const float BodyWidth = 736;

    /// <summary>Builds the panel of the topic the template's name gives ("01_PatientBasics").</summary>
    public static void BuildInto(SceneObject root, ArtLibrary art)
    {
        UIElement element = root.GetComponent<UIElement>() ?? root.AddComponent<UIElement>();
        element.Stretch(0, 0, 0, 0);
        DetailedTutorialType topic = TopicOf(root.Name);
        (Image icon, Label title) = UIStack.IconRow(root, "TopicIcon", new Vector2(24, 14), new Vector2(716, 60), 60, 16, new TextLine("Title", 0, 30, Bold: true));
        icon.Sprite = art.Describe("inbox_tut_icon_" + ((int)topic).ToString("D3"), ArtFamily.Icon);
        if (DetailedTutorial.GetTutorialData(topic) is { } data)
            title.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = data.nameKey;

        IReadOnlyList<HelpTopicContent.Line> lines = HelpTopicContent.GetLines(topic, art);
        UIElement body = UIStack.Column(root, "Body", new Vector2(24, HeaderHeight), new Vector2(BodyWidth, lines.Count * LineHeight), 0);
        for (int i = 0; i < lines.Count; i++)
        {
            UIElement line = UINodes.Element(body.SceneObject, "Line" + i);
            line.SetSize(BodyWidth, LineHeight);
            (Image picture, Label text) = UIStack.IconRow(line.SceneObject, "Picture", Vector2.Zero, new Vector2(BodyWidth, LineHeight), Picture, 16,
                new TextLine("Text", LineHeight, 21));
            if (lines[i].Picture.Length > 0)
                picture.Sprite = art.Describe(lines[i].Picture, ArtFamily.Icon);
            text.Wrap = true;
            text.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = lines[i].TextKey;
        }
    }

    /// <summary>The topic of a template name: the number before the first underscore.</summary>
    public static DetailedTutorialType TopicOf(string name)
    {
        int underscore = name.IndexOf('_');
        return underscore > 0 && int.TryParse(name.AsSpan(0, underscore), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int value)
            && Enum.IsDefined((DetailedTutorialType)value) ? (DetailedTutorialType)value : DetailedTutorialType.None;
    }
}
