/*
 * Builds the main chain as a list of one-goal quests, most of them through a helper for room
 * goals. QuestChain takes the list when it builds its table and numbers the quests by position,
 * and claiming one starts the next. Saves store that position, so a row inserted or moved makes an
 * existing save name a different quest.
 */
using static QuestDefinition;

/// <summary>The main chain of general tasks: the rooms of a growing hospital, in the order they unlock.</summary>
public static class QuestChainsDefMain
{
    /// <summary>
    /// Fixes the diamonds at 0. The Cardiologist row gives 1000 exp, no coins, 10 reputation and
    /// one Basic box.
    /// </summary>
    static QuestDefinition Room(RoomType type, int count, int exp, int coins, int reputation, bool basicBox = false) =>
        Row(new PlaceRoomGoalDefinition(type, count), exp, coins, 0, reputation, basicBox);

    /// <summary>
    /// The Lab at index 0 is the quest a new player starts with. From the block purchase at index
    /// 12 onwards the rows pay exp and reputation but no coins.
    /// </summary>
    public static List<QuestDefinition> GetMainGeneralTasksChain() =>
    [
        Room(RoomType.Lab, 1, 100, 250, 5),
        Room(RoomType.Toilet, 1, 100, 250, 5),
        Row(new ReputationGoalDefinition(15, false), 100, 250, 0, 5),
        Room(RoomType.StaffRoom, 1, 100, 250, 5),
        Row(new PlacePropGoalDefinition(2, false, PropType.Plant, 1), 100, 250, 0, 5),
        Room(RoomType.GP, 2, 100, 250, 5),
        Room(RoomType.Reception, 2, 100, 250, 5),
        Room(RoomType.TreatmentRoom, 1, 100, 250, 5),
        Row(new CurePatientGoalDefinition(10, false, IllnessType.Flu, false, PatientClass.None), 100, 250, 0, 5),
        Row(new CurePatientGoalDefinition(5, false, IllnessType.None, false, PatientClass.Special), 100, 250, 0, 5),
        Row(new SendItemPackageGoalDefinition(WarehouseItemType.Booster_Infusion, 10), 100, 250, 0, 5),
        Room(RoomType.XRay, 1, 100, 250, 5),
        Row(new PurchaseBlockGoalDefinition(2), 1000, 0, 0, 10, basicBox: true),
        Room(RoomType.Pulmo, 1, 500, 0, 5),
        Room(RoomType.Ward, 1, 750, 0, 10),
        Room(RoomType.Cardiologist, 1, 1000, 0, 10, basicBox: true),
        Room(RoomType.Psychologist, 1, 1200, 0, 10),
        Room(RoomType.OperatingRoom, 1, 1500, 0, 15),
        Room(RoomType.Gastro, 1, 1750, 0, 15),
        Room(RoomType.Ultrasound, 1, 2000, 0, 20, basicBox: true),
        Room(RoomType.MRI, 1, 2500, 0, 20),
        Room(RoomType.Ophtamology, 1, 2500, 0, 25),
        Room(RoomType.Dermatology, 1, 2750, 0, 25),
        Room(RoomType.CT, 1, 3000, 0, 30, basicBox: true),
        Room(RoomType.Laser, 1, 3500, 0, 35),
    ];
}
