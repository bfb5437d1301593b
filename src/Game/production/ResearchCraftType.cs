/// <summary>The researches, one per crafted remedy; <see cref="None"/> means no research.</summary>
public enum ResearchCraftType
{
    /// <summary>
    /// Stays 0, the enum's default, so a newly made manager or slot counts as idle without
    /// assigning it.
    /// </summary>
    None = 0,
    /// <summary>
    /// A member without a recipe definition can't be researched; names are sent in analytics
    /// events, so renaming one changes them.
    /// </summary>
    Research_BoosterTea = 1,
    Research_Corticosteroids = 2,
    Research_RehydrationElixir = 3,
    Research_VitaminComplex = 4,
    Research_ReinvigoratingElixir = 5,
    Research_Omega3 = 6,
    Research_Anaesthetic = 7,
    Research_Immunobooster = 8,
    Research_Neurostimulant = 9,
    Research_AdvancedAntibiotics = 10,
    Research_REMBoost = 11,
    Research_Aminoacids = 12,
    Research_BetaBlocker = 13,
    Research_Diazepam = 14,
    Research_SuperAntibiotics = 15,
    Research_CalciumBlockers = 16,
    Research_CaffeineExtract = 17,
}
