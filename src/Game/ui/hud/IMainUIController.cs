/// <summary>What the interface controller hands to the HUD: the loaded hospital and its name.</summary>
public interface IMainUIController
{
    /// <summary>The hospital has loaded: the counters bind to the profile's values.</summary>
    void HospitalLoaded();

    /// <summary>Shows the name of the hospital on screen (a visited player's, from outside: escape it).</summary>
    void RefreshName(string name);

    void ToggleBottomRightButtonList(bool show);
}
