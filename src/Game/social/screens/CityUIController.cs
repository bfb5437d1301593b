using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The city map: a full-screen panel over the hospital with the own hospital and the neighbours' hospitals,
/// each with its card and visit button, the pins of waiting patient groups (and of special patients when a
/// pin maker is registered), and the way into the rankings. While the map shows, the hospital's camera draws
/// nothing. Selecting a pin opens its card and scrolls the map smoothly towards it; a drag stops that.
/// </summary>
public sealed partial class CityUIController : HospitalScreen, ICityPanel
{
    /// <summary>
    /// Builds the special-patient pins once, under the layer given; the game registers the offer pins (<see cref="MapSpecialPatientItem.BuildMapPins"/>) where it builds the map.
    /// Without one the map shows no special-patient pins.
    /// </summary>
    public Func<SceneObject, IReadOnlyList<CityMapPin>>? SpecialPatientPinMaker { get; set; }

    NeighbourRequestManager? manager;
    Vector2 scrollTarget;
    bool isScrolling;
    bool centreOnOwnHospital;

    /// <summary>The map panel, the screen's contents.</summary>
    public UIElement? CityUIPanel { get => Contents; set => Contents = value; }

    public bool IsShowingCityMap => IsShown;

    public CityPlayerDetailsPanel? CurrentPlayerHospitalItem { get; set; }

    /// <summary>The neighbours' cards in map order; none when the map was built without them.</summary>
    public List<CityPlayerDetailsPanel>? NeighbourHospitalItems { get; set; }

    /// <summary>The neighbours' buildings, one per card, in the same order.</summary>
    public List<SceneObject> NeighbourBuildings { get; } = new();

    /// <summary>The own hospital's building, built to the player's level.</summary>
    public CityHospitalBuilding? OwnHospitalBuilding { get; set; }

    public List<MapPatientGroupItem> PatientGroupItems { get; } = new();

    public List<CityMapPin> SpecialPatientItems { get; } = new();

    /// <summary>Where special-patient pins are placed.</summary>
    public SceneObject? SpecialPatientPinLayer { get; set; }

    public ScrollView? ScrollRect { get; set; }

    public ICityLeaderboard? LocalLeaderboard { get; set; }

    /// <summary>The rankings panel, once one is built.</summary>
    public ICityRankingsPanel? Rankings { get; set; }

    public bool IsScrolling => isScrolling;

    public Vector2 ScrollTarget => scrollTarget;

    protected override void Start()
    {
        if (NeighbourHospitalItems != null)
            foreach (var card in NeighbourHospitalItems)
                card.IsOwnHospital = false;
        isScrolling = false;
        ScrollRect ??= CityUIPanel?.SceneObject.GetComponentInChildren<ScrollView>(includeInactive: true);
        Subscribe();
    }

    // The manager outlives the map until the hospital scene closes; a new one (after a clear) is listened to as well.
    void Subscribe()
    {
        if (manager == NeighbourRequestManager.Instance)
            return;
        Unsubscribe();
        manager = NeighbourRequestManager.Instance;
        manager.CityNeighboursArrived += CityDataArrived;
        manager.NeighbourHospitalArrived += NeighbourDataArrived;
    }

    void Unsubscribe()
    {
        if (manager == null)
            return;
        manager.CityNeighboursArrived -= CityDataArrived;
        manager.NeighbourHospitalArrived -= NeighbourDataArrived;
        manager = null;
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        if (IsShowingCityMap)
            CameraManager.Instance?.ResetCameraCullMask();
    }

    // ---- showing and hiding ----

    // Whether the HUD's left column showed when the map opened, so that closing the map brings it back only then.
    bool leftColumnWasShown;

    // The map lies under the HUD, whose city and leagues buttons close it: the side buttons stay but for the
    // left column (gifts, staff, tasks, advisor), which would lie over the neighbours' cards and take their taps.
    protected override bool HidesHudButtons => false;

    // A hide while hidden still leaves the hospital's camera drawing and the rankings closed.
    protected override bool SkipsHideWhileHidden => false;

    protected override void OnShown(bool wasShown)
    {
        if (!wasShown)
        {
            leftColumnWasShown = GameHost.HasCurrent && GameHost.Current.UI.Find(UIController.MainLeftButtons) is { IsShownInHierarchy: true };
            UIUtil.ShowHideUiElement(UIController.MainLeftButtons, false, true);
            // Each opening starts over the own hospital, in the middle of the map, once the map has its size.
            centreOnOwnHospital = true;
        }
        CameraManager.Instance?.CullEverything();
        Rankings?.RefreshLeagueButtons();
    }

    protected override void OnHidden(bool wasShown)
    {
        if (wasShown && leftColumnWasShown)
        {
            leftColumnWasShown = false;
            UIUtil.ShowHideUiElement(UIController.MainLeftButtons, !GameStateManager.IsVisitingHospital, true);
        }
        CameraManager.Instance?.ResetCameraCullMask();
        CityPlayerDetailsPanel.SelectedDetailsPanel = null;
        CityMapPin.SelectedItem = null;
        isScrolling = false;
        Rankings?.ToggleVisibility(false);
    }

    /// <summary>
    /// A screen that may open over the map (the rankings, the global leaderboard) takes the HUD's side columns
    /// while it shows; when it closes they come back as the map keeps them: the right one, and the left one
    /// only once no map is shown, so that it never lies over the neighbours' cards.
    /// </summary>
    public static void HudColumnsUnderScreen(bool screenShown)
    {
        UIController? ui = UIController.Instance;
        if (ui == null)
            return;
        if (screenShown || ui.CityUIController is not CityUIController { IsShowingCityMap: true })
        {
            ui.ToggleMainLeftRightButtons(!screenShown);
            return;
        }
        UIUtil.ShowHideUiElement(UIController.MainRightButtons, !GameStateManager.IsVisitingHospital, false);
    }

    /// <summary>The HUD's city button: the map when it is closed, closed when it shows.</summary>
    public void ShowCityButtonClicked()
    {
        if (IsShowingCityMap)
            ToggleVisibility(false);
        else
            RequestCityMap();
    }

    /// <summary>The HUD's leagues button: the map, opened on the own league group.</summary>
    public void ShowLeaguesButtonClicked()
    {
        instantlyShowLeagues = true;
        RequestCityMap();
    }

    bool instantlyShowLeagues;

    public bool InstantlyShowLeagues => instantlyShowLeagues;

    /// <summary>Playing locally the map shows the own hospital at once; online the neighbours are asked for first.</summary>
    public void RequestCityMap()
    {
        if (GameStateManager.LocalPlay)
        {
            ShowCityMap();
            return;
        }
        Subscribe();
        NeighbourRequestManager.Instance.RequestCityData();
    }

    public void CityDataArrived(IReadOnlyList<PlayerContainer>? neighbours)
    {
        if (neighbours == null)
            return;
        Refresh(neighbours);
        LocalLeaderboard?.Refresh();
        ShowCityMap();
    }

    public void ShowCityMap()
    {
        // Filling the map shows it (online it was filled as the neighbours came).
        if (GameStateManager.LocalPlay)
            Refresh(null);
        if (instantlyShowLeagues && (!GameStateManager.LocalPlay || WardexSettings.IsDebug))
        {
            Rankings?.ShowLeagueGroup();
            instantlyShowLeagues = false;
        }
    }

    /// <summary>
    /// Fills the map: the own card, then the neighbours in order on the cards there are (skipping empty entries
    /// and the player's own record), each with its building; cards left over and their buildings are hidden.
    /// </summary>
    public void Refresh(IReadOnlyList<PlayerContainer>? neighbours)
    {
        if (CurrentPlayerHospitalItem != null)
        {
            CurrentPlayerHospitalItem.IsOwnHospital = true;
            CurrentPlayerHospitalItem.Init(PlayerContainer.PlayerToContainer(false));
            OwnHospitalBuilding?.ShowFor(CurrentPlayerHospitalItem.Player);
        }
        ToggleVisibility(true);
        if (NeighbourHospitalItems == null)
        {
            Log.Error("Error: hospital buttons/stats panels not linked to city ui controller!");
            return;
        }
        for (int i = 0; i < NeighbourHospitalItems.Count; i++)
        {
            NeighbourHospitalItems[i].Init(null);
            if (i < NeighbourBuildings.Count)
                NeighbourBuildings[i].SetActive(false);
        }
        if (neighbours == null)
            return;
        string? ownId = PlayerProfile.HasCurrentPlayer ? PlayerProfile.CurrentPlayer.Id : null;
        int card = 0;
        foreach (var neighbour in neighbours)
        {
            if (card >= NeighbourHospitalItems.Count)
                break;
            if (neighbour == null || (neighbour.Id != null && neighbour.Id == ownId))
                continue;
            NeighbourHospitalItems[card].Init(neighbour);
            if (card < NeighbourBuildings.Count)
            {
                NeighbourBuildings[card].SetActive(true);
                NeighbourBuildings[card].GetComponent<CityHospitalBuilding>()?.ShowFor(neighbour);
            }
            card++;
        }
    }

    /// <summary>A neighbour's hospital is about to be visited: the map closes.</summary>
    public void NeighbourDataArrived(HospitalContainer? hospital)
    {
        if (hospital == null)
            return;
        ToggleVisibility(false);
    }

    // ---- pins and the map's own scroll ----

    /// <summary>Places the special-patient pins once when a pin maker is registered, then steps them.</summary>
    public void UpdateSpecialPatients()
    {
        if (SpecialPatientItems.Count == 0 && SpecialPatientPinMaker != null && SpecialPatientPinLayer != null)
        {
            foreach (var pin in SpecialPatientPinMaker(SpecialPatientPinLayer))
            {
                pin.CityUI = this;
                SpecialPatientItems.Add(pin);
            }
        }
        for (int i = 0; i < SpecialPatientItems.Count; i++)
            SpecialPatientItems[i].UpdateStep();
    }

    public void StopAutoscrolling() => isScrolling = false;

    /// <summary>Starts the map moving towards a scroll position (each axis 0..1, y up as the pins are placed).</summary>
    public void ScrollMapToTargetPin(Vector2 target)
    {
        scrollTarget = target;
        isScrolling = true;
    }

    /// <summary>The map's scroll position with y up (1 at the top), as the pins' targets are given.</summary>
    public Vector2 MapScrollPosition
    {
        get => ScrollRect == null ? Vector2.Zero : new Vector2(ScrollRect.HorizontalNormalizedPosition, 1 - ScrollRect.VerticalNormalizedPosition);
        set
        {
            if (ScrollRect == null)
                return;
            ScrollRect.HorizontalNormalizedPosition = value.X;
            ScrollRect.VerticalNormalizedPosition = 1 - value.Y;
        }
    }

    /// <summary>
    /// One frame of the map's own scroll: straight towards the target by at most <paramref name="dt"/> (the whole
    /// range in a second); once closer than √0.1·dt it lands exactly on the target and stops.
    /// </summary>
    public void StepScroll(float dt)
    {
        if (!isScrolling || ScrollRect == null)
            return;
        Vector2 position = MapScrollPosition;
        Vector2 left = scrollTarget - position;
        if (left.LengthSquared() < 0.1f * dt * dt)
        {
            MapScrollPosition = scrollTarget;
            isScrolling = false;
            return;
        }
        float length = left.Length();
        MapScrollPosition = length <= dt ? scrollTarget : position + left / length * dt;
        ScrollRect.StopMovement();
    }

    protected override void Update()
    {
        if (centreOnOwnHospital && ScrollRect != null && ScrollRect.Viewport.Width > 0)
        {
            centreOnOwnHospital = false;
            MapScrollPosition = new Vector2(0.5f, 0.5f);
        }
        StepScroll(Time.UnscaledDeltaTime);
    }

    protected override void FixedUpdate()
    {
        Subscribe();
        NeighbourRequestManager.Instance.CheckRequestTimeOut();
        if (IsShowingCityMap)
            UpdateSpecialPatients();
    }
}
