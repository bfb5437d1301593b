using Wardex.Platform;

/// <summary>The registry of hired staff, one list per staff type in the order doctors, nurses, handymen.</summary>
public sealed class StaffManager
{
    static StaffManager? instance;

    public static StaffManager Instance => instance ??= new StaffManager();

    public static bool HasInstance => instance != null;

    readonly Dictionary<PersonType, List<Staff>> staffMembers = new();

    StaffManager()
    {
        Init();
    }

    /// <summary>The hired staff by type; the keys are in table order.</summary>
    public IReadOnlyDictionary<PersonType, List<Staff>> StaffMembers => staffMembers;

    /// <summary>Empty lists of doctors, nurses and handymen.</summary>
    public void Init()
    {
        staffMembers.Clear();
        staffMembers.Add(PersonType.Doctor, new List<Staff>());
        staffMembers.Add(PersonType.Nurse, new List<Staff>());
        staffMembers.Add(PersonType.Handyman, new List<Staff>());
    }

    /// <summary>The live list of hired staff of the type; none (with a debug message) for a type outside the table.</summary>
    public List<Staff>? GetStaffMembersOfType(PersonType personType)
    {
        if (staffMembers.TryGetValue(personType, out var members))
            return members;
        Log.Info("Error: Attempted to fetch staff members of type " + personType + ", which don't exist in staff list!");
        return null;
    }

    public void AddStaffMember(Staff staff)
    {
        var members = GetStaffMembersOfType(staff.PersonType);
        if (members != null && !members.Contains(staff))
            members.Add(staff);
    }

    public void RemoveStaffMember(Staff staff) => GetStaffMembersOfType(staff.PersonType)?.Remove(staff);

    /// <summary>The hired handyman with the person id, or none.</summary>
    public Handyman? FindHandyman(long personId)
    {
        var handymen = GetStaffMembersOfType(PersonType.Handyman);
        if (handymen != null)
            foreach (var member in handymen)
                if (member is Handyman handyman && handyman.PersonId == personId)
                    return handyman;
        return null;
    }

    /// <summary>Removes every hired staff member.</summary>
    public void ClearStaff()
    {
        foreach (var members in staffMembers.Values)
            members.Clear();
    }

    internal static void ResetStatics() => instance = null;
}
