using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A free-standing bubble over a grid cell that causes a kind of thought (a missing bench, a filthy floor, a
/// bin nobody can reach), shown when the player asks where the complaint comes from. The bubbles come from a
/// pool; the patients' thought display takes them out and puts them back.
/// </summary>
public sealed class ThoughtBubble : ScenePoolObject
{
    public Image? BubbleBgImage { get; set; }

    public Image? BubbleThoughtImage { get; set; }

    public SceneObject? BubbleTextPanel { get; set; }

    public Label? BubbleText { get; set; }

    public SceneObject? ThoughtPanel { get; set; }

    /// <summary>A new bubble is red with a sad face, its text panel hidden.</summary>
    protected override void Awake()
    {
        if (BubbleBgImage != null)
            BubbleBgImage.Colour = PatientUIController.UnpleasantThoughtTint;
        if (BubbleThoughtImage != null)
            BubbleThoughtImage.Sprite = ResourcesManager.Instance.SadFaceSprite;
        BubbleTextPanel?.SetActive(false);
    }

    /// <summary>Stands over the thought's cell with the thought's picture; nothing without a thought.</summary>
    public void Refresh(PatientThought? thought)
    {
        if (thought == null)
            return;
        if (thought.Cell != null)
            UpdatePosition(thought.Cell.Position);
        UpdateThoughtImage(thought.ThoughtType);
    }

    public void UpdatePosition(Vector3 worldPos) => SceneObject.Position = worldPos + new Vector3(0, WorldMarkers.ThoughtBubbleHeight, 0);

    public void UpdateThoughtImage(ThoughtType thoughtType)
    {
        if (BubbleThoughtImage != null)
            BubbleThoughtImage.Sprite = PatientThoughtManager.GetSpriteForThought(thoughtType);
    }
}
