using Newtonsoft.Json;
using Wardex.Platform;

/// <summary>
/// A goal as a JSON object of its own: the four shared values and, per type, the type's own fields. Quest
/// saves store only the three progress numbers of each goal; these records carry a goal on its own.
/// </summary>
public abstract class QuestGoalContainer
{
    protected QuestGoalContainer() { }

    protected QuestGoalContainer(QuestGoal goal)
    {
        GoalType = goal.GoalType;
        TargetGoal = goal.TargetGoal;
        CurrentValue = goal.CurrentValue;
        Start = goal.Start;
    }

    [JsonProperty("GoalType")]
    public QuestGoalType GoalType;

    [JsonProperty("TargetGoal")]
    public int TargetGoal;

    [JsonProperty("CurrentValue")]
    public int CurrentValue;

    [JsonProperty("Start")]
    public int Start;

    /// <summary>A goal of the record's type, filled from the record.</summary>
    public abstract QuestGoal CreateGoal();

    /// <summary>Puts back the target and the start; the counted progress is not part of a goal's own record.</summary>
    public virtual void InitGoal(QuestGoal? goal)
    {
        if (goal == null)
            return;
        goal.TargetGoal = TargetGoal;
        goal.Start = Start;
    }

    /// <summary>The first placed room with the id; none when no room has it.</summary>
    protected static Room? FindRoom(long roomId) =>
        RoomManager.HasInstance ? RoomManager.Instance.PlacedRooms.FirstOrDefault(r => r.ItemId == roomId) : null;

    protected T Filled<T>(T goal) where T : QuestGoal
    {
        InitGoal(goal);
        return goal;
    }

    /// <summary>The record of a goal; none for a goal that counts only diagnoses or follows an achievement, which keep no record.</summary>
    public static QuestGoalContainer? GoalToContainer(QuestGoal? goal)
    {
        switch (goal)
        {
            case null: return null;
            case DiagnosePatientQuestGoal: return null;
            case PlaceRoomQuestGoal g: return new PlaceRoomGoalContainer(g);
            case PlacePropQuestGoal g: return new PlacePropGoalContainer(g);
            case CurePatientQuestGoal g: return new CurePatientGoalContainer(g);
            case PurchaseBlockQuestGoal g: return new PurchaseBlockGoalContainer(g);
            case UpgradeRoomQuestGoal g: return new UpgradeRoomGoalContainer(g);
            case ReplaceDoctorQuestGoal g: return new ReplaceDoctorGoalContainer(g);
            case ReputationQuestGoal g: return new ReputationGoalContainer(g);
            case EquipItemQuestGoal g: return new EquipItemGoalContainer(g);
            case IncreaseCureRateQuestGoal g: return new IncreaseCureRateGoalContainer(g);
            case SendItemPackageQuestGoal g: return new SendItemPackageGoalContainer(g);
            case ResearchItemQuestGoal g: return new ResearchItemGoalContainer(g);
            default:
                Log.Error("No quest container defined for goal " + goal.GoalType);
                return null;
        }
    }

    /// <summary>The record of the type read from JSON; none for empty text, a type without records, or text that does not parse.</summary>
    public static QuestGoalContainer? GetContainerFromData(QuestGoalType goalType, string? savedData)
    {
        if (string.IsNullOrEmpty(savedData))
            return null;
        Type? recordType = goalType switch
        {
            QuestGoalType.PlaceRoom => typeof(PlaceRoomGoalContainer),
            QuestGoalType.PlaceProp => typeof(PlacePropGoalContainer),
            QuestGoalType.CurePatient => typeof(CurePatientGoalContainer),
            QuestGoalType.PurchaseBlock => typeof(PurchaseBlockGoalContainer),
            QuestGoalType.UpgradeRoom => typeof(UpgradeRoomGoalContainer),
            QuestGoalType.ReplaceDoctor => typeof(ReplaceDoctorGoalContainer),
            QuestGoalType.Reputation => typeof(ReputationGoalContainer),
            QuestGoalType.EquipItem => typeof(EquipItemGoalContainer),
            QuestGoalType.IncreaseCureRate => typeof(IncreaseCureRateGoalContainer),
            QuestGoalType.SendItemPackage => typeof(SendItemPackageGoalContainer),
            QuestGoalType.ResearchItem => typeof(ResearchItemGoalContainer),
            _ => null,
        };
        if (recordType == null)
        {
            Log.Error("No container defined for container goal type " + goalType);
            return null;
        }
        try
        {
            return JsonConvert.DeserializeObject(savedData, recordType) as QuestGoalContainer;
        }
        catch (JsonException e)
        {
            Log.Error("Unreadable " + goalType + " goal record: " + e.Message);
            return null;
        }
    }
}
