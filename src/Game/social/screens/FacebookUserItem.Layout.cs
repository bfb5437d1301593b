/*
 * Builds one row of the friends ranking from fixed pixel offsets, adds the row component to the
 * holder's own scene object and hands it the elements that its refresh methods fill later. Only
 * the name, score and visit button depend on the width.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class FacebookUserItem
{
    /// <summary>A row's tree in the holder: the own-row background, rank, picture, name, score and the visit button.</summary>
    public static FacebookUserItem Build(UIElement holder, float width)
    {
        SceneObject o = holder.SceneObject;
        holder.SetSize(width, Height);
        Image back = UINodes.Box(o, "Back", PanelLayout.CellColour, radius: 12);
        back.RaycastTarget = false;
        // Made after the back and before the texts, so the tint lies between them.
        Image own = UINodes.Box(o, "OwnPlayerBgImage", PanelLayout.BarColour.WithAlpha(0.35f), radius: 12);
        own.RaycastTarget = false;
        var row = o.AddComponent<FacebookUserItem>();
        row.OwnPlayerBgImage = own;
        row.FriendRank = PanelLayout.Text(o, "FriendRank", new Vector2(12, 16), new Vector2(48, 40), 24, Alignment.MiddleCenter, bold: true);
        row.ProfilePicture = PanelLayout.Picture(o, "ProfilePicture", new Vector2(66, 8), new Vector2(56, 56));
        // At width 800 the name spans 132 to 512, the score 520 to 640 and the button 650 to 788.
        row.FriendName = PanelLayout.Text(o, "FriendName", new Vector2(132, 16), new Vector2(width - 420, 40), 22, bold: true);
        row.FriendScore = PanelLayout.Text(o, "FriendScore", new Vector2(width - 280, 16), new Vector2(120, 40), 22, Alignment.MiddleRight);
        (Button visit, Label caption) = PanelLayout.Button(o, "VisitButton", "", PanelLayout.ButtonColour, new Vector2(width - 150, 10), new Vector2(138, 52), row.OnVisitButtonClick);
        // The caption starts empty because its text comes from this key.
        caption.SceneObject.AddComponent<TextLocalizer>().LocalizationKey = LocalizationKeys.UiCityVisitText;
        row.VisitButton = visit.SceneObject;
        var texts = o.AddComponent<TextColorChangePanel>();
        row.PlayerTextsPanel = texts;
        return row;
    }
}
