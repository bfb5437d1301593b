using System.Globalization;

// The analytics steps of the opening tutorials, by tutorial and frame.
public static partial class EventDefinitions
{
    static readonly string[] TutorialStepLabels =
    [
        "TA1", "TA2", "TA3", "TA4", "Pharmacy1", "TA5", "Pharmacy2", "MissingNurse", "HiringList", "Hire",
        "TapNurse", "Assign", "TA6", "TRewards1", "ClaimRewards1", "QuestComplete", "TA7", "TA8", "TA9", "{0}1",
        "TA10", "TA11", "{0}2", "TA12", "{0}3", "TA13", "TA14", "TRewards2", "ClaimRewards2", "QuestComplete",
        "TA15", "TA16", "TCoins", "TapUtility", "TapHandymanCloset", "GreenTick", "InstantFree", "MissingHandyman", "HiringList", "Hire",
        "Handyman", "Assign", "TA17", "TRewards3", "ClaimRewards3", "QuestComplete", "TA18", "Patient", "PatientRequiresCures", "TA19",
        "TapHerbalTea", "TA20", "MedicalStore", "TA21", "HerbalTea", "Free/Collect", "GiveCures", "Great!", "TA22",
    ];

    /// <summary>The 59 steps, numbered from 1 (index 0 unused).</summary>
    static readonly TutorialEventDefinition?[] TutorialSteps = BuildTutorialSteps();

    /// <summary>Per tutorial id, the step of each frame by frame index; none for a frame without a step.</summary>
    public static readonly IReadOnlyDictionary<int, IReadOnlyList<TutorialEventDefinition?>> EventsByTutorial = new Dictionary<int, IReadOnlyList<TutorialEventDefinition?>>
    {
        [0] = Steps(0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16),
        [1] = Steps(17, 0, 18, 19, 20, 0, 21, 22, 23, 0, 24, 25),
        [2] = Steps(26, 27, 28, 29, 30),
        [3] = Steps(31, 32, 33, 34, 35, 36, 37, 38, 39, 40, 41, 42, 43, 44, 45, 46),
        [4] = Steps(47, 48, 49, 50, 51, 52, 53, 54, 0, 55, 56, 57, 58, 59),
    };

    static TutorialEventDefinition?[] BuildTutorialSteps()
    {
        var steps = new TutorialEventDefinition?[TutorialStepLabels.Length + 1];
        for (int n = 1; n < steps.Length; n++)
            steps[n] = new TutorialEventDefinition
            {
                Action = "Step " + n.ToString("00", CultureInfo.InvariantCulture),
                Label = TutorialStepLabels[n - 1],
                Tutorial = n,
            };
        return steps;
    }

    // 0 stands for a frame without a step.
    static TutorialEventDefinition?[] Steps(params int[] numbers)
    {
        var list = new TutorialEventDefinition?[numbers.Length];
        for (int i = 0; i < numbers.Length; i++)
            list[i] = numbers[i] == 0 ? null : TutorialSteps[numbers[i]];
        return list;
    }

    /// <summary>The step of a tutorial's frame, the frame clamped to the tutorial's list; none for a tutorial without steps.</summary>
    public static TutorialEventDefinition? GetTutorialEventDef(int tutorialId, int tutorialFrame)
    {
        if (!EventsByTutorial.TryGetValue(tutorialId, out var list) || list.Count == 0)
            return null;
        return list[Math.Clamp(tutorialFrame, 0, list.Count - 1)];
    }

    public static int GetTutorialEventsLength(int tutorialId) => EventsByTutorial.TryGetValue(tutorialId, out var list) ? list.Count : 0;
}
