using Wardex.Platform;

/// <summary>One thought of a patient: the kind's picture on blue (pleasant, a checkmark) or red (unpleasant, an exclamation mark), and its text in a balloon.</summary>
public sealed class PatientThoughtItem : Component
{
    public Image? ItemImage { get; set; }

    public Image? BgImage { get; set; }

    public Image? SuccessImage { get; set; }

    /// <summary>The balloon with the patient's words; closed whenever the item is refreshed.</summary>
    public UIElement? ItemDescElement { get; set; }

    public Label? ItemDescText { get; set; }

    public ThoughtType ThoughtType { get; private set; }

    public void Refresh(ThoughtType type)
    {
        ThoughtType = type;
        if (ItemImage != null)
            ItemImage.Sprite = PatientThoughtManager.GetSpriteForThought(type);
        PatientThoughtDefinition? definition = PatientThoughtDefinition.Get(type);
        PanelLayout.SetText(ItemDescText, definition?.PatientString ?? "");
        if (definition != null)
        {
            ResourcesManager art = ResourcesManager.Instance;
            if (BgImage != null)
                BgImage.Sprite = definition.IsPositive ? art.ThoughtBlueBgSprite : art.ThoughtRedBgSprite;
            if (SuccessImage != null)
            {
                SuccessImage.Sprite = definition.IsPositive ? art.CheckmarkSprite : art.ExclamationMarkSprite;
                PanelLayout.Toggle(SuccessImage, true);
            }
        }
        // Each item's balloon on its own: the items' elements share their names.
        if (ItemDescElement is { IsDestroyed: false } balloon)
            balloon.Hide(instant: true);
    }

    /// <summary>A tap on the item opens or closes its balloon.</summary>
    public void ToggleDescription()
    {
        if (ItemDescElement is not { IsDestroyed: false } balloon)
            return;
        if (balloon.IsShown)
            balloon.Hide();
        else
            balloon.Show();
    }
}
