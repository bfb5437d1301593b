using Wardex.Platform;

// How a hiring candidate's attributes and price are worked out.
public abstract partial class StaffContainer
{
    /// <summary>
    /// The candidate's hiring price in coins: the square of his weighted attribute total rounded down to a
    /// multiple of 25, moved by five times a draw that the attributes and the name's first letter seed, so the
    /// same candidate always costs the same, before and after a save.
    /// </summary>
    public int GetStaffCost()
    {
        int total = StoredStamina + Skill + Charisma;
        float weighted = total * WardexSettings.StaffCostPerAttributePoint;
        float squared = weighted * weighted;
        float basePrice = squared - squared % 25f;
        int seed = 3 * StoredStamina + 2 * Skill + Charisma;
        if (!string.IsNullOrEmpty(Name))
            seed += Name[0];
        int swing = new SeededRandom(seed).Next(-(total / 2), total / 2);
        return (int)Math.Max(basePrice + 5f * swing, WardexSettings.MinStaffMemberCost);
    }

    public Currency GetStaffCurrency() => Currency.Regular;

    /// <summary>
    /// A record of its own with the same values: what writing the record and reading it back as its kind gives,
    /// without the text. A save writes such copies of the offered candidates, whose own records stay untouched.
    /// </summary>
    public T CopyOffer<T>() where T : StaffContainer
    {
        var copy = (T)MemberwiseClone();
        copy.Info = (int[]?)Info?.Clone();
        copy.Coords = (int[]?)Coords?.Clone();
        copy.Stats = (int[]?)Stats?.Clone();
        copy.Status = (int[]?)Status?.Clone();
        if (Equipment != null)
        {
            copy.Equipment = new(Equipment.Count);
            foreach (var item in Equipment)
                copy.Equipment.Add(item == null ? null : new EquipmentContainer { ItemType = item.ItemType });
        }
        return copy;
    }

    /// <summary>
    /// What <see cref="CopyOffer{T}"/> gives, written into <paramref name="copy"/> (a copy made for an earlier
    /// save that nothing reads any more) and its arrays and gear records; a new copy when there is none.
    /// </summary>
    public T CopyOfferInto<T>(T? copy) where T : StaffContainer
    {
        if (copy == null || copy.GetType() != GetType())
            return CopyOffer<T>();
        copy.CopyPersonFrom(this);
        copy.skill = skill;
        copy.charisma = charisma;
        copy.stamina = stamina;
        copy.modelVariation = modelVariation;
        copy.IsActive = IsActive;
        copy.currentEnergy = currentEnergy;
        copy.Stats = CopiedInto(copy.Stats, Stats);
        copy.Status = CopiedInto(copy.Status, Status);
        copy.AssignedRoomId = AssignedRoomId;
        copy.RestEndTime = RestEndTime;
        if (Equipment == null)
        {
            copy.Equipment = null;
        }
        else
        {
            var gear = copy.Equipment = RecordLists.Emptied(copy.Equipment);
            foreach (var item in Equipment)
                gear.Add(item == null ? null : new EquipmentContainer { ItemType = item.ItemType });
        }
        copy.CopyKindFrom(this);
        return copy;
    }

    /// <summary>Copies what the record's kind adds to a staff record from a record of the same kind (a kind that adds nothing copies nothing).</summary>
    protected virtual void CopyKindFrom(StaffContainer source) { }

    /// <summary>
    /// The attribute points of a candidate of the level: a rung from five levels below to one above (the one
    /// above twice as likely, as the top rung folds onto it) along the table of player levels, rounded up.
    /// </summary>
    public static int GetStaffDistributionPoints(int level, Random rnd)
    {
        if (level < 0)
            return WardexSettings.MinStaffDistributionPoints;
        float step = (WardexSettings.MaxStaffDistributionPoints - WardexSettings.MinStaffDistributionPoints) / (float)(WardexSettings.PlayerLevels.Count - 1);
        int rung = rnd.Next(Math.Max(1, level - 5), level + 3);
        if (rung == level + 2)
            rung = level + 1;
        return (int)MathF.Ceiling(step * rung + WardexSettings.MinStaffDistributionPoints);
    }

    /// <summary>The least a candidate of the level has in each attribute: a quarter of a draw of points, never below the settings' minimum.</summary>
    public static int GetMinStaffAttribute(int level, Random rnd) =>
        Math.Max(WardexSettings.MinStaffAttribute, GetStaffDistributionPoints(level, rnd) / 4);

    /// <summary>
    /// Shares the points out over the attributes at random: each but the last takes a draw of at least the
    /// minimum share and below the cap (or what is left), the last takes the rest. None for a negative count
    /// or negative points.
    /// </summary>
    public static int[]? DistributePointsRandomly(int points, int statsCount, int maxStat, Random rnd)
    {
        if (statsCount < 0 || points < 0)
            return null;
        var shares = new int[statsCount];
        // With one attribute it takes everything, so there is no share to spread over the others.
        int minShare = points < maxStat || statsCount <= 1 ? 1 : (points - maxStat) / (statsCount - 1);
        int remaining = points;
        for (int i = 0; i < statsCount && remaining > 0; i++)
        {
            if (i == statsCount - 1)
            {
                shares[i] = remaining;
                break;
            }
            int upper = Math.Min(remaining, maxStat);
            int taken = minShare < upper ? rnd.Next(minShare, upper) : minShare;
            shares[i] = taken;
            remaining -= taken;
        }
        return shares;
    }

    /// <summary>
    /// Rolls the record's attributes for the level: each starts at the level's minimum, a second draw of points
    /// is shared out (charisma gets half its share and loses more the higher the level), and each is kept
    /// within the attribute bounds (stamina leaving room for the base bonus).
    /// </summary>
    public static void AssignRandomStaffStats(StaffContainer record, int level, Random rnd)
    {
        int min = GetMinStaffAttribute(level, rnd);
        int points = GetStaffDistributionPoints(level, rnd) - 3 * min;
        int stamina = min, skill = min, charisma = min;
        if (points >= 1)
        {
            int[]? shares = DistributePointsRandomly(points, 3, WardexSettings.MaxStaffAttribute - min, rnd);
            if (shares is { Length: >= 3 })
            {
                stamina = min + shares[0];
                skill = min + shares[1];
                charisma = min + shares[2] / 2;
            }
            else
            {
                Log.Error("Error distributing " + points + " points for new staff member!");
            }
        }
        charisma -= CharismaLossAtLevel(level);
        record.StoredStamina = Math.Clamp(stamina, WardexSettings.MinStaffAttribute, WardexSettings.MaxStaffAttribute - WardexSettings.BaseStaminaBonus);
        record.Skill = Math.Clamp(skill, WardexSettings.MinStaffAttribute, WardexSettings.MaxStaffAttribute);
        record.Charisma = Math.Clamp(charisma, WardexSettings.MinStaffAttribute, WardexSettings.MaxStaffAttribute);
    }

    static int CharismaLossAtLevel(int level) => level switch
    {
        <= 5 => 1,
        <= 10 => 2,
        <= 17 => 3,
        _ => 4,
    };

    /// <summary>The saved arrays written from the working copies, so that what is saved is what the hiring screen shows.</summary>
    public void RebuildSavedArrays()
    {
        Stats = [skill ?? 0, charisma ?? 0, stamina ?? 0];
        Status = [modelVariation ?? 0, 0, currentEnergy ?? 0];
    }

    /// <summary>A new person's looks and name for the gender, drawn from the source.</summary>
    protected void GiveLooks(PersonGender gender, Random rnd)
    {
        Gender = gender;
        Info = GenerateRandomInfo(gender, rnd);
        Name = FormName(Info);
    }
}
