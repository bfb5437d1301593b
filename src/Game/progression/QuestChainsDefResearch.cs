/*
 * Lists the research quests as one ordered chain of 50: three for each of 17 recipes, less the
 * tea's discovery. A small helper turns each line into a research goal with its rewards, and
 * QuestChain numbers the results by their place in the list. Claiming a quest starts the one on
 * the next line, so the order here is the order in which the player is asked to research. Saves
 * keep a quest as chain and position; inserting, removing or moving a line therefore shifts what
 * the saved positions after it mean.
 */
using static QuestDefinition;

/// <summary>
/// The side chain of research: every recipe discovered and brought to levels 2 and 4, the recipes' quests
/// interleaved. The tea's discovery is the research tutorial's quest instead.
/// </summary>
public static class QuestChainsDefResearch
{
    /// <summary>
    /// Level 0 asks for the discovery, 2 and 4 for upgrades. The four rewards are plain ints, so
    /// two swapped numbers still compile. Corticosteroids with 2, 600, 690, 0, 6 means level 2 for
    /// 600 exp, 690 coins, no diamonds and 6 reputation. No gift box is passed on, so Row leaves it
    /// out.
    /// </summary>
    static QuestDefinition Research(ResearchCraftType recipe, int level, int exp, int coins, int diamonds, int reputation) =>
        Row(new ResearchItemGoalDefinition(level, recipe), exp, coins, diamonds, reputation);

    /// <summary>
    /// Each recipe's rows must stay in the order 0, 2, 4, with other recipes' rows free to stand
    /// between them. The exp follows a rule: level 2 pays three times the discovery and level 4
    /// five times, as in 200, 600 and 1000 for Corticosteroids. The tea keeps the same 3 to 5 ratio
    /// with 300 and 500. Discoveries here give 2 reputation; coins follow no such fixed factor.
    /// </summary>
    public static List<QuestDefinition> GetResearchQuests() =>
    [
        Research(ResearchCraftType.Research_BoosterTea, 2, 300, 450, 0, 6),
        Research(ResearchCraftType.Research_Corticosteroids, 0, 200, 350, 0, 2),
        Research(ResearchCraftType.Research_VitaminComplex, 0, 400, 300, 0, 2),
        Research(ResearchCraftType.Research_Corticosteroids, 2, 600, 690, 0, 6),
        Research(ResearchCraftType.Research_VitaminComplex, 2, 1200, 820, 0, 6),
        Research(ResearchCraftType.Research_Anaesthetic, 0, 700, 400, 0, 2),
        Research(ResearchCraftType.Research_BoosterTea, 4, 500, 650, 0, 10),
        Research(ResearchCraftType.Research_Immunobooster, 0, 800, 600, 0, 2),
        Research(ResearchCraftType.Research_Corticosteroids, 4, 1000, 1030, 0, 10),
        Research(ResearchCraftType.Research_VitaminComplex, 4, 2000, 1340, 0, 10),
        Research(ResearchCraftType.Research_AdvancedAntibiotics, 0, 1000, 500, 0, 2),
        Research(ResearchCraftType.Research_Anaesthetic, 2, 2100, 1260, 0, 6),
        Research(ResearchCraftType.Research_Immunobooster, 2, 2400, 1640, 0, 6),
        Research(ResearchCraftType.Research_CaffeineExtract, 0, 1700, 800, 0, 2),
        Research(ResearchCraftType.Research_AdvancedAntibiotics, 2, 3000, 1700, 0, 6),
        Research(ResearchCraftType.Research_REMBoost, 0, 1100, 1000, 0, 2),
        Research(ResearchCraftType.Research_Anaesthetic, 4, 3500, 2120, 0, 10),
        Research(ResearchCraftType.Research_Immunobooster, 4, 4000, 2680, 0, 10),
        Research(ResearchCraftType.Research_AdvancedAntibiotics, 4, 5000, 2900, 0, 12),
        Research(ResearchCraftType.Research_BetaBlocker, 0, 1300, 700, 0, 2),
        Research(ResearchCraftType.Research_CaffeineExtract, 2, 5100, 2820, 0, 10),
        Research(ResearchCraftType.Research_REMBoost, 2, 3300, 2500, 0, 6),
        Research(ResearchCraftType.Research_BetaBlocker, 2, 3900, 2280, 0, 8),
        Research(ResearchCraftType.Research_Neurostimulant, 0, 900, 1200, 0, 2),
        Research(ResearchCraftType.Research_Diazepam, 0, 1400, 1500, 0, 2),
        Research(ResearchCraftType.Research_Neurostimulant, 2, 2700, 2580, 0, 6),
        Research(ResearchCraftType.Research_Diazepam, 2, 4200, 3500, 0, 8),
        Research(ResearchCraftType.Research_CaffeineExtract, 4, 8500, 4840, 0, 20),
        Research(ResearchCraftType.Research_REMBoost, 4, 5500, 4000, 0, 12),
        Research(ResearchCraftType.Research_BetaBlocker, 4, 6500, 3860, 0, 16),
        Research(ResearchCraftType.Research_RehydrationElixir, 0, 300, 2500, 0, 2),
        Research(ResearchCraftType.Research_ReinvigoratingElixir, 0, 500, 2000, 0, 2),
        Research(ResearchCraftType.Research_Omega3, 0, 600, 3000, 0, 2),
        Research(ResearchCraftType.Research_Neurostimulant, 4, 4500, 3940, 0, 12),
        Research(ResearchCraftType.Research_Diazepam, 4, 7000, 5500, 0, 16),
        Research(ResearchCraftType.Research_RehydrationElixir, 2, 900, 3800, 0, 6),
        Research(ResearchCraftType.Research_ReinvigoratingElixir, 2, 1500, 3300, 0, 6),
        Research(ResearchCraftType.Research_Omega3, 2, 1800, 4800, 0, 6),
        Research(ResearchCraftType.Research_Aminoacids, 0, 1200, 4000, 0, 2),
        Research(ResearchCraftType.Research_SuperAntibiotics, 0, 1500, 5000, 0, 2),
        Research(ResearchCraftType.Research_RehydrationElixir, 4, 1500, 5100, 0, 10),
        Research(ResearchCraftType.Research_ReinvigoratingElixir, 4, 2500, 4600, 0, 10),
        Research(ResearchCraftType.Research_Omega3, 4, 3000, 6600, 0, 10),
        Research(ResearchCraftType.Research_Aminoacids, 2, 3600, 6800, 0, 8),
        Research(ResearchCraftType.Research_CalciumBlockers, 0, 1600, 6000, 0, 2),
        Research(ResearchCraftType.Research_SuperAntibiotics, 2, 4500, 8500, 0, 10),
        Research(ResearchCraftType.Research_CalciumBlockers, 2, 4800, 10000, 0, 10),
        Research(ResearchCraftType.Research_SuperAntibiotics, 4, 7500, 12000, 0, 20),
        Research(ResearchCraftType.Research_Aminoacids, 4, 6000, 9600, 0, 16),
        Research(ResearchCraftType.Research_CalciumBlockers, 4, 8000, 14000, 0, 20),
    ];
}
