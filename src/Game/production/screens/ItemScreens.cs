using System.Globalization;
using Wardex.Platform;

/// <summary>
/// What the item screens share: the player's stock of an item, the localized banner messages they show, and
/// the last such message, which the tests read because the banner itself stays quiet while testing.
/// </summary>
public static class ItemScreens
{
    /// <summary>The text of the last banner message an item screen asked for; none since start.</summary>
    public static string? LastInfoMessage { get; private set; }

    /// <summary>The player's stock of the item; 0 without a warehouse.</summary>
    public static int Stock(WarehouseItemType itemType) =>
        Warehouse.HasPlayerWarehouse ? Warehouse.PlayerWarehouse.GetItemStocks(itemType) : 0;

    /// <summary>The localized text of the key, formatted with the argument in the one culture the game shows numbers in.</summary>
    public static string Format(string key, object arg) =>
        string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetText(key), arg);

    public static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows a ready text on the info banner.</summary>
    public static void ShowInfoText(string text)
    {
        LastInfoMessage = text;
        UIController.Instance?.ShowInfoMessage(text);
    }

    /// <summary>Shows the localized text of the key on the info banner.</summary>
    public static void ShowInfo(string key) => ShowInfoText(LocalizationManager.GetText(key));

    public static void PlaySound(AudioManager.SoundFXType sound) =>
        AudioManager.Instance?.PlaySoundFX(sound, -1, System.Numerics.Vector3.Zero);

    /// <summary>Switches a part on or off when it is not so already; a missing part is skipped.</summary>
    public static void Show(SceneObject? part, bool show)
    {
        if (part != null && part.ActiveSelf != show)
            part.SetActive(show);
    }

    internal static void ResetStatics() => LastInfoMessage = null;
}
