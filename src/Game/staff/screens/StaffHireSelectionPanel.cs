/*
 * Shows one hiring candidate and hands a tap on its hire button to a single registered handler.
 * Build creates the nodes and wires the button to OnClick, but a tap does nothing until
 * AddOnClickAction has supplied the handler. Open stores the candidate, activates the panel and
 * draws it through Refresh; OnClick later passes that same stored candidate on. The static Bars
 * helpers lay out the attribute bars for this panel and for the candidate cards too.
 */
using System.Numerics;
using Wardex.Platform;

/// <summary>The selected candidate's portrait, bare name, bars and price, with the hire button.</summary>
public sealed class StaffHireSelectionPanel : Component
{
    public Image? Portrait { get; set; }
    public Label? Name { get; set; }
    public Label? HireCost { get; set; }
    public StaffAttributesPanel? StaffAttributesPanel { get; set; }

    Action<StaffContainer>? onClickAction;

    /// <summary>
    /// Close leaves this set, so it tells which candidate was opened last, not whether the panel is
    /// showing.
    /// </summary>
    public StaffContainer? AssignedContainer { get; private set; }

    public void Open(StaffContainer container)
    {
        AssignedContainer = container;
        SceneObject.SetActive(true);
        Refresh();
    }

    public void Close() => SceneObject.SetActive(false);

    public void Refresh()
    {
        StaffContainer? record = AssignedContainer;
        if (Portrait != null)
            Portrait.Sprite = record?.GetPortrait();
        PanelLayout.SetText(Name, record?.Name ?? "");
        // With no candidate the texts are emptied and the portrait is cleared, so nothing of an
        // earlier one stays on view.
        PanelLayout.SetText(HireCost, record == null ? "" : UIUtil.GetMoneyBasedColoredText(record.GetStaffCost(), record.GetStaffCurrency()));
        StaffAttributesPanel?.Refresh(record);
    }

    public void OnClick()
    {
        if (AssignedContainer != null)
            onClickAction?.Invoke(AssignedContainer);
    }

    /// <summary>
    /// Replaces the handler rather than adding one; null disconnects the button.
    /// </summary>
    public void AddOnClickAction(Action<StaffContainer>? action) => onClickAction = action;

    /// <summary>Three titled attribute bars stacked from the position: the title above each bar.</summary>
    public static StaffAttributesPanel Bars(SceneObject parent, Vector2 position, float width, float barHeight, float step) =>
        Bars(parent, position, width, barHeight * 0.75f, barHeight * 0.8f, step);

    /// <summary>The three titled bars, each a title line of <paramref name="titleHeight"/> over a bar of <paramref name="barHeight"/>.</summary>
    public static StaffAttributesPanel Bars(SceneObject parent, Vector2 position, float width, float titleHeight, float barHeight, float step)
    {
        // A step must be at least titleHeight plus barHeight, or a bar runs into the next title.
        // The candidate cards pass 19, 28 and 52, which leaves a gap of 5.
        var bars = parent.AddComponent<StaffAttributesPanel>();
        bars.StaffSkillBar = TitledBar(parent, "StaffSkillBar", position, width, titleHeight, barHeight);
        bars.StaffStaminaBar = TitledBar(parent, "StaffStaminaBar", position + new Vector2(0, step), width, titleHeight, barHeight);
        bars.StaffCharismaBar = TitledBar(parent, "StaffCharismaBar", position + new Vector2(0, 2 * step), width, titleHeight, barHeight);
        return bars;
    }

    static LoaderBar TitledBar(SceneObject parent, string name, Vector2 position, float width, float titleHeight, float barHeight)
    {
        LoaderBar bar = PanelLayout.Bar(parent, name, position + new Vector2(0, titleHeight), new Vector2(width, barHeight));
        bar.BarTitleText = PanelLayout.Text(parent, name + "Title", position, new Vector2(width, titleHeight), titleHeight * 0.8f);
        return bar;
    }

    public static StaffHireSelectionPanel Build(SceneObject parent, Vector2 position, Vector2 size)
    {
        Image card = UINodes.Box(parent, "StaffSelectedPanel", PanelLayout.CellColour, radius: 16);
        card.Element.Place(Vector2.Zero, position, size);
        var panel = card.SceneObject.AddComponent<StaffHireSelectionPanel>();
        panel.Portrait = PanelLayout.Picture(card.SceneObject, "Portrait", new Vector2(16, 16), new Vector2(100, 100));
        panel.Name = PanelLayout.Text(card.SceneObject, "Name", new Vector2(128, 16), new Vector2(size.X - 144, 100), 24, bold: true);
        panel.Name.Wrap = true;
        // Bar height 36 becomes a 27 title over a 28.8 bar. The third pair starts at 130 + 2 * 66
        // = 262 and ends near 318, above the button at 350 when the panel is 440 high.
        panel.StaffAttributesPanel = Bars(card.SceneObject, new Vector2(16, 130), size.X - 32, 36, 66);
        (Button hireButton, Label hire) = PanelLayout.Button(card.SceneObject, "HireButton", "", PanelLayout.ButtonColour, new Vector2(16, size.Y - 90), new Vector2(size.X - 32, 70), panel.OnClick);
        hire.Text = LocalizationManager.GetText(LocalizationKeys.UiHiringlistButtonHireText);
        hire.Element.Stretch(8, 0, 140, 0);
        // The price stands on the button, so it goes wherever the button is drawn (a lesson lifts it above its shade).
        panel.HireCost = PanelLayout.Text(hireButton.SceneObject, "HireCost", new Vector2(size.X - 176, 0), new Vector2(130, 70), 26, Alignment.MiddleRight, bold: true);
        return panel;
    }
}
