using System.Collections;
using Wardex.Platform;

/// <summary>
/// The markers over a patient: a thought bubble that pops up for a few seconds with each new thought (white
/// for a pleasant one, red for an unpleasant one), the blocked marker while the patient waits for the
/// player's help, the status face (angry, cured happy or sad, dying) and the selection ring. A tap on any of
/// them selects the patient. It sits on the patient's pooled base object and serves the next patient there.
/// </summary>
public class PatientUIController : Component, IPersonUIController
{
    public const string CanvasName = "Canvas";
    public const string ThoughtPanelName = "ThoughtPanel";
    public const string ThoughtBubbleBgName = "ThoughtBubbleBg";
    public const string FaceIconName = "FaceIcon";
    public const string BlockedPanelName = "BlockedPanel";
    public const string CureStatusPanelName = "CureStatusPanel";
    public const string CureStatusImageName = "CureStatusImage";
    public const string SelectionIndicatorPanelName = "SelectionIndicatorPanel";

    /// <summary>Seconds a thought stays in its bubble.</summary>
    public const float ThoughtSeconds = 3;

    /// <summary>How often a thought's hiding routine looks at the clock.</summary>
    public const float HideCheckSeconds = 0.25f;

    static readonly WaitForSeconds hideCheck = new(HideCheckSeconds);

    /// <summary>The bubble of a pleasant thought.</summary>
    public static readonly Colour PleasantThoughtTint = Colour.White;

    /// <summary>The bubble of an unpleasant thought; a cell's thought bubble starts in it too.</summary>
    public static readonly Colour UnpleasantThoughtTint = new(1, 0.55f, 0.55f);

    bool listenersAdded;

    // The hiding routines of the thoughts shown, kept with their routine objects for the next thoughts.
    List<ThoughtHider>? hiders;

    /// <summary>The whole marker layer.</summary>
    public SceneObject? UICanvas { get; private set; }

    public SceneObject? ThoughtPanel { get; private set; }

    public Image? ThoughtPanelBgImage { get; private set; }

    /// <summary>The thought's picture; a template may set it, else it is the "FaceIcon" below the thought panel.</summary>
    public Image? ThoughtPanelImage { get; set; }

    public SceneObject? BlockerPanel { get; private set; }

    public SceneObject? CureStatusPanel { get; private set; }

    public Image? CureStatusImage { get; private set; }

    public SceneObject? SelectionIndicatorPanel { get; private set; }

    public Person? Person { get; private set; }

    public void Init(Person? person)
    {
        Person = person;
        LookUpElements();
        HidePanels();
        // The selection hands the ring over when it moves (FollowSelection): a body serving its next patient
        // starts without it.
        SelectionIndicatorPanel?.SetActive(false);
        // A pooled object last used during a visit gets its markers back in the own hospital.
        UICanvas?.SetActive(!GameStateManager.IsVisitingHospital);
    }

    void LookUpElements()
    {
        UICanvas = SceneObject.FindDeep(CanvasName);
        ThoughtPanel = SceneObject.FindDeep(ThoughtPanelName);
        ThoughtPanelBgImage = ThoughtPanel?.FindDeep(ThoughtBubbleBgName)?.GetComponent<Image>();
        if (ThoughtPanelImage == null && ThoughtPanel != null)
        {
            ThoughtPanelImage = ThoughtPanel.FindDeep(FaceIconName)?.GetComponent<Image>();
            if (ThoughtPanelImage == null)
                Log.Error("The thought panel of " + SceneObject.Name + " has no " + FaceIconName + " picture");
        }
        BlockerPanel = SceneObject.FindDeep(BlockedPanelName);
        CureStatusPanel = SceneObject.FindDeep(CureStatusPanelName);
        CureStatusImage = CureStatusPanel?.FindDeep(CureStatusImageName)?.GetComponent<Image>();
        SelectionIndicatorPanel = SceneObject.FindDeep(SelectionIndicatorPanelName);
    }

    protected override void Start()
    {
        if (listenersAdded)
            return;
        listenersAdded = true;
        if (ThoughtPanel == null)
            LookUpElements();
        BlockerPanel?.GetComponentInChildren<Button>(includeInactive: true)?.OnClick.AddListener(BubbleClicked);
        ThoughtPanel?.GetComponent<Button>()?.OnClick.AddListener(BubbleClicked);
        CureStatusPanel?.GetComponent<Button>()?.OnClick.AddListener(BubbleClicked);
    }

    /// <summary>Hides the whole marker layer while the player places or moves an item.</summary>
    public void SetVisible(bool visible) => (UICanvas ?? SceneObject.FindDeep(CanvasName))?.SetActive(visible);

    public void Destroy() => HidePanels();

    void HidePanels()
    {
        ThoughtPanel?.SetActive(false);
        CureStatusPanel?.SetActive(false);
        BlockerPanel?.SetActive(false);
        blockerShown = false;
        faceShown = null;
    }

    public virtual void ShowThoughtBubble(bool positive, ArtObject? thoughtImage)
    {
        if (!ShouldShowUI() || ThoughtPanel == null || ThoughtPanelBgImage == null || ThoughtPanelImage == null || thoughtImage == null)
            return;
        ThoughtPanelBgImage.Colour = positive ? PleasantThoughtTint : UnpleasantThoughtTint;
        ThoughtPanelImage.Sprite = thoughtImage;
        ThoughtPanel.SetActive(true);
        StartHiding(ThoughtSeconds);
    }

    // A body's markers come with hiders for two overlapping thoughts, made with the body (it wakes once when its
    // pool makes it), so a thought shown later makes nothing.
    const int HidersMadeAhead = 2;

    protected override void Awake() => PrepareHiders();

    void PrepareHiders()
    {
        // A copy of a controller starts with its own hiders, not those of the one it was copied from.
        if (hiders != null && (hiders.Count == 0 || ReferenceEquals(hiders[0].Controller, this)))
            return;
        hiders = new List<ThoughtHider>(HidersMadeAhead);
        for (int i = 0; i < HidersMadeAhead; i++)
            hiders.Add(NewHider());
    }

    // A hider with its routine: the routine runs a thought of no time, which ends at once and leaves the routine
    // stopped for the first real thought to take.
    ThoughtHider NewHider()
    {
        var hider = new ThoughtHider(this);
        hider.Routine = StartRoutine(hider.Begin(0));
        return hider;
    }

    /// <summary>Starts a hiding routine for the thought just shown on a free hider, or a new one when all are counting.</summary>
    void StartHiding(float time)
    {
        PrepareHiders();
        ThoughtHider? hider = null;
        for (int i = 0; i < hiders!.Count; i++)
        {
            if (hiders[i].Routine is not { IsRunning: true })
            {
                hider = hiders[i];
                break;
            }
        }
        if (hider == null)
        {
            hider = new ThoughtHider(this);
            hiders.Add(hider);
        }
        hider.Routine = RestartRoutine(hider.Routine, hider.Begin(time));
    }

    public virtual void ShowCommentBubble() { }

    /// <summary>Thoughts show in the own hospital while the game runs, and not while the patient is in a room or leaving.</summary>
    public bool ShouldShowUI() =>
        Person != null && GameLoopController.ShouldRunUpdate() && !GameStateManager.IsVisitingHospital
        && (Person is not Patient patient || patient.CurrentPatientState is not (Patient.PatientState.RoomInteracting or Patient.PatientState.Leaving));

    /// <summary>Selects the patient, as a tap on the patient would.</summary>
    public void BubbleClicked()
    {
        if (Person == null)
            return;
        GameController.Instance?.DetailsTapped(Person);
        UIController.Instance?.UpdateUIState();
    }

    /// <summary>
    /// Hides the thought panel once the time is up, looking at the game clock every quarter second. Each
    /// thought runs its own: an earlier one still running hides the panel at its own time, even while a later
    /// thought shows. One hider serves thought after thought, so showing a thought makes no garbage.
    /// </summary>
    sealed class ThoughtHider : IEnumerator
    {
        readonly PatientUIController controller;
        float time;
        double end;
        bool counting;

        public ThoughtHider(PatientUIController controller)
        {
            this.controller = controller;
        }

        public PatientUIController Controller => controller;

        public Routine? Routine { get; set; }

        public object? Current { get; private set; }

        public ThoughtHider Begin(float seconds)
        {
            time = seconds;
            counting = false;
            Current = null;
            return this;
        }

        public bool MoveNext()
        {
            if (!counting)
            {
                if (time <= 0 || controller.ThoughtPanel == null)
                    return Finish();
                end = Time.GameTime + time;
                counting = true;
            }
            if (Time.GameTime < end)
            {
                Current = hideCheck;
                return true;
            }
            controller.ThoughtPanel?.SetActive(false);
            return Finish();
        }

        bool Finish()
        {
            counting = false;
            Current = null;
            time = 0;
            return false;
        }

        public void Reset() => Begin(time);
    }

    /// <summary>The face over the patient: angry, cured happy or sad, dying; none for the rest.</summary>
    public static ArtObject? GetPatientStatusSprite(Patient patient)
    {
        ResourcesManager art = ResourcesManager.Instance;
        if (patient.IsAngrilyLeaving)
            return art.PatientAngrySprite;
        if (patient.CurrentPatientState == Patient.PatientState.Leaving && patient.IsCured())
            return patient.IsCuredSuccessfully ? art.PatientHappySprite : art.PatientSadAngrySprite;
        if (patient.Health <= patient.MaxHealth * WardexSettings.PatientLowHealthIndicator && !patient.IsIllnessSpecial)
            return art.PatientDyingSprite;
        return null;
    }

    // What the blocked marker and the status face show, as last set: a step that wants the same touches neither
    // panel. Every change to them goes through HidePanels or the two refreshes below.
    bool blockerShown;
    ArtObject? faceShown;

    /// <summary>
    /// The blocked marker and the status face follow the patient each step; the selection marker is handed over by
    /// <see cref="FollowSelection"/> when the selection moves, so the markers of patients nobody selected never
    /// look at it.
    /// </summary>
    protected override void FixedUpdate()
    {
        RefreshBlockerPanel();
        ToggleCuredPanel();
    }

    /// <summary>A special patient shows the marker while blocked; any other while alerts are shown and a blocker waits.</summary>
    public void RefreshBlockerPanel()
    {
        if (Person is not Patient patient || BlockerPanel == null)
            return;
        bool wanted = patient.IsIllnessSpecial
            ? patient.CurrentPatientState == Patient.PatientState.Blocked
            : UIStateManager.DisplayMode == UIDisplayMode.Alerts && patient.CurrentBlocker != null;
        if (wanted == blockerShown)
            return;
        BlockerPanel.SetActive(wanted);
        blockerShown = wanted;
    }

    public void ToggleCuredPanel()
    {
        if (Person is not Patient patient || CureStatusPanel == null)
            return;
        ArtObject? face = UIStateManager.DisplayMode == UIDisplayMode.None && patient.CurrentPersonState != Person.PersonState.RoomInteracting
            ? GetPatientStatusSprite(patient)
            : null;
        if (ReferenceEquals(face, faceShown))
            return;
        CureStatusPanel.SetActive(face != null);
        if (face != null && CureStatusImage != null && !ReferenceEquals(CureStatusImage.Sprite, face))
            CureStatusImage.Sprite = face;
        faceShown = face;
    }

    /// <summary>
    /// Moves the selection marker to the selected person's own markers: hides it on <paramref name="shown"/> when that
    /// is no longer the selected person's and shows it on the selected person's. Gives the markers that show it now.
    /// </summary>
    internal static PatientUIController? FollowSelection(PatientUIController? shown, Person? selected)
    {
        var wanted = selected?.PersonUIController as PatientUIController;
        if (wanted != null && (!ReferenceEquals(wanted.Person, selected) || wanted.SceneObject.IsDestroyed))
            wanted = null;
        if (shown != null && !ReferenceEquals(shown, wanted) && !shown.SceneObject.IsDestroyed)
            shown.SelectionIndicatorPanel?.SetActive(false);
        wanted?.SelectionIndicatorPanel?.SetActive(true);
        return wanted;
    }
}
