/*
 * Assembles the loading screen node by node and gives its controller the labels, bar and tip box
 * that RefreshUI later writes to. The phase text, tip and player id are blank and the bar stands
 * at zero until the controller's Start runs the first refresh. Title and version are not handed
 * over: the title is fixed here, and the version label carries a component of its own.
 */
using System.Numerics;
using Wardex.Platform;

public sealed partial class LoadingScreenUIController
{
    /// <summary>
    /// Builds the loading screen on its own canvas above the rest of the interface, shown: the backdrop (which
    /// keeps touches from the world), the game's name, the phase, the bar, the tip, the player's id and the version.
    /// </summary>
    public static LoadingScreenUIController Build(Scene scene)
    {
        SceneObject root = scene.CreateObject("LoadingScreenCanvas");
        var canvas = root.AddComponent<Canvas>();
        // The login screen's canvas uses 110 and its dialogs 120, so both are drawn over the
        // loading screen; raising this past them would cover the login elements.
        canvas.SortOrder = 100;

        Image screen = UINodes.Box(root, LoadingScreenName, Backdrop);
        screen.Element.ShowAnimation = ShowAnimation.Fade;
        screen.Element.ShowHideSeconds = 0.4f;
        var controller = screen.SceneObject.AddComponent<LoadingScreenUIController>();
        controller.LoadingScreen = screen.Element;

        Label title = UINodes.Text(screen.SceneObject, "Title", GameApp.Title, 64, Alignment.MiddleCenter, TitleColour);
        title.Bold = true;
        title.Element.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -130), new Vector2(900, 90));

        controller.LoadingScreenText = UINodes.Text(screen.SceneObject, "LoadingScreenText", "", 28, Alignment.MiddleCenter, Subtle);
        controller.LoadingScreenText.Element.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(900, 44));

        Image track = UINodes.Box(screen.SceneObject, "LoadingBar", Colour.FromBytes(14, 30, 46), radius: 14);
        track.Element.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 26), new Vector2(640, 28));
        var bar = track.SceneObject.AddComponent<LoaderBar>();
        Image fill = UINodes.Box(track.SceneObject, "Fill", Colour.FromBytes(121, 247, 49), radius: 11);
        // Three units in on each side leave a 634 by 22 fill inside the 640 by 28 track. The
        // fill's radius of 11 is the track's 14 less those 3, which keeps the rounded corners
        // parallel.
        fill.Element.Stretch(3, 3, 3, 3);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        bar.BarFillImage = fill;
        controller.LoadingBar = bar;

        Image tipBox = UINodes.Box(screen.SceneObject, "TipBox", Colour.FromBytes(40, 72, 100), radius: 16);
        tipBox.Element.Place(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(880, 84));
        controller.LoadingTipsText = UINodes.Text(tipBox.SceneObject, "LoadingTipsText", "", 24, Alignment.MiddleCenter, TitleColour);
        controller.LoadingTipsText.Element.Stretch(24, 8, 24, 8);
        controller.LoadingTipsBox = tipBox.SceneObject;
        // Hidden while the tip label is empty; UpdateLoadingTip shows the box once the language is
        // loaded and the label has text.
        tipBox.SceneObject.SetActive(false);

        controller.PlayerIdText = UINodes.Text(screen.SceneObject, "PlayerIdText", "", 18, Alignment.LowerLeft, Subtle);
        controller.PlayerIdText.Element.Place(new Vector2(0, 1), new Vector2(24, -16), new Vector2(500, 28));

        Label version = UINodes.Text(screen.SceneObject, "GameVersionLabel", "", 18, Alignment.LowerRight, Subtle);
        version.Element.Place(new Vector2(1, 1), new Vector2(-24, -16), new Vector2(300, 28));
        version.SceneObject.AddComponent<GameVersionLabel>();
        return controller;
    }
}
