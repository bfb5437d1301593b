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
        FindText();
    }

    void FindText()
    {
        if (textLooked)
            return;
        textLooked = true;
        particleText = GetComponentInChildren<Label>(includeInactive: true);
    }

    /// <summary>
    /// Finds the label and gives it room ahead for the text of any amount, when the effects are set up: an
    /// amount is then written into the label's own buffer without making anything the first time it floats.
    /// </summary>
    public void KeepTextRoom()
    {
        FindText();
        particleText?.KeepRoomForText(TextRoom);
    }

    public void Init(WorldVFXType textType, int amount, Vector3 worldPos, float textScale, float lifetime)
    {
        this.lifetime = lifetime;
        Init(textType, worldPos);
        target = worldPos + RiseTo;
        if (particleText != null)
        {
            Span<char> text = stackalloc char[TextRoom];
            particleText.SetText(text[..WriteText(text, textType, amount)]);
            particleText.FontSize = textScale * DefaultTextSize;
        }
        coinSpeed = Vector3.Zero;
        endedEffect = false;
    }

    // Room for the longest text: the colour tag, a sign and ten digits, the closing tag and the icon's tag.
    const int TextRoom = 96;

    /// <summary>The number as it shows: light gold for money, else red below 0 and green from 0, "+" above 0, then the icon of its kind.</summary>
    public static string TextFor(WorldVFXType textType, int amount)
    {
        Span<char> text = stackalloc char[TextRoom];
        return new string(text[..WriteText(text, textType, amount)]);
    }

    // Writes the text of TextFor into a buffer of TextRoom characters; the length written.
    static int WriteText(Span<char> into, WorldVFXType textType, int amount)
    {
        string colour = textType == WorldVFXType.WorldMoneyStringUp ? Constants.HexColorLightGold
            : amount < 0 ? Constants.HexColorRed : Constants.HexColorGreen;
        int length = 0;
        Append(into, ref length, "<color=");
        Append(into, ref length, colour);
        Append(into, ref length, amount > 0 ? ">+" : ">");
        amount.TryFormat(into[length..], out int digits, default, CultureInfo.InvariantCulture);
        length += digits;
        Append(into, ref length, "</color>");
        Append(into, ref length, UIUtil.GetInlineIcon(IconFor(textType, amount)));
        return length;
    }

    static void Append(Span<char> into, ref int length, string text)
    {
        text.CopyTo(into[length..]);
        length += text.Length;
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
