/*
 * Holds the clip names as constants and registers clips under them with fixed lengths and loop
 * flags. AddTo gives every body the shared set and stops there for anyone who is not a patient,
 * before the three patient clips. PersonFigure chooses a pose by matching the text of these names,
 * so renaming one can change how a body is drawn.
 */
using Wardex.Platform;

/// <summary>The clips every person's body carries, with their lengths, and the patients' own.</summary>
public static class PersonClips
{
    public const string Walk = "Walk";
    public const string StandingIdle = "StandingIdle";
    public const string SittingDown = "SittingDown";
    public const string SittingTransition = "SittingTransition";
    public const string StandUp = "StandUp";
    public const string SittingIdle1 = "SittingIdle1";
    public const string SittingIdle2 = "SittingIdle2";
    public const string PushButton = "PushButton";
    /// <summary>
    /// Contains the text of Walk, which PersonFigure looks for, so a body playing it swings its
    /// legs as well.
    /// </summary>
    public const string DisgustedWalk = "DisgustedWalk";
    public const string PatientHappy = "Patient happy";
    public const string PatientSad = "Patient sad";

    /// <summary>Puts the clips of a person's body on the animator; patients also get their moods and disgusted walk.</summary>
    public static void AddTo(ClipAnimator animator, bool patient)
    {
        animator.AddClip(new AnimationClip(Walk, 1f, loop: true));
        animator.AddClip(new AnimationClip(StandingIdle, 2f, loop: true));
        animator.AddClip(new AnimationClip(SittingDown, 0.75f, loop: false));
        animator.AddClip(new AnimationClip(SittingTransition, 0.5f, loop: false));
        // PersonFigure shows the first half of this clip seated, so at 0.75 the figure rises at
        // 0.375.
        animator.AddClip(new AnimationClip(StandUp, 0.75f, loop: false));
        animator.AddClip(new AnimationClip(SittingIdle1, 2f, loop: false));
        animator.AddClip(new AnimationClip(SittingIdle2, 2.5f, loop: false));
        animator.AddClip(new AnimationClip(PushButton, 1f, loop: false));
        if (!patient)
            return;
        animator.AddClip(new AnimationClip(DisgustedWalk, 2f, loop: false));
        animator.AddClip(new AnimationClip(PatientHappy, 1.5f, loop: false));
        animator.AddClip(new AnimationClip(PatientSad, 1.5f, loop: false));
    }
}
