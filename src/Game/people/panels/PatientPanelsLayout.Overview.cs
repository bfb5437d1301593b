/*
 * Builds the node tree of the patient overview in code and hands its parts to
 * PatientOverviewUIController, which fills and shows them later. BuildPatientOverview makes the
 * controller, then the mask, card and labels, then the scroll list; the list gets DetailedRow as
 * its cell factory, and each cell calls RowBar for health and for happiness. No patient is read
 * here: the controller's RefreshPatientList passes them to the list. InstantBoostPanel is left
 * null, and until it is set the controller lists all patients but the special ones.
 */
using System.Numerics;
using Wardex.Platform;

// The patient overview of the mass-cure panel: a dimmed mask and a window with the list of detailed patient rows,
// the note shown while no patient would be reached, and the locked text. The mass-cure panel places it.
public static partial class PatientPanelsLayout
{
    static readonly Vector2 OverviewSize = new(700, 520);
    /// <summary>
    /// The 88 high portrait with 8 above and 8 below it gives 104; a change to either must be
    /// matched in DetailedRow.
    /// </summary>
    const int DetailedRowHeight = 104;

    /// <summary>Builds the overview under <paramref name="parent"/>, hidden; its booster panel is plugged in by the mass-cure panel.</summary>
    public static PatientOverviewUIController BuildPatientOverview(SceneObject parent)
    {
        UIElement root = UINodes.Element(parent, nameof(PatientOverviewUIController));
        // Made before the mask, whose callback captures it to close the window.
        var overview = root.SceneObject.AddComponent<PatientOverviewUIController>();
        // The mask and the card must carry the controller's two constant names, because
        // ToggleVisibility finds what to show and hide by those names alone.
        PanelLayout.Mask(root.SceneObject, PatientOverviewUIController.WindowMaskName, () => overview.ToggleVisibility(false));
        Image card = PanelLayout.Card(root.SceneObject, PatientOverviewUIController.WindowName, new Vector2(0.5f, 0.5f), Vector2.Zero, OverviewSize);
        SceneObject c = card.SceneObject;
        Label title = PanelLayout.Text(c, "PatientOverviewTitle", new Vector2(24, 14), new Vector2(560, 40), 28, bold: true);
        title.Text = LocalizationManager.GetText(LocalizationKeys.UiPatientOverviewPatientListTitle);
        // Left without text: the controller's RefreshLabels writes the unlock level into it on
        // Start and on each Refresh.
        overview.LockedUnlockText = PanelLayout.Text(c, "LockedUnlockText", new Vector2(24, 54), new Vector2(560, 28), 19);

        // The list takes what the heading leaves: 700 - 40 = 660 wide and 520 - 112 = 408 high, so
        // from y 92 it ends at 500, 20 above the card's edge. That shows just under four rows of
        // 104.
        var list = ScrollList<PatientListController>(c, "PatientOverviewList", new Vector2(20, 92), new Vector2(OverviewSize.X - 40, OverviewSize.Y - 112),
            DetailedRowHeight, DetailedRow);
        SceneObject frame = list.SceneObject;
        // A child of the list, so its place counts from the list's corner: 620 wide at x 20 leaves
        // 20 on either side of the 660.
        Label none = PanelLayout.Text(frame, "NotAffectedText", new Vector2(20, 150), new Vector2(OverviewSize.X - 80, 60), 21, Alignment.MiddleCenter);
        none.Text = LocalizationManager.GetText(LocalizationKeys.AdvisorUiNoAlertsText);
        none.SceneObject.SetActive(false);
        list.NotAffectedText = none.SceneObject;
        overview.PatientList = list;
        return overview;
    }

    /// <summary>A patient with its illness and its two bars; the go-to button takes the player there.</summary>
    static ListCellView DetailedRow(UIElement holder)
    {
        SceneObject o = holder.SceneObject;
        Image back = UINodes.Box(o, "Back", PanelLayout.CellColour, radius: 12);
        // The background is only decoration here; taps are meant for the go-to button.
        back.RaycastTarget = false;
        var row = o.AddComponent<PatientDetailedListItem>();
        row.PatientPortrait = PanelLayout.Picture(o, "PatientPortrait", new Vector2(8, 8), new Vector2(88, 88));
        row.Name = PanelLayout.Text(o, "Name", new Vector2(108, 6), new Vector2(300, 30), 22, bold: true);
        row.IllnessName = PanelLayout.Text(o, "IllnessName", new Vector2(108, 36), new Vector2(300, 26), 18);
        // The bars share one line without touching: 108 + 180 ends at 288, the second runs from
        // 300 to 480, and the button starts at 500.
        row.HealthBar = RowBar(o, "HealthBar", "red_cross", HealthColour, new Vector2(108, 66));
        row.HappinessBar = RowBar(o, "HappinessBar", "happy_face", HappinessColour, new Vector2(300, 66));
        UIElement rowElement = holder;
        row.BoosterGainAnim = o.AddComponent<TweenAnimation>();
        row.BoosterGainAnim.Create = _ => Tweens.Scale(rowElement, new Vector2(1.04f), 0.15f).SetLoops(1, LoopType.Yoyo);
        (Button go, _) = PanelLayout.Button(o, "GoToPatientButton", LocalizationManager.GetText(LocalizationKeys.UiStaffselectionButtonGotoText),
            PanelLayout.DiamondButtonColour, new Vector2(500, 28), new Vector2(140, 48), static () => { });
        // The button was created with an empty handler, so this reference is how the row can give
        // it a real action.
        row.GoToButton = go;
        return row;
    }

    /// <summary>
    /// Makes an icon with a bar beside it: the 28 wide icon, a gap of 4, then the track from 32 to
    /// 180, the full width of the group.
    /// </summary>
    static LoaderBarWithIcon RowBar(SceneObject row, string name, string icon, Colour fill, Vector2 position)
    {
        UIElement group = PanelLayout.Group(row, name, position, new Vector2(180, 28));
        var bar = group.SceneObject.AddComponent<LoaderBarWithIcon>();
        LoaderBar track = PanelLayout.Bar(group.SceneObject, "Track", new Vector2(32, 2), new Vector2(148, 24));
        // Relies on PanelLayout.Bar having set the fill image; a null here would throw while the
        // row is built.
        track.BarFillImage!.Colour = fill;
        bar.BarFillImage = track.BarFillImage;
        bar.BarText = track.BarText;
        // The track's fill and text now belong to the bar with the icon as well; its own component
        // is switched off so that only one of the two drives them.
        track.Enabled = false;
        Image picture = PanelLayout.Picture(group.SceneObject, "Icon", Vector2.Zero, new Vector2(28, 28));
        picture.Sprite = ArtLibrary.Current.Describe(icon, ArtFamily.Icon);
        UIElement pictureElement = picture.Element;
        bar.BarIcon = picture;
        bar.IconAnim = picture.SceneObject.AddComponent<TweenAnimation>();
        bar.IconAnim.Create = _ => Tweens.Scale(pictureElement, new Vector2(1.3f), 0.1f).SetLoops(1, LoopType.Yoyo);
        return bar;
    }
}
