using System.Numerics;
using Wardex.Platform;

public sealed partial class GeneralTipManager
{
    // A dark balloon with a light text, so the tip's yellow lead word reads as well as the rest.
    static readonly Colour BalloonColour = new(0.09f, 0.13f, 0.2f, 0.97f);
    static readonly Colour BalloonTextColour = Colour.White;

    /// <summary>The assistant at the bottom left above the build button and its balloon beside it, both hidden; the interface gets the manager.</summary>
    public static GeneralTipManager Build(UIController ui)
    {
        SceneObject root = ui.SceneObject;
        var manager = UINodes.Element(root, "GeneralTipManager").SceneObject.AddComponent<GeneralTipManager>();
        manager.GetComponent<UIElement>()!.BlocksRaycasts = false;
        // Over the HUD's buttons, under every panel and dialog.
        manager.SceneObject.SiblingIndex = 1;
        Image assistant = UINodes.Box(manager.SceneObject, AssistantImageName, Colour.White);
        assistant.Element.Place(new Vector2(0, 1), new Vector2(10, -116), new Vector2(150, 170));
        assistant.Element.ShowAnimation = ShowAnimation.Fade;
        assistant.Sprite = ArtLibrary.Current.Describe("advisor_handy_happy", ArtFamily.Portrait);
        assistant.PreserveAspect = true;
        assistant.RaycastTarget = false;
        assistant.SceneObject.SetActive(false);

        Image balloon = UINodes.Box(manager.SceneObject, BalloonName, BalloonColour, radius: 18);
        balloon.Element.Place(new Vector2(0, 1), new Vector2(160, -40), new Vector2(440, 104));
        balloon.Element.ShowAnimation = ShowAnimation.Scale;
        balloon.RaycastTarget = false;
        Label text = UINodes.Text(balloon.SceneObject, "PlacementTipText", "", 21, Alignment.MiddleLeft, BalloonTextColour);
        text.Element.Stretch(18, 8, 18, 8);
        text.Wrap = true;
        text.RaycastTarget = false;
        balloon.SceneObject.SetActive(false);

        manager.TipAssistantImage = assistant.Element;
        manager.TipBaloon = balloon.Element;
        manager.Contents = balloon.Element;
        manager.Parts.Add(assistant.Element);
        manager.PlacementTipText = text;
        ui.TipManager = manager;
        return manager;
    }
}
