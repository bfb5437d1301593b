using Newtonsoft.Json;
using Wardex.Platform;

/// <summary>
/// The saved form of what every person has: id, name indexes and gender ("info"), happiness, the cell it stands
/// on and the room or prop it is heading for. The name, gender and separate position keys are cleared before
/// saving and rebuilt after loading; saves of earlier builds still hold them.
/// </summary>
public abstract class PersonContainer : HospitalItemContainer
{
    public static readonly IReadOnlyList<string> MaleNamePool =
    [
        "阿尔", "阿莱斯特", "艾伯特", "阿方斯", "艾伦", "安布罗斯", "艾弗里", "本", "比尔", "布莱恩",
        "布莱斯", "拜伦", "波拉特", "查尔斯", "丹", "达利斯", "丹尼尔", "尤金", "乔治", "荷瑞修",
        "伊万赫", "杰克", "拉里", "迈克尔", "迈克", "马可", "诺亚", "奥利弗", "彼得", "罗伯特",
        "劳尔", "瑞安", "肖恩", "塔尔迈", "泰", "维克托", "文斯", "维吉尔", "扎卡里", "亚当",
        "安德里亚斯", "安吉洛", "加百利", "伊森", "路易斯", "哈维尔", "胡安", "朱利安", "曼纽尔", "马泰奥",
        "马克西姆", "尼古拉斯", "塔里昂", "塞缪尔",
    ];

    public static readonly IReadOnlyList<string> FemaleNamePool =
    [
        "丫头", "安琪拉", "艾达", "爱丽丝", "凯瑟琳", "考特尼", "夏洛特", "黛布拉", "艾玛", "慧丽",
        "艾莉", "艾米莉", "菲欧", "富美子", "海伦", "英格", "伊丽贝拉", "凯伦", "茉莉", "莉莉",
        "麦迪逊", "玛丽", "玛丽娜", "摩根", "纳丁", "内奥米", "佩特", "沙龙", "斯佳丽", "苏菲",
        "斯蒂芬妮", "凡妮莎", "伊芳", "阿米莉", "席琳", "克里斯蒂", "达利亚", "埃琳娜", "汉娜", "茱莉",
        "凯德", "莱亚", "莉娜", "劳拉", "玛雅", "纳迪亚", "尼娜", "萨拉",
    ];

    public static readonly IReadOnlyList<string> SurnamePool =
    [
        "安德森", "博尔内", "布朗", "科布", "康奈尔", "库克", "库柏", "科克斯", "达灵顿", "迪金森",
        "爱默生", "埃文斯", "基尔", "格洛弗", "哈里斯", "埃尔南德斯", "亨特", "艾佛森", "杰克逊", "肯特",
        "诺尔斯", "麦考尔", "麦克劳克林", "摩尔", "奥尼尔", "皮尔斯", "德莫兰", "罗杰斯", "罗斯", "卢比奥",
        "斯科菲尔德", "索伦森", "赛克斯", "坦南特", "特鲁希略", "柯洛维", "特纳", "安德伍德", "稳索", "威斯",
        "文德斯", "惠塔克", "伍德沃德", "泽曼", "齐格勒", "鲍尔", "伯纳德", "迪布瓦", "杜邦蒂", "杜兰",
        "伊万诺", "雅可布", "詹森", "雅各布森'", "科尔霍纳", "科瓦尔斯", "莱恩", "拉森", "劳伦", "迈耶",
        "尼尔森", "诺瓦克", "彼得罗", "波波夫斯", "桑托斯", "希尔瓦", "维尔坦", "韦伯",
    ];

    [JsonProperty("name", NullValueHandling = NullValueHandling.Ignore)]
    public string? Name;

    [JsonProperty("gender", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public PersonGender Gender;

    /// <summary>Given-name index, surname index, gender number.</summary>
    [JsonProperty("info")]
    public int[]? Info;

    [JsonProperty("happiness")]
    public int Happiness;

    [JsonProperty("grid_x", NullValueHandling = NullValueHandling.Ignore)]
    public int? GridX;

    [JsonProperty("grid_y", NullValueHandling = NullValueHandling.Ignore)]
    public int? GridY;

    [JsonProperty("current_prop_id", NullValueHandling = NullValueHandling.Ignore)]
    public long? CurrentPropId;

    [JsonProperty("current_room_id", NullValueHandling = NullValueHandling.Ignore)]
    public long? CurrentRoomId;

    /// <summary>Column and row of the cell the person stands on; none when it stands on none.</summary>
    [JsonProperty("coords", NullValueHandling = NullValueHandling.Ignore)]
    public int[]? Coords;

    protected PersonContainer() { }

    protected PersonContainer(Person? person)
    {
        if (person == null)
            return;
        ItemId = person.PersonId;
        Info = [person.Info[0], person.Info[1], person.Info[2]];
        Happiness = (int)person.Happiness;
        if (person.CurrentCell is { } cell)
            Coords = [cell.GridX, cell.GridY];
        CurrentRoomId = person.CurrentTargetRoom?.ItemId;
        CurrentPropId = person.CurrentTargetProp?.ItemId;
    }

    /// <summary>
    /// The person's part of the record filled again as the constructor fills it, into the record's own arrays;
    /// the values a constructor leaves alone go back to theirs.
    /// </summary>
    protected void RefillPerson(Person person)
    {
        ItemId = person.PersonId;
        Name = null;
        Gender = PersonGender.NONE;
        if (Info is { Length: 3 } info)
        {
            info[0] = person.Info[0];
            info[1] = person.Info[1];
            info[2] = person.Info[2];
        }
        else
        {
            Info = [person.Info[0], person.Info[1], person.Info[2]];
        }
        Happiness = (int)person.Happiness;
        GridX = null;
        GridY = null;
        if (person.CurrentCell is { } cell)
        {
            if (Coords is { Length: 2 } coords)
            {
                coords[0] = cell.GridX;
                coords[1] = cell.GridY;
            }
            else
            {
                Coords = [cell.GridX, cell.GridY];
            }
        }
        else
        {
            Coords = null;
        }
        CurrentRoomId = person.CurrentTargetRoom?.ItemId;
        CurrentPropId = person.CurrentTargetProp?.ItemId;
    }

    /// <summary>Copies the person's part of another record, into this record's own arrays where they fit.</summary>
    protected void CopyPersonFrom(PersonContainer source)
    {
        ItemId = source.ItemId;
        Name = source.Name;
        Gender = source.Gender;
        Info = CopiedInto(Info, source.Info);
        Happiness = source.Happiness;
        GridX = source.GridX;
        GridY = source.GridY;
        CurrentPropId = source.CurrentPropId;
        CurrentRoomId = source.CurrentRoomId;
        Coords = CopiedInto(Coords, source.Coords);
    }

    /// <summary>The values of <paramref name="source"/> in <paramref name="array"/> when it has their length, else in a copy; none for none.</summary>
    protected static int[]? CopiedInto(int[]? array, int[]? source)
    {
        if (source == null)
            return null;
        if (array == null || array.Length != source.Length)
            return (int[])source.Clone();
        source.CopyTo(array, 0);
        return array;
    }

    public override void PrepareContainerForSave()
    {
        base.PrepareContainerForSave();
        Name = null;
        Gender = PersonGender.NONE;
        GridX = null;
        GridY = null;
    }

    public override void UpdateLoadedContainer()
    {
        base.UpdateLoadedContainer();
        if (Info == null)
            Info = GenerateRandomInfo(Gender);
        if (Info.Length >= 3)
        {
            Gender = (PersonGender)Info[2];
            Name = FormName(Info);
        }
        if (Coords == null)
        {
            Coords = [GridX ?? 0, GridY ?? 0];
        }
        else if (Coords.Length >= 2)
        {
            GridX = Coords[0];
            GridY = Coords[1];
        }
        // Arrays too short to read are left as they are: GetLoadProblem refuses them.
    }

    public override string? GetLoadProblem()
    {
        if (Info == null || Info.Length < 3)
            return "\"info\" must hold the two name indexes and the gender";
        if (!EnumUtil.IsDefined<PersonGender>(Info[2]))
            return "unknown gender " + Info[2];
        if (Coords != null && Coords.Length < 2)
            return "\"coords\" of a person must hold column and row";
        return null;
    }

    /// <summary>
    /// The name indexes are held within their pools (an index outside shows the pool's first name, so 0 keeps
    /// the name the person showed) and the happiness within what a person can have.
    /// </summary>
    public override void HoldToBounds(string what)
    {
        base.HoldToBounds(what);
        var given = Info![2] == (int)PersonGender.Male ? MaleNamePool : FemaleNamePool;
        Info[0] = HeldIndex(what, "given-name index", Info[0], given.Count);
        Info[1] = HeldIndex(what, "surname index", Info[1], SurnamePool.Count);
        Name = FormName(Info);
        Happiness = RecordChecks.Held(what, "happiness", Happiness, (int)WardexSettings.MinPersonHappiness, (int)MaxHappiness);
    }

    static int HeldIndex(string what, string name, int index, int poolSize)
    {
        if (index >= 0 && index < poolSize)
            return index;
        RecordChecks.ReportMended(what, name + " " + index + " is outside the " + poolSize + " names of its pool, taken as 0");
        return 0;
    }

    /// <summary>The most happiness the person can have.</summary>
    [JsonIgnore]
    protected virtual float MaxHappiness => WardexSettings.MaxPatientHappiness;

    /// <summary>Copies the record onto a freshly made person: id, name, happiness, speed, cell and targets.</summary>
    public virtual void InitPerson(Person? person)
    {
        if (person == null)
            return;
        person.PersonId = ItemId;
        person.CurrentCell = Hospital.HasInstance && GridManager.HasInstance ? Hospital.Instance.HospitalEntrance : null;
        // A record kept as saved (an ambulance's passenger, a waiting offer) has its name only in its indexes;
        // reading it from them gives the name a reload would, so the patient's seeded dialog stays the same.
        person.Name = Name ?? (Info is { Length: >= 3 } ? FormName(Info) : "");
        person.Gender = Gender;
        if (Info is { Length: >= 3 })
            person.Info = [Info[0], Info[1], Info[2]];
        person.Happiness = Happiness;
        person.MovementSpeed = WardexSettings.PersonMovementSpeed;
        person.CurrentPersonState = Person.PersonState.Idle;
        if (GridX is { } x && GridY is { } y && x != -1 && y != -1 && GridManager.HasInstance
            && GridManager.Instance.GetGridCell(x, y) is { } cell)
            person.CurrentCell = cell;
        if (CurrentPropId is { } propId && propId != -1)
        {
            person.CurrentTargetProp = PropManager.Instance.GetPropById(propId);
            if (person.CurrentTargetProp == null)
                Log.Error(person.Name + " couldn't find prop with ID " + propId);
        }
        if (CurrentRoomId is { } roomId && roomId != -1)
        {
            person.CurrentTargetRoom = RoomManager.Instance.GetRoomById(roomId, false);
            if (person.CurrentTargetRoom == null)
                Log.Error("Couldn't find room with ID " + roomId);
        }
        person.ModelController?.SetName(person.Name);
    }

    /// <summary>Random name indexes for a new person of the gender (a female name unless male).</summary>
    public static int[] GenerateRandomInfo(PersonGender gender) => GenerateRandomInfo(gender, ListExtensions.Rng);

    /// <summary>Random name indexes for a new person of the gender, drawn from the given source.</summary>
    public static int[] GenerateRandomInfo(PersonGender gender, Random rnd)
    {
        var pool = gender == PersonGender.Male ? MaleNamePool : FemaleNamePool;
        return [rnd.Next(pool.Count), rnd.Next(SurnamePool.Count), (int)gender];
    }

    /// <summary>The full name of the indexes; an index outside its pool (beyond it, or negative) gives the pool's first entry.</summary>
    public static string FormName(int[] indexes)
    {
        var pool = indexes[2] == (int)PersonGender.Male ? MaleNamePool : FemaleNamePool;
        string given = indexes[0] >= 0 && indexes[0] < pool.Count ? pool[indexes[0]] : pool[0];
        string surname = indexes[1] >= 0 && indexes[1] < SurnamePool.Count ? SurnamePool[indexes[1]] : SurnamePool[0];
        return given + " " + surname;
    }
}
