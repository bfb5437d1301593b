using Wardex.Platform;

/// <summary>
/// Every template the game copies its interface from, copied as the game copies it: the row templates of every
/// list (with every single-instance screen made), the production slots and the loaded templates. No button or
/// toggle of a copy is left without a listener once the copy has started.
/// </summary>
[Collection("Game")]
public sealed class ListCellCopyTests : IDisposable
{
    readonly HospitalSceneFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>Kinds of rows no screen builds: bases of other rows, rows of no list yet.</summary>
    static readonly HashSet<string> NotBuilt =
    [
        nameof(CityEventIllnessListItem), nameof(IllnessListItem), nameof(PatientListItem), nameof(ShopCardDiamondPackage),
        nameof(SupportGiftUIItem), nameof(WarehouseUIItemEventTarget),
    ];

    /// <summary>Loaded templates whose owner binds the copy's button each time it fills the copy.</summary>
    static readonly HashSet<string> BoundWhenFilled = ["leveup_unlocked_item_card"];

    // Every single-instance screen of the game, made as its first opening makes it.
    static void BuildEverySingletonScreen()
    {
        foreach (Type type in typeof(UIController).Assembly.GetTypes())
        {
            if (type.IsAbstract || type.IsGenericTypeDefinition || !IsSingletonPanel(type))
                continue;
            typeof(UISingleton<>).MakeGenericType(type).GetProperty("Instance")!.GetValue(null);
        }
    }

    static bool IsSingletonPanel(Type type)
    {
        for (Type? t = type.BaseType; t != null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(UISingleton<>) && t.GetGenericArguments()[0] == type)
                return true;
        return false;
    }

    static IEnumerable<SceneObject> Roots()
    {
        foreach (SceneObject root in GameHost.Current.Scenes.ActiveScene!.Roots)
            yield return root;
        if (UISingletonManager.Instance?.UIContainer is { } container)
            yield return container;
    }

    // A template stays switched off (or under a switched-off holder) beside the copies; rows a list shows or keeps
    // are copies already. Templates of one kind and place are copied once.
    static List<(SceneObject Template, string Kind)> Templates()
    {
        var found = new List<(SceneObject, string)>();
        var seen = new HashSet<string>();
        foreach (SceneObject root in Roots())
        {
            foreach (ListCellView cell in root.GetComponentsInChildren<ListCellView>(includeInactive: true))
                if (!cell.SceneObject.ActiveInHierarchy && !IsListRow(cell) && seen.Add(cell.GetType().Name + " " + PathOf(cell.SceneObject, root)))
                    found.Add((cell.SceneObject, cell.GetType().Name));
            foreach (WarehouseProductionSlotUIItem slot in root.GetComponentsInChildren<WarehouseProductionSlotUIItem>(includeInactive: true))
                if (!slot.SceneObject.ActiveInHierarchy && seen.Add(slot.GetType().Name + " " + PathOf(slot.SceneObject, root)))
                    found.Add((slot.SceneObject, slot.GetType().Name));
        }
        foreach (var property in typeof(ResourcesManager).GetProperties())
            if (property.PropertyType == typeof(SceneObject) && property.GetValue(ResourcesManager.Instance) is SceneObject loaded && !BoundWhenFilled.Contains(loaded.Name))
                found.Add((loaded, loaded.Name));
        return found;
    }

    static bool IsListRow(ListCellView cell) =>
        cell.SceneObject.Parent?.GetComponent<UIElement>() is { } parent && parent.SceneObject.Parent?.GetComponent<ListView>() is { } view && view.Content == parent;

    static string PathOf(SceneObject node, SceneObject top)
    {
        var names = new List<string>();
        for (SceneObject? n = node; n != null && n != top; n = n.Parent)
            names.Add(n.Name);
        names.Add(top.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    [Fact]
    public void No_control_of_a_copy_of_any_template_is_left_without_a_listener()
    {
        BuildEverySingletonScreen();
        // The copies start on a shown holder, as rows do in their open screen.
        SceneObject holder = UINodes.Element(UIController.Instance!.SceneObject, "Copied rows").SceneObject;
        var dead = new List<string>();
        var kinds = new HashSet<string>();
        foreach ((SceneObject template, string kind) in Templates())
        {
            SceneObject copy = SceneObject.Instantiate(template, holder);
            copy.SetActive(true);
            game.Step();
            kinds.Add(kind);
            foreach (Button button in copy.GetComponentsInChildren<Button>(includeInactive: true))
                if (button.OnClick.ListenerCount == 0)
                    dead.Add(PathOf(button.SceneObject, holder) + " (" + kind + ")");
            foreach (Toggle toggle in copy.GetComponentsInChildren<Toggle>(includeInactive: true))
                if (toggle.OnValueChanged.ListenerCount == 0 && toggle.Group == null)
                    dead.Add(PathOf(toggle.SceneObject, holder) + " (" + kind + ")");
            SceneObject.Destroy(copy);
        }
        Assert.Empty(dead);
        var missing = typeof(UIController).Assembly.GetTypes()
            .Where(t => typeof(ListCellView).IsAssignableFrom(t) && !t.IsAbstract && !kinds.Contains(t.Name) && !NotBuilt.Contains(t.Name));
        Assert.Empty(missing);
        Assert.Contains(nameof(WarehouseProductionSlotUIItem), kinds);
        Assert.Contains("HorizontalMovementBar", kinds);
    }
}
