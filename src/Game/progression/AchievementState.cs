/// <summary>
/// How far the player has come with one achievement and which of its levels are unlocked. This base state
/// counts the amounts reported to it; the live states below follow game data instead and ignore reports.
/// </summary>
public class AchievementState
{
    public AchievementState(int levels)
    {
        AchievementsUnlocked = new bool[levels];
    }

    public bool[] AchievementsUnlocked { get; set; }

    /// <summary>The highest unlocked level; -1 when none.</summary>
    public int LastUnlockIndex { get; set; } = -1;

    /// <summary>The reported amount (the live states do not use it).</summary>
    public int CurrentAmount { get; set; }

    /// <summary>The progress the level targets are compared with.</summary>
    public virtual int GetCurrentAmount() => CurrentAmount;

    public virtual void AddAmount(int amount) => CurrentAmount += amount;

    public void Unlock(int index)
    {
        AchievementsUnlocked[index] = true;
        LastUnlockIndex = index;
    }
}

/// <summary>A state that reads a live count of the game each time it is asked; reported amounts are ignored.</summary>
public abstract class LiveAchievementState(int levels) : AchievementState(levels)
{
    public override void AddAmount(int amount) { }
}

public sealed class CurePatientAchievementState(int levels) : LiveAchievementState(levels)
{
    public override int GetCurrentAmount() => PlayerStatsManager.GetCurrentPlayerStats().TotalPatientsCured;
}

public sealed class CureVipPatientAchievementState(int levels) : LiveAchievementState(levels)
{
    public override int GetCurrentAmount() => PlayerStatsManager.GetCurrentPlayerStats().VipPatientsCured;
}

public sealed class BuildRoomsAchievement(int levels, RoomType roomType) : LiveAchievementState(levels)
{
    public override int GetCurrentAmount() => RoomManager.HasInstance ? RoomManager.Instance.GetPlacedRoomsCount(roomType, false) : 0;
}

public sealed class PlacePropsAchievement(int levels, PropType propType) : LiveAchievementState(levels)
{
    public override int GetCurrentAmount() => PropManager.HasInstance ? PropManager.Instance.GetPlacedPropsCount(propType, -1) : 0;
}

/// <summary>The regions bought beyond the first one.</summary>
public sealed class ExpandHospitalAchievement(int levels) : LiveAchievementState(levels)
{
    public override int GetCurrentAmount() => BlockManager.HasInstance ? BlockManager.Instance.GetOpenedRegionsCount() - 1 : 0;
}

public sealed class EquipRoomsAchievement(int levels) : LiveAchievementState(levels)
{
    public override int GetCurrentAmount() => RoomManager.HasInstance ? RoomManager.Instance.GetFullyEquippedRoomsCount() : 0;
}

public sealed class EquipStaffAchievement(int levels) : LiveAchievementState(levels)
{
    public override int GetCurrentAmount() => StaffManager.HasInstance ? StaffManager.Instance.GetFullyEquippedStaffCount() : 0;
}
