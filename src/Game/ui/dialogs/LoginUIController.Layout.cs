/*
 * Sets up two canvases for the login stage: one with the status, issue and debug elements, and one
 * above it for dialogs. Build creates the nodes, stores in the controller those it may need to
 * reach later, and connects the debug buttons to the controller's click methods. The status group
 * and debug column start active, while the issues panel and the reset confirmation start hidden.
 * Fixed captions go through DialogLayout.Localized with a key; the loading and contact texts start
 * empty.
 */
using System.Globalization;
using System.Numerics;
using Wardex.Platform;

public sealed partial class LoginUIController
{
    /// <summary>
    /// Builds the screen on a canvas above the loading screen: the spinner with the loading and contact texts,
    /// the connection-issues panel, the development run's buttons, and the container of the advisor dialog.
    /// </summary>
    public static LoginUIController Build(Scene scene)
    {
        SceneObject root = scene.CreateObject("LoginUICanvas");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = 110;
        var controller = root.AddComponent<LoginUIController>();

        UIElement status = UINodes.Element(root, "LoginStatus");
        status.Stretch(0, 0, 0, 0);
        // Spinner, loading text and contact text hang under this one object, so switching it off
        // hides them together; the issues panel, reset text and debug column are its siblings and
        // stay as they are.
        controller.StatusGroup = status.SceneObject;
        UIElement spinner = UINodes.Element(status.SceneObject, "LoaderSpinner", new Vector2(0.5f, 0.5f), new Vector2(0, 84), new Vector2(64, 64));
        const int dots = 8;
        for (int i = 0; i < dots; i++)
        {
            // Eight dots at steps of 45 degrees on a circle of radius 24. With y pointing down,
            // dot 0 lands at (0, -24), the top, and dot 2 at (24, 0), the right, so the list runs
            // clockwise.
            float angle = i * MathF.Tau / dots;
            Image dot = UINodes.Box(spinner.SceneObject, "Dot" + i.ToString(CultureInfo.InvariantCulture), SpinnerWhite, radius: 6);
            dot.Element.Place(new Vector2(0.5f, 0.5f), new Vector2(MathF.Sin(angle) * 24, -MathF.Cos(angle) * 24), new Vector2(12, 12));
            dot.RaycastTarget = false;
            controller.LoaderSpinner.Add(dot);
        }
        controller.LoadingText = UINodes.Text(status.SceneObject, "LoadingText", "", 26, Alignment.MiddleCenter, Colour.White);
        controller.LoadingText.Element.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 130), new Vector2(600, 36));
        controller.ContactUsText = UINodes.Text(status.SceneObject, "ContactUsText", "", 20, Alignment.MiddleCenter, Subtle);
        controller.ContactUsText.Element.Place(new Vector2(0.5f, 1), new Vector2(0, -52), new Vector2(900, 30));

        Image issues = UINodes.Box(root, ConnectionIssuesName, Colour.FromBytes(120, 40, 36, 235), radius: 16);
        issues.Element.Place(new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(760, 96));
        issues.Element.ShowAnimation = ShowAnimation.SlideDown;
        Label issuesText = DialogLayout.Localized(UINodes.Text(issues.SceneObject, "Text", "", 24, Alignment.MiddleCenter, Colour.White), LocalizationKeys.SystemConnectionLostIssuesText);
        // In the 96-high panel the insets leave 44 units for this text (96 - 8 - 44) and 40 for
        // the one below (96 - 48 - 8).
        issuesText.Element.Stretch(20, 8, 20, 44);
        Label wifiText = DialogLayout.Localized(UINodes.Text(issues.SceneObject, "WifiText", "", 20, Alignment.MiddleCenter, Subtle), LocalizationKeys.SystemRestartWifiText);
        wifiText.Element.Stretch(20, 48, 20, 8);
        issues.SceneObject.SetActive(false);
        controller.ConnectionIssuesDialog = issues.Element;

        controller.ResetConfirmedText = DialogLayout.Localized(UINodes.Text(root, "ResetConfirmedText", "", 24, Alignment.MiddleCenter, Colour.White), LocalizationKeys.LoginLocalResetDoneText);
        controller.ResetConfirmedText.Element.Place(new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(700, 36));
        controller.ResetConfirmedText.SceneObject.SetActive(false);

        // Each button takes 56 units, 48 of height and a gap of 8, so four need 224; a fifth
        // button needs the factor raised to 5.
        UIElement debug = UIStack.Column(root, "DebugUIElements", new Vector2(20, 20), new Vector2(260, 4 * 56), 8);
        DebugButton(debug, "LocalLoginButton", LocalizationKeys.LoginPlayLocallyButton, controller.LocalLoginButtonClicked);
        DebugButton(debug, "LocalResetButton", LocalizationKeys.LoginLocalResetButton, controller.LocalResetButtonClicked);
        DebugButton(debug, "LoginToServerButton", LocalizationKeys.LoginProductionServerButton, controller.LoginToServerButtonClicked);
        DebugButton(debug, "LoginToTestingServerButton", LocalizationKeys.LoginTestingServerButton, controller.LoginToTestingServerButtonClicked);
        controller.DebugUIElements = debug.SceneObject;

        SceneObject dialogs = scene.CreateObject("LoginDialogsCanvas");
        // Higher than the login canvas at 110, so a dialog opened here covers the status and the
        // debug buttons.
        dialogs.AddComponent<Canvas>().SortOrder = 120;
        var singletons = dialogs.AddComponent<UISingletonManager>();
        singletons.UIContainer = UINodes.Element(dialogs, "SingletonPanels").SceneObject;
        return controller;
    }

    static void DebugButton(UIElement column, string name, string captionKey, Action onClick)
    {
        Button button = UINodes.Button(column.SceneObject, name, "", Colour.FromBytes(41, 152, 221), onClick);
        button.Element.SetSize(260, 48);
        // The caption label is found by its child name; if there is no such child or label, the
        // button keeps its empty text and no error is raised.
        if (button.SceneObject.FindChild("Text")?.GetComponent<Label>() is { } caption)
            DialogLayout.Localized(caption, captionKey);
    }
}
