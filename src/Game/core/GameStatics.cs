/// <summary>Puts every piece of the game's mutable static state back to the values of a fresh process.</summary>
public static class GameStatics
{
    public static void Reset()
    {
        WardexSettings.ResetSwitches();
        GameStateManager.ResetStatics();
        TimeManager.ResetStatics();
        AppUtil.ResetStatics();
        CrashManager.ResetStatics();
        TavrinSdk.ResetStatics();
        KeyInputManager.ResetStatics();
        Hospital.ResetStatics();
        GameLoopController.ResetStatics();
        HospitalTimeSimulator.ResetStatics();
        ServerCommunicator.ResetStatics();
        PlayerProfile.ResetStatics();
        LocalizationManager.ResetStatics();
        StoredPrefsContainer.ResetStatics();
        ResourcesManager.ResetStatics();
        PooledResourceManager.ResetStatics();
        ArtLibrary.ResetStatics();
        TemplateLibrary.ResetStatics();
        GridCell.IdGenerator = 1;
        GridItem.ItemIdGenerator.Clear();
        Person.IdGenerator.Clear();
    }
}
