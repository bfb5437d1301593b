using Wardex.Platform;

/// <summary>
/// Every row template of every list in the game, copied as its list copies it: no button or toggle of the copy
/// is left without a listener once the copy has started.
/// </summary>
[Collection("Game")]
public sealed class ListCellCopyTests : IDisposable
{
    readonly HospitalSceneFixture game = new();

    public void Dispose() => game.Dispose();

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

    static IEnumerable<ListCellView> Templates()
    {
        var roots = new List<SceneObject>(HospitalSceneFixtureRoots());
        var seen = new HashSet<string>();
        foreach (SceneObject root in roots)
            foreach (ListCellView cell in root.GetComponentsInChildren<ListCellView>(includeInactive: true))
            {
                // Rows a list shows or keeps are copies already; a template stays switched off (or under a
                // switched-off holder) beside them. Cells of one kind and place are copied once.
                if (cell.SceneObject.ActiveInHierarchy || IsListRow(cell) || !seen.Add(cell.GetType().Name + " " + PathOf(cell.SceneObject, root)))
                    continue;
                yield return cell;
            }
    }

    static IEnumerable<SceneObject> HospitalSceneFixtureRoots()
    {
        foreach (SceneObject root in Wardex.Platform.GameHost.Current.Scenes.ActiveScene!.Roots)
            yield return root;
        if (UISingletonManager.Instance?.UIContainer is { } container)
            yield return container;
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

    static readonly HashSet<string> NotBuilt =
    [
        nameof(CityEventIllnessListItem), nameof(IllnessListItem), nameof(PatientListItem), nameof(ShopCardDiamondPackage),
        nameof(SupportGiftUIItem), nameof(WarehouseUIItemEventTarget),
    ];

    [Fact]
    public void No_control_of_a_copied_row_of_any_list_is_left_without_a_listener()
    {
        BuildEverySingletonScreen();
        List<ListCellView> templates = Templates().ToList();
        var dead = new List<string>();
        var kinds = new HashSet<string>();
        // The copies start on a shown holder, as rows do in their open screen.
        SceneObject holder = UINodes.Element(UIController.Instance!.SceneObject, "Copied rows").SceneObject;
        foreach (ListCellView template in templates)
        {
            SceneObject copy = SceneObject.Instantiate(template.SceneObject, holder);
            copy.SetActive(true);
            game.Step();
            kinds.Add(template.GetType().Name);
            foreach (Button button in copy.GetComponentsInChildren<Button>(includeInactive: true))
                if (button.OnClick.ListenerCount == 0)
                    dead.Add(PathOf(button.SceneObject, holder) + " (" + template.GetType().Name + ")");
            foreach (Toggle toggle in copy.GetComponentsInChildren<Toggle>(includeInactive: true))
                if (toggle.OnValueChanged.ListenerCount == 0 && toggle.Group == null)
                    dead.Add(PathOf(toggle.SceneObject, holder) + " (" + template.GetType().Name + ")");
            SceneObject.Destroy(copy);
        }
        Assert.Empty(dead);
        // Every kind of row was found, but those that no screen builds (bases of other rows, rows of no list yet).
        var missing = typeof(UIController).Assembly.GetTypes()
            .Where(t => typeof(ListCellView).IsAssignableFrom(t) && !t.IsAbstract && !kinds.Contains(t.Name) && !NotBuilt.Contains(t.Name));
        Assert.Empty(missing);
    }
}
