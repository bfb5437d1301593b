/// <summary>Whether placement tips are shown; the choice is kept in the stored preferences.</summary>
public static class GeneralTipManager
{
    static bool tipsEnabled;

    public static bool TipsEnabled
    {
        get => tipsEnabled;
        set
        {
            tipsEnabled = value;
            StoredPrefsManager.SetShowGeneralTips(value);
            StoredPrefsManager.Commit();
        }
    }

    /// <summary>Reads the stored choice.</summary>
    public static void Init() => tipsEnabled = StoredPrefsManager.GetShowGeneralTips();

    /// <summary>A new hospital shows tips.</summary>
    public static void InitNewHospital() => TipsEnabled = true;

    internal static void ResetStatics() => tipsEnabled = false;
}
