using Wardex.Platform;

/// <summary>Shortcuts that move the camera and then open a view, for buttons that lead the player somewhere.</summary>
public static class GeneralUIHelpers
{
    /// <summary>The camera glides over the medical store's world button (when there is one), then the shop opens on its production view.</summary>
    public static void GoToWarehouseStore()
    {
        WorldMedicalStoreButton? button = GameHost.HasCurrent ? GameHost.Current.Scenes.FindFirstComponent<WorldMedicalStoreButton>() : null;
        if (button != null)
            CameraManager.Instance?.AnimateCameraOverTarget(button.SceneObject.Position, false);
        UIController.Instance?.OpenWorldFeature(WorldFeature.MedicalStore);
    }

    /// <summary>The camera glides over the person, whose details open as a tap would, and the HUD follows; nothing for no person.</summary>
    public static void SelectPerson(Person? person)
    {
        if (person == null)
            return;
        CameraManager.Instance?.AnimateCameraOverTarget(person.Position, false);
        GameController.Instance?.DetailsTapped(person);
        UIController.Instance?.UpdateUIState();
    }
}
