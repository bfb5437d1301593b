using System.Globalization;
using Wardex.Platform;

/// <summary>Small helpers for interface texts and for showing and hiding named elements.</summary>
public static class UIUtil
{
    /// <summary>
    /// Shows or hides every element of that name through the interface's name registry; a hidden element is
    /// switched off once its animation ends. A null or unknown name does nothing.
    /// </summary>
    public static void ShowHideUiElement(string? elementName, bool flag, bool instant)
    {
        if (elementName == null || !GameHost.HasCurrent)
            return;
        GameHost.Current.UI.ShowHide(elementName, flag, instant);
    }

    /// <summary>The same for a given element, by its name (so every element of that name follows); none does nothing.</summary>
    public static void ShowHideUiElement(UIElement? element, bool flag, bool instant)
    {
        if (element == null || element.IsDestroyed)
            return;
        ShowHideUiElement(element.Name, flag, instant);
    }

    /// <summary>True when an element of that name is shown on a canvas.</summary>
    public static bool IsUiElementShown(string elementName) => GameHost.HasCurrent && GameHost.Current.UI.IsShown(elementName);

    /// <summary>The pieces joined and wrapped in a colour tag; "" when the colour or the pieces are missing.</summary>
    public static string GetColoredText(string? color, params string?[]? text)
    {
        if (color == null || text == null)
            return "";
        return "<color=" + color + ">" + string.Concat(text) + "</color>";
    }

    /// <summary>The price in white when the current player can pay it in that currency, else in red.</summary>
    public static string GetMoneyBasedColoredText(long price, Currency currency)
    {
        bool canPay = PlayerProfile.HasCurrentPlayer && PlayerProfile.CurrentPlayer.CanPay(price, currency);
        return GetColoredText(canPay ? Constants.HexColorWhite : Constants.HexColorRed, price.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Red below 0, white at 0, green above.</summary>
    public static string GetColorTier(int tier) => tier < 0 ? Constants.HexColorRed : tier == 0 ? Constants.HexColorWhite : Constants.HexColorGreen;

    /// <summary>The rich-text sprite tag of an inline icon; the empty text for anything else.</summary>
    public static string GetInlineIcon(IconType type) => type switch
    {
        IconType.Coin => "<sprite name=\"coin\">",
        IconType.Diamond => "<sprite name=\"diamond\">",
        IconType.Star => "<sprite name=\"star\">",
        IconType.Heart => "<sprite name=\"heart\">",
        IconType.Skill => "<sprite name=\"skill\">",
        IconType.Charisma => "<sprite name=\"charisma\">",
        IconType.Stamina => "<sprite name=\"stamina\">",
        IconType.HappyFace => "<sprite name=\"happy_face\">",
        IconType.SadFace => "<sprite name=\"sad_face\">",
        IconType.RedCross => "<sprite name=\"red_cross\">",
        IconType.Clock => "<sprite name=\"clock\">",
        IconType.Energy => "<sprite name=\"energy\">",
        IconType.PlayVideo => "<sprite name=\"play\">",
        IconType.Trophy => "<sprite name=\"leagues_medal_icon\">",
        _ => "",
    };

    /// <summary>
    /// Text that comes from outside the game (a player's or a hospital's name typed on another device) made
    /// safe for a rich-text label: its tags show as written instead of colouring, resizing or breaking the
    /// label. Null gives "".
    /// </summary>
    public static string EscapeRichText(string? text) => string.IsNullOrEmpty(text) ? "" : RichText.Escape(text);

    /// <summary>Rewinds the animation, then plays it from the start or leaves it paused; none does nothing.</summary>
    public static void StartStopTweenAnim(TweenAnimation? anim, bool start)
    {
        if (anim == null)
            return;
        anim.Rewind();
        if (start)
            anim.Restart();
        else
            anim.Pause();
    }

    /// <summary>
    /// The colour of a hexadecimal text: one leading "#" is dropped, the first six digits are red, green and
    /// blue, alpha is always opaque and anything after the sixth digit is ignored. Fewer than six digits or a
    /// digit that is not hexadecimal throws <see cref="FormatException"/> naming the text.
    /// </summary>
    public static Colour HexToColor(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        ReadOnlySpan<char> digits = hex.AsSpan();
        if (digits.Length > 0 && digits[0] == '#')
            digits = digits[1..];
        if (digits.Length < 6
            || !byte.TryParse(digits[..2], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out byte r)
            || !byte.TryParse(digits[2..4], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out byte g)
            || !byte.TryParse(digits[4..6], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out byte b))
            throw new FormatException("'" + hex + "' is not a hexadecimal colour");
        return Colour.FromBytes(r, g, b);
    }
}
