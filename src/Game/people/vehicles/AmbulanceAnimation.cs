using Wardex.Platform;

/// <summary>
/// The ambulance seen from above: its body and two light sprites follow its heading, one sprite per section of
/// the circle (the first of eight covers 0 to 44 degrees); the lights go on and off with the trips.
/// </summary>
public sealed class AmbulanceAnimation : VehicleAnimation
{
    public const string SpriteStartName = "amb_0";
    public const string RightGlowStartName = "amb_{0}_glow_r";
    public const string LeftGlowStartName = "amb_{0}_glow_l";

    ArtObject?[] ambulanceSprites = [];
    ArtObject?[] rightGlowSprites = [];
    ArtObject?[] leftGlowSprites = [];
    int rotationSectionDegrees = 360;
    int shownIndex = -1;

    public SpriteVisual? AmbulanceSprite { get; set; }
    public SpriteVisual? AmbulanceRightLight { get; set; }
    public SpriteVisual? AmbulanceLeftLight { get; set; }

    /// <summary>The object whose turn about the vertical gives the heading.</summary>
    public SceneObject? AmbulanceRotation { get; set; }

    /// <summary>How many body sprites the atlas holds.</summary>
    public int SpriteCount { get; private set; }

    /// <summary>Loads the body and light sprites of the atlas: amb_00, amb_01 … and amb_0_glow_r, amb_1_glow_r ….</summary>
    public void LoadSprites(Func<string, ArtObject?> atlas, int count)
    {
        SpriteCount = Math.Max(0, count);
        rotationSectionDegrees = SpriteCount > 0 ? 360 / SpriteCount : 360;
        ambulanceSprites = new ArtObject?[SpriteCount];
        rightGlowSprites = new ArtObject?[SpriteCount];
        leftGlowSprites = new ArtObject?[SpriteCount];
        for (int i = 0; i < SpriteCount; i++)
        {
            string index = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            ambulanceSprites[i] = atlas(SpriteStartName + index);
            rightGlowSprites[i] = atlas(string.Format(System.Globalization.CultureInfo.InvariantCulture, RightGlowStartName, index));
            leftGlowSprites[i] = atlas(string.Format(System.Globalization.CultureInfo.InvariantCulture, LeftGlowStartName, index));
        }
        shownIndex = -1;
    }

    /// <summary>The sprite of a heading in degrees: floor(heading / (360 / count)), held to the sprites there are.</summary>
    public static int GetSpriteIndex(float heading, int spriteCount)
    {
        if (spriteCount < 1)
            return 0;
        int section = 360 / spriteCount;
        return Math.Clamp((int)MathF.Floor(heading / section), 0, spriteCount - 1);
    }

    protected override void Update()
    {
        base.Update();
        if (SpriteCount == 0 || AmbulanceRotation == null)
            return;
        float heading = AmbulanceRotation.LocalEulerAngles.Y;
        int index = Math.Clamp((int)MathF.Floor(heading / rotationSectionDegrees), 0, SpriteCount - 1);
        if (index == shownIndex)
            return;
        shownIndex = index;
        Show(AmbulanceSprite, ambulanceSprites[index]);
        Show(AmbulanceRightLight, rightGlowSprites[index]);
        Show(AmbulanceLeftLight, leftGlowSprites[index]);
    }

    static void Show(SpriteVisual? sprite, ArtObject? art)
    {
        if (sprite != null && art != null)
            ArtView.Show(sprite.SceneObject, art);
    }

    public override void ToggleChildAnimations(bool flag)
    {
        AmbulanceRightLight?.SceneObject.SetActive(flag);
        AmbulanceLeftLight?.SceneObject.SetActive(flag);
    }
}
