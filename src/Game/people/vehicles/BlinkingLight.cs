using Wardex.Platform;

/// <summary>
/// A lamp that flashes on each fixed step's count of game time: lit for one period, dim for the next. Two lamps
/// with opposite phases take turns, as a light bar's do. Hidden, it is off; shown again it starts lit.
/// </summary>
public sealed class BlinkingLight : Component
{
    public Visual? Lamp { get; set; }

    public Rgba LitColour { get; set; } = Rgba.White;

    public Rgba DimColour { get; set; } = Rgba.Black;

    /// <summary>Seconds of game time for each half of the flash.</summary>
    public float Period { get; set; } = 0.3f;

    /// <summary>Starts dim instead of lit, to take turns with a lamp that starts lit.</summary>
    public bool OppositePhase { get; set; }

    float elapsed;

    public bool IsLit { get; private set; }

    protected override void OnEnable()
    {
        elapsed = 0;
        Show();
    }

    protected override void FixedUpdate()
    {
        elapsed += Time.DeltaTime;
        Show();
    }

    void Show()
    {
        bool firstHalf = Period <= 0 || (int)(elapsed / Period) % 2 == 0;
        IsLit = firstHalf != OppositePhase;
        if (Lamp != null)
            Lamp.Colour = IsLit ? LitColour : DimColour;
    }
}
