using Wardex.Platform;

// Every art name the cache's tables ask for, in titled groups: what the contact sheet shows and what the
// art lint checks. Read from the same tables the loads walk, so a name added to a table shows up here.
public sealed partial class ResourcesManager
{
    /// <summary>
    /// Every art name the game can show, in titled groups: the <see cref="Catalogue"/>'s tables, then the
    /// pictures inside templates (the shared looks), then every other entry of each sheet and sprite folder
    /// of <paramref name="art"/> (the HUD, the effects, the text banners, the inline icons of texts). Each
    /// name is listed once, in the first group that holds it. The contact sheet shows these groups, and the
    /// art lint checks that every one of them has its picture.
    /// </summary>
    public static IReadOnlyList<ArtGroup> ShownArt(ArtLibrary art)
    {
        var groups = new List<ArtGroup>();
        var shown = new HashSet<string>(StringComparer.Ordinal);
        void Add(string title, IEnumerable<ArtName> names)
        {
            var list = new List<ArtName>();
            foreach (ArtName name in names)
                if (shown.Add(name.Name))
                    list.Add(name);
            if (list.Count > 0)
                groups.Add(new ArtGroup(title, list));
        }
        foreach (ArtGroup group in Catalogue(art))
            Add(group.Title, group.Names);
        Add("Pictures inside templates", art.LookNames.Select(name => new ArtName("", name)));
        foreach (string container in new List<string>([.. art.SheetPaths, .. art.SpriteFolderPaths]))
            Add("Also in " + container, art.LoadAllSprites(container).Select(sprite => new ArtName(container, sprite.Name)));
        return groups;
    }

    /// <summary>
    /// The art names of every table, grouped for people to look at: currencies and rewards, the warehouse
    /// items by kind, crafted cures, thoughts and needs, room slots, symptoms by group, rooms, props, staff
    /// and patient portraits, medals, event splashes, help topics, paints and filth. The room and prop
    /// groups, the league medals and the filth come from the sheets of <paramref name="art"/>; the beauty
    /// medals and paints from <see cref="Definitions"/>.
    /// </summary>
    public static IReadOnlyList<ArtGroup> Catalogue(ArtLibrary art)
    {
        var groups = new List<ArtGroup>();
        void Add(string title, string container, IEnumerable<string> names)
        {
            var list = new List<ArtName>();
            foreach (string name in names)
                list.Add(new ArtName(container, name));
            if (list.Count > 0)
                groups.Add(new ArtGroup(title, list));
        }
        IEnumerable<string> Sprites<TRow>(IEnumerable<TRow> rows, Func<TRow, string> sprite)
        {
            foreach (TRow row in rows)
                yield return sprite(row);
        }
        IEnumerable<string> Items(int from, int to)
        {
            foreach (var (item, sprite) in fixedItemSprites)
                if ((int)item >= from && (int)item < to)
                    yield return sprite;
        }

        Add("Currencies and rewards", UiIconAtlas, [
            .. Sprites(rewardIcons, r => r.Sprite), .. Items(500, 600), .. Sprites(giftBoxIcons, r => r.Sprite),
            .. Sprites(coinPackSprites, r => r.Sprite), .. Sprites(diamondPackSprites, r => r.Sprite)]);
        Add("Warehouse: boosters", UiIconAtlas, Items(0, 100));
        Add("Warehouse: staff gear", UiIconAtlas, Items(100, 300));
        Add("Warehouse: room gear", UiIconAtlas, Items(300, 500));
        Add("Warehouse: crafted cures", UiIconAtlas, Sprites(craftingItemSprites, r => r.Sprite));
        Add("Thoughts, needs and patient status", UiIconAtlas, Sprites(satisfactionIcons, r => r.Sprite));
        Add("Room slots", UiIconAtlas, Sprites(slotIcons, r => r.Sprite));
        foreach (var (group, names) in symptomSprites)
            Add("Symptoms: " + group, UiIconAtlas, names);

        var rooms = new List<(RoomType Type, ArtName Name)>();
        var props = new List<ArtName>();
        foreach (string sheet in new[] { RoomIconSheet, RoomIconSheet2 })
            foreach (ArtObject sprite in art.LoadAllSprites(sheet))
            {
                if (roomIconNames.TryGetValue(sprite.Name, out RoomType roomType))
                    rooms.Add((roomType, new ArtName(sheet, sprite.Name)));
                else
                    props.Add(new ArtName(sheet, sprite.Name));
            }
        rooms.Sort((a, b) => ((int)a.Type).CompareTo((int)b.Type));
        if (rooms.Count > 0)
            groups.Add(new ArtGroup("Rooms", rooms.ConvertAll(r => r.Name)));
        if (props.Count > 0)
            groups.Add(new ArtGroup("Props", props));

        Add("Doctors", StaffPortraitAtlas, doctorPortraitNames);
        Add("Nurses and female doctors", StaffPortraitAtlas, nursePortraitNames);
        Add("Handymen", StaffPortraitAtlas, handymanPortraitNames);
        var patients = new List<string>();
        foreach (IllnessType illness in EnumUtil.GetValues<IllnessType>())
            if (illness != IllnessType.None && !IsIllnessTypeSpecial(illness)
                && ResourceOptions.GetIllnessResourcesFolderName(illness) is { Length: > 0 } name && !patients.Contains(name))
                patients.Add(name);
        foreach (PatientSubClass subclass in EnumUtil.GetValues<PatientSubClass>())
            if (ResourceOptions.GetPatientSpriteName(subclass) is { Length: > 0 } name && !patients.Contains(name))
                patients.Add(name);
        Add("Patients by illness, and the VIPs", PatientPortraitAtlas, patients);

        var medals = new List<string>();
        foreach (ArtObject medal in art.LoadAllSprites(LeagueMedalSheet))
            medals.Insert(0, medal.Name);
        Add("League medals", LeagueMedalSheet, medals);
        var beauty = new List<string>();
        foreach (string iconName in Definitions.GetBeautyIconNames())
            if (!string.IsNullOrEmpty(iconName) && !beauty.Contains(iconName))
                beauty.Add(iconName);
        Add("Beauty medals", BeautyMedalFolder.TrimEnd('/'), beauty);
        Add("City-event splash images", EventSplashAtlas, [.. accidentSplashNames, .. crowdSplashNames, .. epidemicSplashNames]);
        var helpIcons = new List<string>();
        for (int k = 1; k < EnumUtil.GetLength<DetailedTutorialType>(); k++)
            helpIcons.Add(HelpIconName(k));
        Add("Help topics", HelpIconAtlas, helpIcons);

        var paints = new List<ArtName>();
        void Paint(string folder, bool found, string spriteName)
        {
            if (found && spriteName.Length > 0)
                paints.Add(new ArtName(folder.TrimEnd('/'), spriteName));
        }
        foreach (OuterWallPaintType paint in EnumUtil.GetValues<OuterWallPaintType>())
            if (paint != OuterWallPaintType.None)
                Paint(OuterPaintFolder, Definitions.TryGetPaintNames(paint, out _, out string sprite), sprite);
        foreach (InnerWallPaintType paint in EnumUtil.GetValues<InnerWallPaintType>())
            if (paint != InnerWallPaintType.None)
                Paint(InnerPaintFolder, Definitions.TryGetPaintNames(paint, out _, out string sprite), sprite);
        foreach (FloorPaintType paint in EnumUtil.GetValues<FloorPaintType>())
            if (paint != FloorPaintType.None)
                Paint(FloorPaintFolder, Definitions.TryGetPaintNames(paint, out _, out string sprite), sprite);
        if (paints.Count > 0)
            groups.Add(new ArtGroup("Paints", paints));
        Add("Filth", FilthAtlas, Sprites(art.LoadAllSprites(FilthAtlas), s => s.Name));
        return groups;
    }
}
