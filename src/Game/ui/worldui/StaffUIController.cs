using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The bubbles over a staff member: the rest bubble while the member rests (for a handyman, while he has no
/// closet to work from) and the unhappy bubble while the member is unhappy and not resting. A tap on either
/// selects the member. Staff have no thought bubbles.
/// </summary>
public class StaffUIController : Component, IPersonUIController
{
    public const string RestThoughtBubbleName = "RestThoughtBubble";
    public const string UnhappyBubbleName = "UnhappyBubble";

    /// <summary>Where a bubble stands in the marker layer, in world units from the layer's bottom centre (up is negative), and its turn.</summary>
    public sealed class BubblePosition
    {
        public BubblePosition(Vector2 position, float zRotation)
        {
            Position = position;
            ZRotation = zRotation;
        }

        public Vector2 Position { get; }

        /// <summary>Degrees about the view axis.</summary>
        public float ZRotation { get; }
    }

    /// <summary>The unhappy bubble's place, whatever room the member is heading for.</summary>
    public static readonly BubblePosition DefaultPosition = new(new Vector2(0.06f, -0.75f), 0);

    Button? restButton;
    Button? unhappyButton;

    public SceneObject? RestThoughtBubble { get; private set; }

    public SceneObject? UnhappyThoughtBubble { get; private set; }

    /// <summary>The unhappy bubble's layout node, placed each step.</summary>
    public UIElement? UnhappyThoughtBubbleRect { get; private set; }

    /// <summary>Set in a template whose unhappy bubble keeps its own place.</summary>
    public bool StopRotatingBubble { get; set; }

    public Person? Person { get; private set; }

    /// <summary>The person as a staff member; none for any other person.</summary>
    public Staff? Staff { get; private set; }

    /// <summary>Binds the member and wires the bubbles' buttons; a pooled object bound again keeps one listener on each.</summary>
    public void Init(Person? person)
    {
        Person = person;
        Staff = person as Staff;
        RestThoughtBubble = SceneObject.FindDeep(RestThoughtBubbleName);
        if (RestThoughtBubble == null)
            Log.Error("Couldn't find rest thought bubble for staff UI controller!");
        UnhappyThoughtBubble = SceneObject.FindDeep(UnhappyBubbleName);
        if (UnhappyThoughtBubble == null)
            Log.Error("Couldn't find unhappy thought bubble for staff UI controller!");
        UnhappyThoughtBubbleRect = UnhappyThoughtBubble?.GetComponent<UIElement>();
        Rewire(ref restButton, RestThoughtBubble);
        Rewire(ref unhappyButton, UnhappyThoughtBubble);
    }

    void Rewire(ref Button? wired, SceneObject? bubble)
    {
        wired?.OnClick.RemoveListener(ThoughtBubbleClicked);
        wired = bubble?.GetComponent<Button>();
        wired?.OnClick.AddListener(ThoughtBubbleClicked);
    }

    /// <summary>Hides the bubbles' layer while the player places or moves an item.</summary>
    public void SetVisible(bool visible) => SceneObject.FindDeep(PatientUIController.CanvasName)?.SetActive(visible);

    public void Destroy()
    {
        RestThoughtBubble?.SetActive(false);
        UnhappyThoughtBubble?.SetActive(false);
    }

    public void ShowThoughtBubble(bool positive, ArtObject? thoughtImage) { }

    public void ShowCommentBubble() { }

    /// <summary>Selects the member, as a tap on the member would.</summary>
    public void ThoughtBubbleClicked()
    {
        if (Staff == null)
            return;
        GameController.Instance?.DetailsTapped(Staff);
        UIController.Instance?.UpdateUIState();
    }

    protected override void FixedUpdate()
    {
        RefreshRestingBubble();
        RefreshUnhappyBubble();
        UpdateUnhappyBubblePosition();
    }

    /// <summary>A handyman without a closet rests wherever he is, also seen on a visit; other staff rest in the own hospital.</summary>
    public void RefreshRestingBubble()
    {
        if (Staff == null)
            return;
        bool wanted = Staff.PersonType == PersonType.Handyman
            ? Staff.AssignedRoom == null
            : Staff.IsResting && !GameStateManager.IsVisitingHospital;
        RestThoughtBubble?.SetActive(wanted);
    }

    /// <summary>Resting wins over unhappy: a resting member shows only the rest bubble.</summary>
    public void RefreshUnhappyBubble()
    {
        if (Staff == null)
            return;
        UnhappyThoughtBubble?.SetActive(Staff.IsUnhappy && !Staff.IsResting && !GameStateManager.IsVisitingHospital);
    }

    public void UpdateUnhappyBubblePosition()
    {
        if (StopRotatingBubble || Staff == null || UnhappyThoughtBubbleRect == null)
            return;
        UnhappyThoughtBubbleRect.AnchoredPosition = DefaultPosition.Position;
        // Turning the bubble works its angles out again; while it still stands at the turn given last, that
        // turn would come out the same and is not given again.
        SceneObject bubble = UnhappyThoughtBubbleRect.SceneObject;
        if (bubble == turnedBubble && bubble.LocalRotation == turnGiven)
            return;
        bubble.LocalEulerAngles = new Vector3(0, 0, DefaultPosition.ZRotation);
        turnedBubble = bubble;
        turnGiven = bubble.LocalRotation;
    }

    SceneObject? turnedBubble;
    Quaternion turnGiven;
}
