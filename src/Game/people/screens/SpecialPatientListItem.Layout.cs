/*
 * Builds the advisor's row for special and VIP patients as an inactive template and fills the
 * fields that the row's refresh reads. No tap handler is added here, because Start hooks the
 * button. Refresh later writes the patient's description into the second label and switches the
 * banner, so both are only placed and styled now.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class SpecialPatientListItem
{
    /// <summary>The row's look beside the advisor's other patient rows, with the gold VIP banner at its top right.</summary>
    public static SpecialPatientListItem BuildTemplate(SceneObject listFrame)
    {
        UIElement holder = UINodes.Element(listFrame, "Special row template", active: false);
        SceneObject o = holder.SceneObject;
        Image back = UINodes.Box(o, "PatientRowButton", PanelLayout.CellColour, radius: 12);
        var row = o.AddComponent<SpecialPatientListItem>();
        row.CellIdentifier = Identifier;
        row.GoToButton = back.SceneObject.AddComponent<Button>();
        row.PatientPortrait = PanelLayout.Picture(o, "PatientPortrait", new Vector2(8, 8), new Vector2(80, 80));
        SceneObject texts = UIStack.Column(o, "Texts", new Vector2(100, 8), new Vector2(450, 78), 2).SceneObject;
        row.Name = PanelLayout.Text(texts, "Name", Vector2.Zero, new Vector2(340, 32), 23, bold: true);
        // Name 32, gap 2 and this label's 44 fill the column's 78 exactly.
        row.TimeLeft = PanelLayout.Text(texts, "TimeLeft", Vector2.Zero, new Vector2(450, 44), 18);
        row.TimeLeft.Wrap = true;
        Image banner = UINodes.Box(o, "VipBanner", PatientPanelsLayout.HappinessColour, radius: 10, active: false);
        banner.Element.Place(new Vector2(1, 0), new Vector2(-10, 8), new Vector2(80, 28));
        // Banner and text ignore taps, so they don't block the row's button underneath.
        banner.RaycastTarget = false;
        Label vip = UINodes.Text(banner.SceneObject, "VipText", "VIP", 17, Alignment.MiddleCenter, Colour.FromBytes(60, 40, 0));
        vip.Bold = true;
        vip.RaycastTarget = false;
        row.VipBanner = banner.SceneObject;
        return row;
    }
}
