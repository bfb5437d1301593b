using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The solid figure a person's body shows: legs, body, arms and head in the shape of its body kind (a wheelchair,
/// a walking frame, a hat, glasses, a bun, a broad chest, a doctor's coat, a nurse's cap, a handyman's overalls),
/// tinted by the person's material, and posed each frame from the clip the body plays: standing, walking with
/// swinging legs, or seated on a bench or chair. Parts are made once per pooled body and
/// only recoloured afterwards.
/// </summary>
public sealed class PersonFigure : Component
{
    public const string LookObjectName = "Look";

    public enum Pose { Standing, Walking, Seated }

    // The base object scales the body by 2.4; the figure is measured in world units and shrunk back.
    const float S = 1f / 2.4f;
    const float HipHeight = 0.36f * S;
    const float LegLength = 0.34f * S;
    const float SeatHeight = 0.24f * S;

    static readonly Rgba Skin = new(232, 190, 160);
    static readonly Rgba Trousers = new(70, 78, 104);
    static readonly Rgba Hair = new(74, 52, 40);
    static readonly Rgba Steel = new(150, 156, 166);
    static readonly Rgba Dark = new(40, 40, 46);

    SceneObject? look, legLeft, legRight, armLeft, armRight;
    PersonModelController? controller;
    string? clipName;
    // The angles the limbs were last posed at: a figure standing or sitting still is not posed again frame after frame.
    bool posed;
    Pose posedPose;
    float posedSwing, posedReach, posedSweep;
    // What the clip's name says of the arms, read once per clip rather than every frame.
    string? classifiedClip;
    bool workingClip, sweepingClip;

    /// <summary>The body kind the parts were made for.</summary>
    public PersonBody Body { get; private set; }

    public Pose CurrentPose { get; private set; }

    /// <summary>Makes the parts for the person's body kind on first use (or when the kind changed) and tints them.</summary>
    public void Dress(Person? person)
    {
        if (person == null)
            return;
        PersonBody body = PersonBody.Of(person);
        if (look == null || body != Body)
        {
            if (look != null)
                SceneObject.Destroy(look);
            Body = body;
            look = SceneObject.Create(LookObjectName, SceneObject);
            Build(look, body);
            posed = false;
            // Dressed after its body's Update of the frame (a body taken from its pool late in the frame, perhaps
            // under another base): the new parts take the pose now, as the late pass would have given them.
            if (FrameCallsPaused)
            {
                controller = GetComponentInParent<PersonModelController>();
                PoseFromClip();
            }
        }
        Recolour(person);
    }

    void Build(SceneObject root, PersonBody body)
    {
        bool chair = body.Kind == PersonBodyKind.Wheelchair;
        float chest = body.Kind == PersonBodyKind.Broad ? 0.36f : 0.28f;
        float coat = body.Kind is PersonBodyKind.Doctor or PersonBodyKind.Nurse ? 0.12f : 0f;
        if (chair)
        {
            VisualParts.Box(root, "ChairSeat", new Vector3(0.36f, 0.05f, 0.34f) * S, new Vector3(0, SeatHeight - 0.05f * S, 0), Steel);
            VisualParts.Box(root, "ChairBack", new Vector3(0.36f, 0.34f, 0.04f) * S, new Vector3(0, SeatHeight, -0.17f * S), Steel);
            for (int side = -1; side <= 1; side += 2)
            {
                var wheel = VisualParts.Cylinder(root, side < 0 ? "WheelL" : "WheelR", 0.2f * S, -1, 0.04f * S,
                    Vector3.Zero, Dark, sides: 12);
                wheel.SceneObject.LocalPosition = new Vector3(side * 0.2f * S, 0.2f * S, 0);
                wheel.SceneObject.LocalEulerAngles = new Vector3(0, 0, 90);
            }
        }
        legLeft = Limb(root, "LegL", new Vector3(-0.07f * S, HipHeight, 0), new Vector3(0.09f, LegLength / S, 0.1f) * S, Trousers);
        legRight = Limb(root, "LegR", new Vector3(0.07f * S, HipHeight, 0), new Vector3(0.09f, LegLength / S, 0.1f) * S, Trousers);
        VisualParts.Box(root, "Torso", new Vector3(chest, 0.32f + coat, 0.18f) * S, new Vector3(0, HipHeight - coat * S, 0), Rgba.White);
        armLeft = Limb(root, "ArmL", new Vector3(-(chest / 2 + 0.04f) * S, HipHeight + 0.3f * S, 0), new Vector3(0.07f, 0.28f, 0.08f) * S, Rgba.White);
        armRight = Limb(root, "ArmR", new Vector3((chest / 2 + 0.04f) * S, HipHeight + 0.3f * S, 0), new Vector3(0.07f, 0.28f, 0.08f) * S, Rgba.White);
        float headBase = HipHeight + 0.33f * S;
        VisualParts.Cylinder(root, "Head", 0.1f * S, 0.1f * S, 0.2f * S, new Vector3(0, headBase, 0), Skin, sides: 10);
        VisualParts.Box(root, "Nose", new Vector3(0.04f, 0.04f, 0.05f) * S, new Vector3(0, headBase + 0.08f * S, 0.1f * S), Skin.Shade(-0.1f));
        float top = headBase + 0.2f * S;
        switch (body.Kind)
        {
            case PersonBodyKind.Hat:
                VisualParts.Cylinder(root, "Brim", 0.16f * S, -1, 0.02f * S, new Vector3(0, top, 0), Dark, sides: 12);
                VisualParts.Cylinder(root, "Crown", 0.1f * S, -1, 0.1f * S, new Vector3(0, top, 0), Dark, sides: 12);
                break;
            case PersonBodyKind.Bun:
                VisualParts.Cylinder(root, "Bun", 0.06f * S, 0.03f * S, 0.08f * S, new Vector3(0, top, -0.03f * S), new Rgba(200, 200, 206), sides: 8);
                break;
            case PersonBodyKind.Nurse:
                VisualParts.Box(root, "Cap", new Vector3(0.16f, 0.05f, 0.1f) * S, new Vector3(0, top, 0), Rgba.White);
                break;
            case PersonBodyKind.Handyman:
                VisualParts.Cylinder(root, "Cap", 0.11f * S, 0.1f * S, 0.05f * S, new Vector3(0, top, 0), new Rgba(230, 180, 40), sides: 10);
                break;
            case PersonBodyKind.Vip:
                VisualParts.Cylinder(root, "Crown", 0.09f * S, 0.11f * S, 0.07f * S, new Vector3(0, top, 0), new Rgba(240, 200, 60), sides: 6);
                break;
            default:
                VisualParts.Cylinder(root, "Hair", 0.105f * S, 0.09f * S, 0.05f * S, new Vector3(0, top - 0.02f * S, -0.005f * S), Hair, sides: 10);
                break;
        }
        if (body.Glasses)
            VisualParts.Box(root, "Glasses", new Vector3(0.18f, 0.035f, 0.02f) * S, new Vector3(0, headBase + 0.11f * S, 0.1f * S), Dark);
        if (body.Kind == PersonBodyKind.Walker)
        {
            VisualParts.Box(root, "FrameL", new Vector3(0.03f, 0.5f, 0.03f) * S, new Vector3(-0.16f * S, 0, 0.26f * S), Steel);
            VisualParts.Box(root, "FrameR", new Vector3(0.03f, 0.5f, 0.03f) * S, new Vector3(0.16f * S, 0, 0.26f * S), Steel);
            VisualParts.Box(root, "FrameBar", new Vector3(0.35f, 0.03f, 0.03f) * S, new Vector3(0, 0.5f * S, 0.26f * S), Steel);
        }
    }

    // A limb hangs from its joint, so turning the joint swings it.
    static SceneObject Limb(SceneObject root, string name, Vector3 joint, Vector3 size, Rgba colour)
    {
        SceneObject pivot = SceneObject.Create(name, root);
        pivot.LocalPosition = joint;
        VisualParts.Box(pivot, name + "Part", size, new Vector3(0, -size.Y, 0), colour);
        return pivot;
    }

    void Recolour(Person person)
    {
        Rgba tint = PersonBody.TintOf(person);
        SetColour("Torso", tint);
        SetColour("ArmLPart", tint);
        SetColour("ArmRPart", tint);
        if (Body.Kind == PersonBodyKind.Handyman)
            SetColour("LegLPart", tint.Shade(-0.2f));
        if (Body.Kind == PersonBodyKind.Handyman)
            SetColour("LegRPart", tint.Shade(-0.2f));
    }

    void SetColour(string part, Rgba colour)
    {
        if (look?.FindDeep(part)?.GetComponent<Visual>() is { } visual)
            visual.Colour = colour;
    }

    // A figure without a body that poses it poses itself after the frame's updates.
    protected override void LateUpdate()
    {
        controller ??= GetComponentInParent<PersonModelController>();
        PoseFromClip();
    }

    /// <summary>
    /// Poses the figure from the clip its body plays, called by the body at the end of its Update, once the clip has
    /// advanced for the frame: from then on the figure leaves the late pass and is posed by its body alone, while
    /// the body's own state is at hand, rather than hundreds of figures each looking it up again later in the frame.
    /// </summary>
    public void PoseFor(PersonModelController body)
    {
        PauseFrameCalls();
        controller = body;
        PoseFromClip();
    }

    void PoseFromClip()
    {
        ClipAnimator? animator = controller?.CharAnimation;
        clipName = animator?.CurrentClip?.Name;
        Apply(PoseOf(animator), animator?.CurrentTime ?? 0, animator?.CurrentClip?.Length ?? 1);
    }

    /// <summary>The pose the clip shows; a wheelchair keeps its rider seated.</summary>
    public Pose PoseOf(ClipAnimator? animator)
    {
        if (Body.Kind == PersonBodyKind.Wheelchair)
            return Pose.Seated;
        string? clip = animator?.CurrentClip?.Name ?? animator?.PosedClip?.Name;
        if (controller is { IsSeatedAtWork: true })
            return Pose.Seated;
        if (clip == null)
            return Pose.Standing;
        switch (KindOf(clip))
        {
            case ClipKind.Walk:
                return animator?.CurrentClip != null ? Pose.Walking : Pose.Standing;
            case ClipKind.Sitting:
                return Pose.Seated;
            case ClipKind.StandUp:
                return animator!.CurrentClip != null && animator.CurrentTime < animator.CurrentClip.Length / 2 ? Pose.Seated : Pose.Standing;
            default:
                return Pose.Standing;
        }
    }

    enum ClipKind { Other, Walk, Sitting, StandUp }

    // What a clip's name says of the pose, read once per clip: a body plays the same clip for many frames.
    string? kindName;
    ClipKind kind;

    ClipKind KindOf(string clip)
    {
        if (ReferenceEquals(clip, kindName))
            return kind;
        kindName = clip;
        kind = clip.Contains(PersonClips.Walk, StringComparison.Ordinal) ? ClipKind.Walk
            : clip.StartsWith("Sitting", StringComparison.Ordinal) ? ClipKind.Sitting
            : clip == PersonClips.StandUp ? ClipKind.StandUp
            : ClipKind.Other;
        return kind;
    }

    /// <summary>The doctors' work clips (a check, a test, typing) and the handymen's (mopping, repairing).</summary>
    public static bool IsWorkingClip(string? clip) =>
        clip != null && (clip.StartsWith("Doctor", StringComparison.Ordinal) || clip.StartsWith("Handyman", StringComparison.Ordinal));

    // Mopping sweeps the arms from side to side.
    static bool IsSweepingClip(string? clip) => clip != null && clip.StartsWith("HandymanCleaning", StringComparison.Ordinal);

    void Apply(Pose pose, float time, float length)
    {
        CurrentPose = pose;
        if (look == null || legLeft == null || legRight == null || armLeft == null || armRight == null)
            return;
        float swing = pose == Pose.Walking ? 28f * MathF.Sin(time / length * MathF.Tau) : 0f;
        // A working clip holds both hands forward, with whatever the hands carry.
        if (!ReferenceEquals(classifiedClip, clipName))
            (classifiedClip, workingClip, sweepingClip) = (clipName, IsWorkingClip(clipName), IsSweepingClip(clipName));
        float reach = workingClip ? -70f : 0f;
        float sweep = sweepingClip ? 20f * MathF.Sin(time / length * MathF.Tau) : 0f;
        if (posed && pose == posedPose && swing == posedSwing && reach == posedReach && sweep == posedSweep)
            return;
        bool poseChanged = !posed || pose != posedPose;
        (posed, posedPose, posedSwing, posedReach, posedSweep) = (true, pose, swing, reach, sweep);
        float legs = pose is Pose.Seated ? -90f : 0f;
        if (legs == 0 && reach == 0 && sweep == 0)
        {
            // Walking or standing with empty hands: each arm swings as the other side's leg, and the back swing is
            // the forward one mirrored, so one turn is worked out for all four.
            Quaternion forward = SceneObject.TurnOf(new Vector3(swing, 0, 0));
            var back = new Quaternion(-forward.X, forward.Y, forward.Z, forward.W);
            legLeft.SetLocalTurn(forward);
            legRight.SetLocalTurn(back);
            armLeft.SetLocalTurn(back);
            armRight.SetLocalTurn(forward);
        }
        else
        {
            legLeft.LocalEulerAngles = new Vector3(legs + swing, 0, 0);
            legRight.LocalEulerAngles = new Vector3(legs - swing, 0, 0);
            armLeft.LocalEulerAngles = new Vector3(reach - swing, sweep, 0);
            armRight.LocalEulerAngles = new Vector3(reach + swing, sweep, 0);
        }
        // The body's height and turn follow the pose alone, so a walking figure swings only its limbs.
        if (!poseChanged)
            return;
        bool chair = Body.Kind == PersonBodyKind.Wheelchair;
        switch (pose)
        {
            case Pose.Seated:
                look.LocalPosition = chair ? Vector3.Zero : new Vector3(0, SeatHeight - HipHeight, 0);
                look.LocalEulerAngles = Vector3.Zero;
                break;
            default:
                look.LocalPosition = Vector3.Zero;
                look.LocalEulerAngles = Vector3.Zero;
                break;
        }
    }
}
