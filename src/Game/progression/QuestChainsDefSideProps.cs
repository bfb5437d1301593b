/*
 * Builds the ordered chain of prop quests from two helpers that differ in the flag they give the
 * goal. The rows pay no exp, and saves name them by position, so moving one changes what a saved
 * quest refers to.
 */
using static QuestDefinition;

/// <summary>The side chain of corridor props; every quest takes props of any look.</summary>
public static class QuestChainsDefSideProps
{
    /// <summary>
    /// The -1 accepts any look, where the main chain's plant quest asks for look 1. The flag is
    /// false here and true in New.
    /// </summary>
    static QuestDefinition Total(PropType type, int count, int coins, int diamonds, int reputation, bool basicBox = false) =>
        Row(new PlacePropGoalDefinition(count, false, type, -1), 0, coins, diamonds, reputation, basicBox);

    /// <summary>
    /// Has no box parameter, so these rows can't give a Basic box.
    /// </summary>
    static QuestDefinition New(PropType type, int count, int coins, int diamonds, int reputation) =>
        Row(new PlacePropGoalDefinition(count, true, type, -1), 0, coins, diamonds, reputation);

    /// <summary>
    /// Both helpers take the same leading arguments, so picking the wrong one compiles and silently
    /// changes the goal's flag.
    /// </summary>
    public static List<QuestDefinition> GetPlacePropsQuestChain() =>
    [
        Total(PropType.Plant, 7, 200, 1, 2),
        Total(PropType.Statue, 1, 200, 0, 2),
        Total(PropType.WaitingBench, 15, 250, 0, 2),
        Total(PropType.Bin, 4, 250, 1, 2),
        Total(PropType.WaitingBench, 5, 250, 0, 2),
        Total(PropType.Plant, 5, 250, 0, 2),
        New(PropType.VendingMachine, 2, 250, 0, 2),
        New(PropType.Bin, 3, 0, 1, 3),
        Total(PropType.WaitingBench, 30, 0, 0, 2, basicBox: true),
        Total(PropType.Plant, 20, 0, 1, 5),
        Total(PropType.Bin, 9, 300, 0, 2),
        New(PropType.WaitingBench, 8, 400, 0, 2),
        New(PropType.Statue, 2, 500, 0, 2),
        New(PropType.VendingMachine, 3, 350, 0, 3),
        Total(PropType.WaitingBench, 50, 500, 0, 3),
        New(PropType.Statue, 3, 550, 0, 2),
        Total(PropType.Bin, 15, 500, 0, 2),
        Total(PropType.Plant, 30, 550, 0, 3),
        Total(PropType.VendingMachine, 10, 600, 0, 2),
        Total(PropType.Statue, 10, 750, 0, 2),
        New(PropType.WaitingBench, 10, 1000, 0, 2),
        New(PropType.Plant, 10, 2000, 0, 2),
        New(PropType.Statue, 5, 2000, 0, 2),
    ];
}
