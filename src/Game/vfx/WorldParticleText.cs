using System.Globalization;
using System.Numerics;
using Wardex.Platform;

/// <summary>
/// A floating number with its sign, colour and a small icon, such as a green +25 with a heart over a cured
/// patient. It rises from a point of the world and, once risen, stays for its lifetime.
/// </summary>
public sealed class WorldParticleText : WorldParticle
{
    /// <summary>Font size at text scale 1.</summary>
    public const int DefaultTextSize = 72;
    public const float DefaultScale = 1.0f;
    public const float DefaultLifetime = 0.5f;

    static readonly Vector3 RiseTo = new(0.6f, 0.6f, 0.6f);

    float lifetime = DefaultLifetime;
    float gravityIntensity = 15;
    float targetTreshold = 0.05f;
    Vector3 coinSpeed;
    Vector3 target;
    Label? particleText;
    bool textLooked;

    public override float LifeTime => lifetime;

    /// <summary>The label the number shows in, found on the first wake-up.</summary>
    public Label? ParticleText => particleText;

    public override void OnAwake()
    {
        base.OnAwake();
        if (textLooked)
            return;
        textLooked = true;
        particleText = GetComponentInChildren<Label>(includeInactive: true);
    }

    public void Init(WorldVFXType textType, int amount, Vector3 worldPos, float textScale, float lifetime)
    {
        this.lifetime = lifetime;
        Init(textType, worldPos);
        target = worldPos + RiseTo;
        if (particleText != null)
        {
            particleText.Text = TextFor(textType, amount);
            particleText.FontSize = textScale * DefaultTextSize;
        }
        coinSpeed = Vector3.Zero;
        endedEffect = false;
    }

    /// <summary>The number as it shows: light gold for money, else red below 0 and green from 0, "+" above 0, then the icon of its kind.</summary>
    public static string TextFor(WorldVFXType textType, int amount)
    {
        if (amount < -CachedAmount || amount > CachedAmount)
            return MakeText(textType, amount);
        if (!texts.TryGetValue((textType, amount), out string? text))
            texts[(textType, amount)] = text = MakeText(textType, amount);
        return text;
    }

    // The small numbers (a patient's happiness, a handful of coins) come back again and again: each text is made once.
    const int CachedAmount = 200;
    static readonly Dictionary<(WorldVFXType, int), string> texts = new();

    // The kinds that float over people in play and how far their everyday amounts reach: a patient's happiness
    // from a prop, the decor or a thought, a cured patient's reputation, a doctor's energy.
    static readonly WorldVFXType[] everydayKinds = [WorldVFXType.WorldHappinessUp, WorldVFXType.WorldReputationUp, WorldVFXType.WorldEnergyLossUp];

    /// <summary>The everyday amounts reach from minus this to plus this.</summary>
    public const int EverydayAmount = 20;

    /// <summary>
    /// Makes the texts of the everyday amounts of the kinds that float over people (123 texts, about 19 KB with their room in the table), when
    /// the effects are set up: the first time each of them floats then makes nothing in the step. Rarer amounts are
    /// still made the first time they show, with room for 64 of them kept in the table.
    /// </summary>
    public static void MakeEverydayTexts()
    {
        texts.EnsureCapacity(texts.Count + everydayKinds.Length * (2 * EverydayAmount + 1) + 64);
        foreach (WorldVFXType kind in everydayKinds)
            for (int amount = -EverydayAmount; amount <= EverydayAmount; amount++)
                TextFor(kind, amount);
    }

    static string MakeText(WorldVFXType textType, int amount)
    {
        string colour = textType == WorldVFXType.WorldMoneyStringUp ? Constants.HexColorLightGold
            : amount < 0 ? Constants.HexColorRed : Constants.HexColorGreen;
        string sign = amount > 0 ? "+" : "";
        return UIUtil.GetColoredText(colour, sign, amount.ToString(CultureInfo.InvariantCulture)) + UIUtil.GetInlineIcon(IconFor(textType, amount));
    }

    static IconType IconFor(WorldVFXType textType, int amount) => textType switch
    {
        WorldVFXType.WorldEnergyLossUp => IconType.Energy,
        WorldVFXType.WorldHappinessUp => amount > 0 ? IconType.HappyFace : IconType.SadFace,
        WorldVFXType.WorldHealthUp => IconType.RedCross,
        WorldVFXType.WorldMoneyStringUp => IconType.None,
        WorldVFXType.WorldExpStringUp => IconType.Star,
        _ => IconType.Heart,
    };

    protected override void Step(float dt)
    {
        base.Step(dt);
        Rise(ref coinSpeed, target, gravityIntensity, targetTreshold, dt);
    }
}
