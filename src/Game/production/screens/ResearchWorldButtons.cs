using Wardex.Platform;

/// <summary>
/// The hospital's world buttons of the research and crafting screens, over which the guided research lesson
/// moves the camera: the research signpost, the pharma factory's and the patients' (the mass-cure panel).
/// The hospital scene's UI holds them, bound when the world buttons stand, so they go with their scene; a
/// button destroyed since reads as none.
/// </summary>
public sealed class ResearchWorldButtons
{
    SceneObject? research, crafting, massCure;

    /// <summary><c>ResearchUIController</c>'s world button.</summary>
    public SceneObject? WorldResearchButton => Live(research);

    /// <summary><c>CraftingUIController</c>'s world button: the pharma factory, where the lesson's first remedy is made.</summary>
    public SceneObject? WorldCraftingButton => Live(crafting);

    /// <summary>The mass-cure panel's world button.</summary>
    public SceneObject? MassCureWorldButton => Live(massCure);

    static SceneObject? Live(SceneObject? node) => node is { IsDestroyed: false } ? node : null;

    public void Bind(IReadOnlyList<WorldUIButton> buttons)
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
}
