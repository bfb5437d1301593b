using Wardex.Platform;

/// <summary>A bar drawn as a row of steps that light up, for small whole values (a prop's walk modifiers).</summary>
public sealed class DiscreteLoaderBar : LoaderBar
{
    readonly List<SceneObject> loaderSteps = new();

    /// <summary>The object whose children are the steps, in order.</summary>
    public SceneObject? LoaderStepsParent { get; set; }

    public IReadOnlyList<SceneObject> LoaderSteps => loaderSteps;

    /// <summary>How many steps are lit now.</summary>
    public int LitSteps
    {
        get
        {
            int n = 0;
            for (int i = 0; i < loaderSteps.Count; i++)
                if (loaderSteps[i].ActiveSelf)
                    n++;
            return n;
        }
    }

    protected override void Awake() => CollectSteps();

    /// <summary>Takes the children of <see cref="LoaderStepsParent"/> as the steps again.</summary>
    public void CollectSteps()
    {
        loaderSteps.Clear();
        if (LoaderStepsParent == null)
            return;
        for (int i = 0; i < LoaderStepsParent.ChildCount; i++)
            loaderSteps.Add(LoaderStepsParent.GetChild(i));
    }

    /// <summary>A fraction means nothing for steps.</summary>
    public override void ChangeBarFill(float fill) { }

    /// <summary>Lights the steps below <paramref name="min"/> and puts out those from there up to <paramref name="max"/>.</summary>
    public override void ChangeBarFill(float min, float max, bool reverse)
    {
        int count = loaderSteps.Count;
        for (int i = 0; i < count && i < min; i++)
            loaderSteps[i].SetActive(true);
        for (int i = Math.Max(0, (int)min); i < count && i < max; i++)
            loaderSteps[i].SetActive(false);
    }

    /// <summary>
    /// Lights as many steps as <paramref name="value"/> fills of <paramref name="max"/>, each step standing for
    /// max / steps (rounded down) and a part-filled step counting as lit: 3 of 10 on 5 steps lights 2. With fewer
    /// units than steps, or no maximum, the steps light in proportion instead of dividing by zero.
    /// </summary>
    public void ChangeBarFill(int value, int max)
    {
        int count = loaderSteps.Count;
        if (count == 0)
            return;
        int lit;
        int stepSize = max / count;
        if (value <= 0)
            lit = 0;
        else if (max <= 0 || value >= max)
            lit = count;
        else if (stepSize > 0)
            lit = (int)Math.Ceiling(value / (double)stepSize);
        else
            lit = (int)Math.Ceiling(value * count / (double)max);
        lit = Math.Clamp(lit, 0, count);
        for (int i = 0; i < count; i++)
            loaderSteps[i].SetActive(i < lit);
    }
}
