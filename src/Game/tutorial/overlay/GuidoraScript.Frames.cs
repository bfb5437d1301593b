using System.Numerics;
using Wardex.Platform;

namespace Velquist.Guidora;

// The tutorial and frame records, the arrow, the appearance effects and the per-frame update.
public sealed partial class GuidoraScript
{
    /// <summary>Where an arrow points, or where an icon or text flies in from.</summary>
    public enum Direction { Left = 0, Right = 1, Top = 2, Bottom = 3, TopLeft = 4, TopRight = 5, BottomLeft = 6, BottomRight = 7 }

    /// <summary>An element that stays above the dark background, and where it normally stands in its parent's order.</summary>
    public sealed class ExceptionObject
    {
        public string GameObject = "";
        public int DefaultIndex;
    }

    public sealed class TutorialClass
    {
        public string TutorialName = "";
        public bool IsReady = true;
        public bool IsComplete;
        public bool InProgress;
        public int LastFrameId;
        public List<FrameClass> MyFrames = new();
    }

    /// <summary>One frame as authored: what it shows and what it waits for. Unset fields keep these defaults.</summary>
    public sealed class FrameClass
    {
        public string FrameName = "";
        public bool UseTimer;
        public float TimerAmount = 1.5f;
        public bool UseBackground = true;
        public bool AddExceptions;
        public List<ExceptionObject> ExceptionsList = new();
        public bool FadeInBackground;
        public float BackgroundFadeSpeed = 3.5f;
        public bool DoHighlight = true;
        /// <summary>The UI name of the element the frame points at and waits for a tap on; empty for none.</summary>
        public string TargetObject = "";
        public bool DetectUIClicks = true;
        public bool DetectClicksFromChildren = true;
        public bool SetTargetObjectAsLastSibling = true;
        public bool TargetOutline;
        public Colour OutlineColor = Colour.White;
        public float OutlineThickness = 1;
        public bool UseArrow;
        public float ArrowOffsetX;
        public float ArrowOffsetY;
        public bool ArrowRenderTopMost;
        public Direction ArrowPointDirection;
        public bool ArrowUseFloatingEffect;
        public float ArrowFloatingRange = 40;
        public float ArrowFloatingSpeed = 3.5f;
        public bool ArrowUseFadeIn;
        public float ArrowFadeSpeed = 3.5f;
        public bool UseIcon;
        public bool UseText = true;
        /// <summary>Where the tutorial card stands: its offset from the bottom centre of the screen.</summary>
        public Vector2 TutorialFramePosition;
        /// <summary>Which advisor picture the card shows; 0 for none.</summary>
        public int AdvisorType;
        public Vector2 AdvisorOffset;
        public string? ExtraImage;
        public bool ShowCertainObjects;
        public List<string> ObjectsToShow = new();
        public bool DelaySmallGreenArrow;
        public bool PreventCameraMovement;
        public ArtObject? IconSprite;
        public Direction IconFlyInDirection;
        public float IconFadeSpeed = 3.5f;
        public float IconWarpValue = 1000;
        public float IconFlySpeed = 2.5f;
        public bool IconFlyIn;
        public bool IconFadeIn;
        public string DescriptionText = "";
        public float TextFadeSpeed = 3.5f;
        public float TextWarpValue = 1000;
        public float TextFlySpeed = 2.5f;
        public Direction TextFlyInDirection;
        public bool TextFlyIn;
        public bool TextFadeIn;
        public bool TextTyping;
        public bool AllowEffectSkip = true;
        public bool UseAudio;
        public AudioClip? AudioClip;
        public bool MoreAudioSettings;
        public float AudioVolume = 1;
    }

    // ---- arrow ----

    Vector3 initPos;

    /// <summary>The arrow's rotation for a direction; null for a value that is not a direction (the rotation stays).</summary>
    public static Vector3? ArrowRotationFor(Direction direction) => direction switch
    {
        Direction.Left => new Vector3(0, 0, 0),
        Direction.Right => new Vector3(0, 180, 0),
        Direction.Top => new Vector3(0, 0, -90),
        Direction.Bottom => new Vector3(0, 0, 90),
        Direction.TopLeft => new Vector3(0, 0, -45),
        Direction.TopRight => new Vector3(0, 0, -135),
        Direction.BottomLeft => new Vector3(0, 0, 45),
        Direction.BottomRight => new Vector3(0, 0, 135),
        _ => null,
    };

    /// <summary>
    /// The floating offset of the arrow: d = (sin(t·speed)·range − range)/2 runs between −range and 0, applied
    /// along the pointing direction (y grows upwards here, as the offsets are authored).
    /// </summary>
    public static Vector2 FloatingOffset(Direction direction, float time, float range, float speed)
    {
        float d = (MathF.Sin(time * speed) * range - range) / 2;
        return direction switch
        {
            Direction.Left => new Vector2(d, 0),
            Direction.Right => new Vector2(-d, 0),
            Direction.Top => new Vector2(0, -d),
            Direction.Bottom => new Vector2(0, d),
            Direction.TopLeft => new Vector2(d, -d),
            Direction.TopRight => new Vector2(-d, -d),
            Direction.BottomLeft => new Vector2(d, d),
            Direction.BottomRight => new Vector2(-d, d),
            _ => Vector2.Zero,
        };
    }

    // A lead-in (a cross in a screen's top corner) is pointed at from below, whatever the frame's own arrow does.
    const float LeadInArrowOffset = -100;

    Direction ArrowDirection(FrameClass frame) => TargetIsLeadIn ? Direction.Top : frame.ArrowPointDirection;

    /// <summary>Where the shown arrow points: the frame's direction, or up at a lead-in.</summary>
    public Direction ShownArrowDirection => CurrentFrame is { } frame ? ArrowDirection(frame) : Direction.Left;

    void PointArrow(FrameClass frame)
    {
        ArrowShown = true;
        ArrowUI?.SceneObject.SetActive(true);
        if (ArrowRotationFor(ArrowDirection(frame)) is { } rotation)
            ArrowRotation = rotation;
        Vector2 at = CurrentTarget?.ScreenRect.Center ?? Vector2.Zero;
        Vector2 offset = TargetIsLeadIn ? new Vector2(0, LeadInArrowOffset) : new Vector2(frame.ArrowOffsetX, frame.ArrowOffsetY);
        // Screen y grows downwards; the offsets are authored upwards.
        initPos = new Vector3(at.X + offset.X, at.Y - offset.Y, 0);
        if (frame.ArrowUseFloatingEffect && CurrentTarget != null)
            initPos += new Vector3(SwingClearance(ArrowDirection(frame), new Vector2(initPos.X, initPos.Y), CurrentTarget.ScreenRect, frame.ArrowFloatingRange), 0);
        ArrowPosition = initPos;
    }

    // The drawn arrow reaches this far from its middle towards what it points at; at the near end of its swing it
    // stops this far short of its target.
    const float ArrowTipReach = 25;
    const float ArrowTargetGap = 8;

    /// <summary>
    /// How far the resting arrow moves back, against its direction, so that at the near end of its swing (the full
    /// range towards the target) its tip stays a gap short of the target: nothing when the swing stays clear, and
    /// never more than the range, so the arrow comes no nearer than where the frame put it and rests no further
    /// than one swing from there.
    /// </summary>
    public static Vector2 SwingClearance(Direction direction, Vector2 rest, Rect target, float range)
    {
        Vector2 authored = FloatingOffset(direction, 3 * MathF.PI / 2, 1, 1);
        // One unit of range on the screen (y grows downwards there), towards the target.
        Vector2 step = new(MathF.Round(authored.X), -MathF.Round(authored.Y));
        if (step == Vector2.Zero || range <= 0)
            return Vector2.Zero;
        Vector2 tip = rest + step * range + Vector2.Normalize(step) * ArrowTipReach;
        float left = target.X - ArrowTargetGap, right = target.Right + ArrowTargetGap;
        float top = target.Y - ArrowTargetGap, bottom = target.Bottom + ArrowTargetGap;
        if (tip.X <= left || tip.X >= right || tip.Y <= top || tip.Y >= bottom)
            return Vector2.Zero;
        float push = range;
        if (step.X != 0)
            push = MathF.Min(push, step.X < 0 ? right - tip.X : tip.X - left);
        if (step.Y != 0)
            push = MathF.Min(push, step.Y < 0 ? bottom - tip.Y : tip.Y - top);
        return -step * push;
    }

    /// <summary>Points the shown arrow at where its target stands now.</summary>
    public void RepointArrow()
    {
        if (ArrowShown && Tutorial.IsPlaying && CurrentFrame is { DoHighlight: true, UseArrow: true } frame)
        {
            Vector3 floating = ArrowPosition - initPos;
            PointArrow(frame);
            ArrowPosition += floating;
        }
    }

    void AnimateFloatingArrow(FrameClass frame)
    {
        Vector2 d = FloatingOffset(ArrowDirection(frame), time, frame.ArrowFloatingRange, frame.ArrowFloatingSpeed);
        ArrowPosition = new Vector3(initPos.X + d.X, initPos.Y - d.Y, initPos.Z);
    }

    // ---- appearance effects ----

    /// <summary>A fade or fly-in under way; it notes the frame it began on and ends when another is shown.</summary>
    sealed class Effect
    {
        public required UIElement Target;
        public required int FrameId;
        public required float Speed;
        public bool Fly;
        public float EndAlpha;
        public Vector2 EndPosition;

        /// <summary>One step towards the end value; true once there.</summary>
        public bool Step(float dt)
        {
            float t = Speed * dt;
            if (Fly)
            {
                Vector2 p = Target.AnchoredPosition;
                Vector2 next = p + (EndPosition - p) * t;
                Target.AnchoredPosition = Vector2.DistanceSquared(next, EndPosition) < 0.25f || t >= 1 ? EndPosition : next;
                return Target.AnchoredPosition == EndPosition;
            }
            float a = Target.Alpha;
            float alpha = a + (EndAlpha - a) * t;
            Target.Alpha = MathF.Abs(alpha - EndAlpha) < 0.004f || t >= 1 ? EndAlpha : alpha;
            return Target.Alpha == EndAlpha;
        }

        public void Snap()
        {
            if (Fly)
                Target.AnchoredPosition = EndPosition;
            else
                Target.Alpha = EndAlpha;
        }
    }

    void StartFadeIn(UIElement target, float speed)
    {
        float end = target.Alpha > 0 ? target.Alpha : 1;
        RemoveEffectOn(target, fly: false);
        target.Alpha = 0;
        effects.Add(new Effect { Target = target, FrameId = Frame.Id, Speed = speed, EndAlpha = end });
    }

    void StartFlyIn(UIElement target, Direction from, float speed, float warp)
    {
        RemoveEffectOn(target, fly: true);
        Vector2 end = target.AnchoredPosition;
        float x = end.X, y = end.Y;
        target.AnchoredPosition = from switch
        {
            Direction.Left => new Vector2(-x * warp, y),
            Direction.Right => new Vector2(x * warp, y),
            Direction.Top => new Vector2(x, y * warp),
            Direction.Bottom => new Vector2(x, -y * warp),
            Direction.TopLeft => new Vector2(-x * warp, y * warp),
            Direction.TopRight => new Vector2(x * warp, y * warp),
            Direction.BottomLeft => new Vector2(-x * warp, -y * warp),
            Direction.BottomRight => new Vector2(x * warp, -y * warp),
            _ => end,
        };
        effects.Add(new Effect { Target = target, FrameId = Frame.Id, Speed = speed, Fly = true, EndPosition = end });
    }

    void RemoveEffectOn(UIElement target, bool fly)
    {
        for (int i = effects.Count - 1; i >= 0; i--)
            if (effects[i].Target == target && effects[i].Fly == fly)
            {
                effects[i].Snap();
                effects.RemoveAt(i);
            }
    }

    /// <summary>Appearance effects under way (fades and fly-ins).</summary>
    public int RunningEffects => effects.Count;

    // ---- every frame ----

    /// <summary>
    /// One rendered frame: a tap skips the frame's appearance effects when it allows that, the arrow floats,
    /// effects move on (ending at once when skipped or when another frame is shown) and the frame timer counts.
    /// </summary>
    public void Update(float deltaSeconds, bool pointerWentDown)
    {
        Data.EnableLogs = EnableLogs;
        Data.SaveProgress = SaveProgress;
        DropStaleListeners();
        time += deltaSeconds;
        if (Tutorial.IsPlaying && CurrentFrame is { } frame)
        {
            if (frame.AllowEffectSkip && pointerWentDown && !SkipEffects)
            {
                GDDebugLog("Skipping all appearance effects for frame " + Text(Frame.Id));
                Tutorial.SkipAppearanceEffects();
            }
            if (frame.DoHighlight && frame.UseArrow && frame.ArrowUseFloatingEffect)
                AnimateFloatingArrow(frame);
        }
        for (int i = effects.Count - 1; i >= 0; i--)
        {
            Effect effect = effects[i];
            if (SkipEffects || effect.FrameId != Frame.Id || !Tutorial.IsPlaying)
            {
                effect.Snap();
                effects.RemoveAt(i);
            }
            else if (effect.Step(deltaSeconds))
                effects.RemoveAt(i);
        }
        if (timerLeft >= 0)
        {
            timerLeft -= deltaSeconds;
            if (timerLeft <= 0)
            {
                timerLeft = -1;
                if (Tutorial.IsPlaying && Frame.Id == timerFrame && Tutorial.Id == timerTutorial)
                    TutorialActionManager.FrameTimerExpired();
            }
        }
    }
}
