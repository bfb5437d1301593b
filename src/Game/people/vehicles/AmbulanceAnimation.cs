using System.Numerics;
using Wardex.Platform;

/// <summary>
/// The ambulance: a model of solids that shows its heading in steps, one for each section of the circle (the
/// first of 24 covers 0 to 14 degrees), as a turning picture would; the two lamps of its light bar show and
/// flash while it is on a trip.
/// </summary>
public sealed class AmbulanceAnimation : VehicleAnimation
{
    /// <summary>How many headings the model shows: a step of 15 degrees.</summary>
    public const int DefaultHeadingCount = 24;

    int rotationSectionDegrees = 360;
    int shownIndex = -1;

    /// <summary>The solids of the ambulance, turned to the heading's section.</summary>
    public SceneObject? AmbulanceModel { get; private set; }

    public SceneObject? AmbulanceRightLight { get; set; }
    public SceneObject? AmbulanceLeftLight { get; set; }

    /// <summary>The object whose turn about the vertical gives the heading.</summary>
    public SceneObject? AmbulanceRotation { get; set; }

    /// <summary>How many headings the model shows.</summary>
    public int HeadingCount { get; private set; }

    /// <summary>The section of the heading the model shows, or -1 before the first frame.</summary>
    public int ShownHeadingIndex => shownIndex;

    /// <summary>Shows the heading on <paramref name="model"/> in <paramref name="count"/> steps round the circle.</summary>
    public void UseModel(SceneObject model, int count = DefaultHeadingCount)
    {
        AmbulanceModel = model;
        HeadingCount = Math.Max(0, count);
        rotationSectionDegrees = HeadingCount > 0 ? 360 / HeadingCount : 360;
        shownIndex = -1;
    }

    /// <summary>The section of a heading in degrees: floor(heading / (360 / count)), held to the sections there are.</summary>
    public static int GetHeadingIndex(float heading, int count)
    {
        if (count < 1)
            return 0;
        int section = 360 / count;
        return Math.Clamp((int)MathF.Floor(heading / section), 0, count - 1);
    }

    protected override void Update()
    {
        base.Update();
        if (HeadingCount == 0 || AmbulanceRotation == null || AmbulanceModel == null)
            return;
        // A turn read back from its rotation can fall a hair short of the degree it was set to.
        float heading = MathF.Round(AmbulanceRotation.LocalEulerAngles.Y, 2);
        int index = GetHeadingIndex(heading, HeadingCount);
        if (index == shownIndex)
            return;
        shownIndex = index;
        AmbulanceModel.LocalEulerAngles = new Vector3(0, index * rotationSectionDegrees, 0);
    }

    public override void ToggleChildAnimations(bool flag)
    {
        AmbulanceRightLight?.SetActive(flag);
        AmbulanceLeftLight?.SetActive(flag);
    }
}
