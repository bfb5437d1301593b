using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The markers over a room: besides those of every grid item, the construction bar with the time left, the
/// upgrade bar, the marker of a finished site waiting to be opened, the marker of an open room that cannot
/// work for want of staff, and the glow round the selected room. The bars and markers follow the room each
/// fixed step, also while the loop's gate is shut, so a loading or simulating hospital still shows them.
/// Over an open room that is neither upgraded nor built, with the gate open, what they show stands still: they
/// then sleep, and the room's view wakes them (<see cref="Follow"/>) once what they would show differs.
/// </summary>
public class RoomMarkersUIController : GridItemUIController, IRoomMarkersUIController
{
    public const string RoomLoaderBarName = "room_loader_bar";
    public const string UpgradeLoaderBarName = "upgrade_loader_bar";
    public const string RepairImageName = "RepairImage";
    public const string OpenRoomImageName = "OpenRoomImage";
    public const string MissingStaffImageName = "MissingStaffImage";
    public const string SelectionGlowName = "glow_parent";

    Room? room;
    long shownConstructionSeconds = long.MinValue;
    // What the markers showed when they went to sleep (see ShownState), and what the last fixed step showed; a fixed
    // step has shown the room since they last woke.
    int sleptOn;
    int stepShowed;
    bool steppedSinceWake;

    /// <summary>The room shown; none when the item given is not a room.</summary>
    public Room? Room => room;

    public LoaderBarWithIcon? RoomLoaderBar { get; private set; }

    public LoaderBar? UpgradeLoaderBar { get; private set; }

    /// <summary>A repair marker; rooms that break down are fixed by handymen without the player, so it stays hidden.</summary>
    public SceneObject? RepairIcon { get; private set; }

    public SceneObject? OpenRoomIcon { get; private set; }

    public SceneObject? MissingStaffIcon { get; private set; }

    public SceneObject? RoomSelectionGlow { get; private set; }

    public override void Init(GridItem? gridItem)
    {
        room = gridItem as Room;
        // A pooled marker set taken for another room looks at it again.
        Wake();
        base.Init(gridItem);
    }

    public override void LoadUIElements()
    {
        base.LoadUIElements();
        RoomLoaderBar = SceneObject.FindDeep(RoomLoaderBarName)?.GetComponent<LoaderBarWithIcon>();
        UpgradeLoaderBar = SceneObject.FindDeep(UpgradeLoaderBarName)?.GetComponent<LoaderBar>();
        RepairIcon = SceneObject.FindDeep(RepairImageName);
        OpenRoomIcon = SceneObject.FindDeep(OpenRoomImageName);
        MissingStaffIcon = SceneObject.FindDeep(MissingStaffImageName);
        RoomSelectionGlow = SceneObject.FindDeep(SelectionGlowName);
    }

    /// <summary>
    /// Everything hidden for the new room, the glow sized to it. A pooled object may come from a room that was
    /// selected when it went, so the glow starts hidden too.
    /// </summary>
    public override void InitUIElements()
    {
        base.InitUIElements();
        shownConstructionSeconds = long.MinValue;
        if (RoomLoaderBar != null)
            RoomLoaderBar.SceneObject.SetActive(false);
        if (UpgradeLoaderBar != null)
            UpgradeLoaderBar.SceneObject.SetActive(false);
        else
            Log.Error("No upgrade bar attached to room!");
        RoomSelectionGlow?.SetActive(false);
        ScaleSelectionGlow();
    }

    /// <summary>A handyman closet reaches a block when handymen clean by block, else the handymen's range; other rooms reach nothing.</summary>
    public override int GetRangeIndicatorSize()
    {
        if (room == null || room.RoomType != RoomType.HandymanCloset)
            return 0;
        return WardexSettings.HandymanRangeIsBlock ? 0 : WardexSettings.BaseHandymanRange;
    }

    public virtual void RoomSelected() => RoomSelectionGlow?.SetActive(true);

    public virtual void RoomDeselected() => RoomSelectionGlow?.SetActive(false);

    public void ScaleSelectionGlow()
    {
        if (room != null && RoomSelectionGlow != null)
            RoomSelectionGlow.LocalScale = new Vector3(room.CellWidth);
    }

    public void ToggleRepairIcon(bool visible) => RepairIcon?.SetActive(visible && !GameStateManager.IsVisitingHospital);

    public void UpdateRepairUI() => ToggleRepairIcon(false);

    protected override void FixedUpdate()
    {
        UpdateUI();
        if (room == null)
            return;
        stepShowed = ShownState(room);
        steppedSinceWake = true;
    }

    /// <summary>
    /// The coin marker as every item's; then, once a fixed step has shown the room as it still is (the room's own
    /// step in this frame may have changed it since), sleep while it stands still.
    /// </summary>
    public override void UpdateStep(float deltaTime)
    {
        base.UpdateStep(deltaTime);
        if (!steppedSinceWake || room == null || !StandsStill(room) || !GameLoopController.ShouldRunUpdate())
            return;
        int shown = ShownState(room);
        if (shown != stepShowed)
            return;
        sleptOn = shown;
        PauseFrameCalls();
    }

    /// <summary>
    /// The room's view, once a frame: sleeping markers wake when what they would show is no longer what they showed,
    /// and whenever the loop's gate is shut (they then follow the room each fixed step on their own). The fixed
    /// step's part is shown at once, as a fixed step after the change would have shown it.
    /// </summary>
    public void Follow()
    {
        if (!FrameCallsPaused || room == null)
            return;
        if (GameLoopController.ShouldRunUpdate() && ShownState(room) == sleptOn)
            return;
        Wake();
        UpdateUI();
    }

    void Wake()
    {
        steppedSinceWake = false;
        ResumeFrameCalls();
    }

    // No bar that fills or clock that counts: an open room that is not being upgraded.
    static bool StandsStill(Room shown) => shown.IsRoomOpen && !shown.IsUnderConstruction && !shown.IsBeingUpgraded;

    // Everything the fixed step and the coin marker read, as bits: two equal states show the same markers.
    static int ShownState(Room shown)
    {
        int state = 0;
        if (shown.IsRoomOpen)
            state |= 1;
        if (shown.IsUnderConstruction)
            state |= 2;
        if (shown.IsBeingUpgraded)
            state |= 4;
        if (shown.IsBeingRelocated)
            state |= 8;
        if (shown.IsRoomActive)
            state |= 16;
        if (GameStateManager.IsVisitingHospital)
            state |= 32;
        if (UIStateManager.DisplayMode == UIDisplayMode.None)
            state |= 64;
        if (shown.ShouldDisplayMoneyNotification())
            state |= 128;
        return state;
    }

    /// <summary>One fixed step of the room's bars and markers.</summary>
    public void UpdateUI()
    {
        if (room == null)
            return;
        if (GameStateManager.IsVisitingHospital)
        {
            HideConstructionBar();
            RepairIcon?.SetActive(false);
            return;
        }
        UpdateRepairUI();
        UpdateUpgradeBar(room);
        if (!room.IsRoomOpen || room.IsUnderConstruction)
        {
            UpdateConstructionUI();
            return;
        }
        OpenRoomIcon?.SetActive(false);
        MissingStaffIcon?.SetActive(!room.IsRoomActive && !room.IsBeingRelocated);
        HideConstructionBar();
    }

    void UpdateUpgradeBar(Room shown)
    {
        if (UpgradeLoaderBar == null)
            return;
        bool upgrading = shown.IsBeingUpgraded;
        UpgradeLoaderBar.SceneObject.SetActive(upgrading);
        if (upgrading && shown.UpgradeTimer is { } timer)
            UpgradeLoaderBar.ChangeBarFill(timer.Duration > 0 ? Math.Clamp(1 - timer.TimeRemaining / timer.Duration, 0, 1) : 1);
    }

    /// <summary>The site's bar while it is built, then the open-room marker until its furniture stands.</summary>
    public void UpdateConstructionUI()
    {
        if (room == null)
            return;
        if (room.IsRoomOpen || room.IsBeingRelocated)
        {
            HideConstructionBar();
            OpenRoomIcon?.SetActive(false);
            MissingStaffIcon?.SetActive(false);
            return;
        }
        if (room.IsUnderConstruction)
        {
            ShowConstructionTimerUI(room);
            OpenRoomIcon?.SetActive(false);
            return;
        }
        HideConstructionBar();
        OpenRoomIcon?.SetActive(!room.ArePropsPlaced);
    }

    void ShowConstructionTimerUI(Room site)
    {
        if (RoomLoaderBar == null)
            return;
        if (!RoomLoaderBar.SceneObject.ActiveSelf)
        {
            RoomLoaderBar.SceneObject.SetActive(true);
            RoomLoaderBar.ChangeIcon(ResourcesManager.Instance.ToolsSprite);
        }
        TimeObject? timer = site.ConstructionTimer;
        float remaining = timer?.TimeRemaining ?? 0;
        RoomLoaderBar.ChangeBarFill(timer?.TimeElapsedRatio ?? 1);
        // Below an hour the clock shows a text of its own each second: all of them are made when the site's clock
        // first shows, not one a second while it counts.
        if (shownConstructionSeconds == long.MinValue)
            StringUtil.PrepareTimeStrings(remaining, true);
        // The clock text changes once a second: build it only then.
        long seconds = remaining <= 0 ? -1 : (long)Math.Round((remaining + 1) * 1000.0) / 1000;
        if (seconds != shownConstructionSeconds)
        {
            shownConstructionSeconds = seconds;
            RoomLoaderBar.ChangeText(StringUtil.GetTimeString(remaining, true));
        }
    }

    void HideConstructionBar()
    {
        if (RoomLoaderBar != null)
            RoomLoaderBar.SceneObject.SetActive(false);
        shownConstructionSeconds = long.MinValue;
    }
}
