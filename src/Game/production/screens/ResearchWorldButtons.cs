using Wardex.Platform;

/// <summary>
/// The hospital's world buttons of the research and crafting screens, over which the guided research lesson
/// moves the camera: the research signpost, the pharma factory's and the patients' (the mass-cure panel).
/// Bound when the world buttons stand; a button of a scene since unloaded reads as none.
/// </summary>
public static class ResearchWorldButtons
{
    static SceneObject? research, crafting, massCure;

    /// <summary><c>ResearchUIController</c>'s world button.</summary>
    public static SceneObject? WorldResearchButton => Live(research);

    /// <summary><c>CraftingUIController</c>'s world button: the pharma factory, where the lesson's first remedy is made.</summary>
    public static SceneObject? WorldCraftingButton => Live(crafting);

    /// <summary>The mass-cure panel's world button.</summary>
    public static SceneObject? MassCureWorldButton => Live(massCure);

    static SceneObject? Live(SceneObject? node) => node is { IsDestroyed: false } ? node : null;

    public static void Bind(IReadOnlyList<WorldUIButton> buttons)
    {
        foreach (WorldUIButton button in buttons)
            switch (button)
            {
                case WorldResearchBUtton:
                    research = button.SceneObject;
                    break;
                case WorldCraftingButton { Instant: true }:
                    crafting = button.SceneObject;
                    break;
                case WorldPatientOverviewButton:
                    massCure = button.SceneObject;
                    break;
            }
        if (PatientOverviewUIController.DoesInstanceExist())
            PatientOverviewUIController.Instance!.WorldButton = MassCureWorldButton;
    }

    internal static void ResetStatics() => research = crafting = massCure = null;
}
