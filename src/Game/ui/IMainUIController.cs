/// <summary>What the interface controller hands to the HUD: the shown counters, the loaded hospital and its name.</summary>
public interface IMainUIController
{
    void AddShownMoney(long amount);
    void AddShownPremiumMoney(long amount);
    void AddShownExp(long amount);
    void AddShownRep(long amount);
    void AddShownHospitalBeauty(long amount);

    /// <summary>The hospital has loaded: the counters take the profile's values.</summary>
    void HospitalLoaded();

    /// <summary>Shows the name of the hospital on screen (a visited player's, from outside: escape it).</summary>
    void RefreshName(string name);

    void ToggleBottomRightButtonList(bool show);
}
