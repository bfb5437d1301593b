using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The countdown over a busy room slot: a small bar that a tap opens into a large bar with the time left, the
/// diamond price of finishing at once and a button that does so. The large bar stays open for
/// <see cref="OpenSeconds"/> after each tap. It is a pooled object; its task binds it and gives it back.
/// </summary>
public sealed class InstantTimeDisplay : Component, IInstantTimeDisplay
{
    public const float OpenSeconds = 4;

    static readonly Colour FreeFill = Colour.Green;

    public LoaderBarWithIcon? LargeDisplayBar { get; set; }

    public Label? InstantCostLabel { get; set; }

    public Button? LargeInstantButton { get; set; }

    public LoaderBarWithIcon? SmallDisplayBar { get; set; }

    public Button? SmallDisplayBarButton { get; set; }

    /// <summary>The whole display, switched on and off.</summary>
    public SceneObject? SlotObject { get; set; }

    public IInstantTimeAction? Action { get; private set; }

    /// <summary>Seconds the large display stays open.</summary>
    public float DisplayToggleTimer { get; private set; }

    public bool LargeDisplayShown => DisplayToggleTimer > 0;

    public void Init(IInstantTimeAction action)
    {
        Action = action;
        if (action != null)
            SetDisplayIcon(action.GetDisplayIcon());
    }

    public void SetDisplayIcon(ArtObject? icon)
    {
        LargeDisplayBar?.ChangeIcon(icon);
        SmallDisplayBar?.ChangeIcon(icon);
    }

    /// <summary>Back to the pool, unbound; a second call does nothing.</summary>
    public void Delete()
    {
        Action = null;
        DisplayToggleTimer = 0;
        ToggleDisplay(false);
        if (SceneObject.ActiveSelf)
            GetComponent<ScenePoolObject>()?.ReturnToPool();
    }

    public void SmallDisplayButtonClicked()
    {
        DisplayToggleTimer = OpenSeconds;
        Refresh();
        ToggleDisplay(true);
    }

    public void LargeDisplayButtonClicked()
    {
        Action?.ExecuteInstantAction();
        DisplayToggleTimer = OpenSeconds;
    }

    public void ResetDisplayToggleTimer() => DisplayToggleTimer = OpenSeconds;

    /// <summary>Hidden while time is simulated, while visiting, while world markers show alerts, or when the task says so.</summary>
    public bool ShouldDisplaySlot() =>
        !GameStateManager.IsSimulatingTime && !GameStateManager.IsVisitingHospital
        && UIStateManager.DisplayMode == UIDisplayMode.None && Action != null && Action.ShouldDisplayUI();

    protected override void FixedUpdate() => Step(Time.FixedDeltaTime);

    /// <summary>One fixed step: refresh while shown, count the open time down, close to the small bar when it runs out.</summary>
    public void Step(float dt)
    {
        if (Action == null)
        {
            ToggleActive(false);
            return;
        }
        bool show = ShouldDisplaySlot();
        if (show)
            Refresh();
        DisplayToggleTimer -= dt;
        if (DisplayToggleTimer <= 0)
        {
            DisplayToggleTimer = 0;
            ToggleDisplay(false);
        }
        ToggleActive(show);
    }

    public void Refresh()
    {
        if (Action == null)
            return;
        int cost = Action.GetInstantActionCost();
        RefreshDisplay(Action.GetRemainingTime(), Action.GetTotalTime(), cost, cost < 1 ? FreeFill : Colour.White);
    }

    void RefreshDisplay(float remainingTime, float totalTime, int instantCost, Colour fillColor)
    {
        if (GameStateManager.IsVisitingHospital || Action == null)
        {
            ToggleActive(false);
            return;
        }
        bool canBeInstant = Action.CanBeInstant();
        bool canPay = PlayerProfile.HasCurrentPlayer && PlayerProfile.CurrentPlayer.CanPay(instantCost, Currency.Premium);
        // A slot without a timer has no total: its bar stays empty instead of filling with NaN.
        float fill = totalTime > 0 ? Math.Clamp(1 - remainingTime / totalTime, 0, 1) : 0;
        if (InstantCostLabel != null && LargeDisplayShown)
        {
            InstantCostLabel.Text = UIUtil.GetColoredText(canPay ? Constants.HexColorGreen : Constants.HexColorRed,
                StringUtil.GetPremiumCostString(instantCost, true, true));
            InstantCostLabel.SceneObject.SetActive(canBeInstant);
        }
        if (LargeDisplayBar != null && LargeDisplayShown)
        {
            LargeDisplayBar.ChangeBarFill(fill);
            LargeDisplayBar.ChangeBarFillColor(fillColor);
            LargeDisplayBar.ChangeText(StringUtil.GetTimeString(remainingTime, true));
        }
        if (SmallDisplayBar != null)
        {
            SmallDisplayBar.ChangeBarFill(fill);
            SmallDisplayBar.ChangeBarFillColor(fillColor);
        }
        if (LargeInstantButton != null && LargeDisplayShown && canBeInstant)
            LargeInstantButton.Interactable = canPay && Action.CanExecuteInstantAction();
    }

    public void ToggleDisplay(bool large)
    {
        if (LargeDisplayBar != null && LargeDisplayBar.SceneObject.ActiveSelf != large)
            LargeDisplayBar.SceneObject.SetActive(large);
        if (SmallDisplayBar != null && SmallDisplayBar.SceneObject.ActiveSelf == large)
            SmallDisplayBar.SceneObject.SetActive(!large);
    }

    public void ToggleActive(bool flag)
    {
        if (SlotObject != null && SlotObject.ActiveSelf != flag)
            SlotObject.SetActive(flag);
        if (!flag)
            ToggleDisplay(false);
    }

    /// <summary>
    /// Builds the display under a pooled root: a world canvas following the root with the small bar, and the large
    /// bar (hidden) with its time, price and finish button.
    /// </summary>
    public static InstantTimeDisplay BuildInto(SceneObject root, ArtObject? fillArt = null)
    {
        var display = root.AddComponent<InstantTimeDisplay>();
        var slot = SceneObject.Create("SlotObject", root);
        var canvas = slot.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.Element.SetSize(220, 60);
        WorldLabel.Mark(slot, WorldLabelFit.Nudge);
        display.SlotObject = slot;

        display.SmallDisplayBar = BuildBar(slot, "SmallDisplayBar", new Vector2(110, 22), fillArt);
        display.SmallDisplayBarButton = display.SmallDisplayBar.SceneObject.AddComponent<Button>();
        display.SmallDisplayBarButton.OnClick.AddListener(display.SmallDisplayButtonClicked);

        LoaderBarWithIcon large = BuildBar(slot, "LargeDisplayBar", new Vector2(210, 34), fillArt);
        large.BarText = UINodes.Text(large.SceneObject, "TimeText", "", 18, Alignment.MiddleCenter, Colour.White);
        large.BarText.Element.Stretch(left: 34);
        var costButton = UINodes.Button(large.SceneObject, "InstantButton", "", new Colour(0.2f, 0.55f, 0.85f), display.LargeDisplayButtonClicked);
        costButton.Element.Place(new Vector2(0.5f, 1), new Vector2(0, 30), new Vector2(110, 28));
        Label cost = costButton.SceneObject.FindChild("Text")!.GetComponent<Label>()!;
        cost.FontSize = 18;
        cost.SceneObject.Name = "InstantCostLabel";
        display.LargeInstantButton = costButton;
        display.InstantCostLabel = cost;
        display.LargeDisplayBar = large;
        large.SceneObject.SetActive(false);
        return display;
    }

    static LoaderBarWithIcon BuildBar(SceneObject parent, string name, Vector2 size, ArtObject? fillArt)
    {
        Image back = UINodes.Box(parent, name, new Colour(0.1f, 0.14f, 0.2f, 0.85f), radius: size.Y / 2);
        back.Element.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var bar = back.SceneObject.AddComponent<LoaderBarWithIcon>();
        bar.BarFillImage = UINodes.FillBar(back.SceneObject, "Fill", fillArt, size.Y / 2 - 3);
        Image icon = UINodes.Box(back.SceneObject, "Icon", Colour.White);
        icon.Element.Place(new Vector2(0, 0.5f), new Vector2(-4, 0), new Vector2(size.Y + 8, size.Y + 8));
        icon.RaycastTarget = false;
        bar.BarIcon = icon;
        return bar;
    }
}
