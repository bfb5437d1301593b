/// <summary>Small helpers for interface texts.</summary>
public static class UIUtil
{
    /// <summary>The rich-text sprite tag of an inline icon; the empty text for anything else.</summary>
    public static string GetInlineIcon(IconType type) => type switch
    {
        IconType.Coin => "<sprite name=\"coin\">",
        IconType.Diamond => "<sprite name=\"diamond\">",
        IconType.Star => "<sprite name=\"star\">",
        IconType.Heart => "<sprite name=\"heart\">",
        IconType.Skill => "<sprite name=\"skill\">",
        IconType.Charisma => "<sprite name=\"charisma\">",
        IconType.Stamina => "<sprite name=\"stamina\">",
        IconType.HappyFace => "<sprite name=\"happy_face\">",
        IconType.SadFace => "<sprite name=\"sad_face\">",
        IconType.RedCross => "<sprite name=\"red_cross\">",
        IconType.Clock => "<sprite name=\"clock\">",
        IconType.Energy => "<sprite name=\"energy\">",
        IconType.PlayVideo => "<sprite name=\"play\">",
        IconType.Trophy => "<sprite name=\"leagues_medal_icon\">",
        _ => "",
    };
}
