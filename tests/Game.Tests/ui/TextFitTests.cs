using System.Numerics;
using Wardex.Platform;

/// <summary>
/// Every screen the window scripts open, opened the way they open it (a click on the named element's centre)
/// on a 1280 × 720 screen in English, with text measured by the interface's own font files: no shown label's
/// text is cut, runs out of its rectangle, lies under a button drawn over it or is dimmed by a veil of its own panel.
/// </summary>
[Collection("Game")]
public sealed class TextFitTests : IDisposable
{
    readonly HospitalSceneFixture scene;

    public TextFitTests()
    {
        scene = new HospitalSceneFixture();
        scene.Game.Host.UI.TextMeasurer = FontFileMeasurer.Load(scene.Game.Host.ContentRoot);
    }

    public void Dispose() => scene.Dispose();

    /// <summary>What a screen needs in the hospital first, the elements clicked to open it ("?": only when shown), and one it then shows.</summary>
    static readonly Dictionary<string, (Action? Setup, string[] Clicks, string Shows)> screens = new()
    {
        ["hud"] = (null, [], "MainStoreButton"),
        ["shop rooms"] = (null, ["MainStoreButton"], "ShopCardRoomGP"),
        ["shop utility"] = (null, ["MainStoreButton", "ShopTabUtility"], "ShopCardRoomHandymanCloset"),
        ["shop props"] = (null, ["MainStoreButton", "ShopTabProps"], "ShopCategoryChairs"),
        ["shop premium"] = (null, ["MainStoreButton", "ShopTabPremium"], "ShopCardPremiumSub"),
        ["subscription dialog"] = (null, ["MainStoreButton", "ShopTabPremium", "ShopCardPremiumSub"], "SubscribeButton"),
        ["settings"] = (null, ["SettingsButton", "?AdCloseButton"], SettingsUIController.ScreenElementName),
        ["warehouse"] = (FillWarehouse, ["BottomRightListButton", "hud_drawer_warehouse"], "WarehouseCloseButton"),
        ["production shop"] = (null, ["BottomRightListButton", "hud_drawer_medical_store"], "MedicalStoreCloseButton"),
        ["advisor patients"] = (AdmitAskingPatients, ["AlertsButton", "?OK"], "PatientRowButton"),
        ["tasks"] = (null, ["QuestButton"], QuestUIController.PanelElementName),
        ["inbox"] = (null, ["InboxButton"], InboxUIController.ContentsElementName),
        ["player level"] = (null, ["PlayerExpBar"], PlayerLevelDialog.DialogElementName),
        ["reputation"] = (null, ["PlayerReputationBar"], ReputationLevelDialog.DialogElementName),
        ["staff"] = (null, ["StaffButton"], "staff_list_mask"),
        ["gift boxes"] = (null, ["GiftBoxButton"], "GiftBoxCloseButton"),
    };

    public static TheoryData<string> Screens => new(screens.Keys);

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_shown_label_fits_its_rectangle_uncut_uncovered_and_undimmed(string screen)
    {
        var (setup, clicks, shows) = screens[screen];
        setup?.Invoke();
        scene.Step(8);
        foreach (string click in clicks)
        {
            string name = click.TrimStart('?');
            if (click.StartsWith('?') && !scene.IsShown(name))
                continue;
            scene.Click(name);
            scene.Step(64);
        }
        scene.Game.Host.UI.LayoutIfDirty();
        Assert.True(scene.IsShown(shows), screen + " did not open: no " + shows);

        List<string> problems = TextFit.Problems(scene.Game.Host.UI);

        Assert.True(problems.Count == 0, screen + ":\n" + string.Join("\n", problems));
    }

    static void FillWarehouse()
    {
        foreach (WarehouseItemType type in Enum.GetValues<WarehouseItemType>())
            if (WarehouseItemDefinition.HasDefinition(type))
                Warehouse.PlayerWarehouse.AddItem(type, 1);
    }

    static void AdmitAskingPatients()
    {
        StoredPrefsManager.SetIsInfoDialogShown(StoredPrefsManager.AlertInfoDialogShownKey, true);
        for (int i = 0; i < 3; i++)
        {
            Patient patient = PatientGenerator.Instance.AdmitPatientIntoHospital(
                PatientGenerator.CreatePatientContainer(IllnessType.CommonCold, PatientClass.Regular, PatientSubClass.RegularMale))!;
            PatientBlockerManager.Instance.BlockPatient(patient, PatientDialogBlocker.GetRandomDialog(patient));
        }
    }
}

/// <summary>The shown labels of the screen canvases whose text does not fit, in the order the window draws them.</summary>
public static class TextFit
{
    public static List<string> Problems(UISystem ui)
    {
        var drawn = new List<(UIElement Element, Rect Clip)>();
        foreach (Canvas canvas in ui.Canvases)
            if (canvas.IsActiveAndEnabled && canvas.IsOnScreen && canvas.Mode == CanvasMode.Screen)
                Collect(canvas.Element, 1, new Rect(0, 0, ui.ScreenSize.X, ui.ScreenSize.Y), drawn);
        var problems = new List<string>();
        for (int i = 0; i < drawn.Count; i++)
        {
            if (drawn[i].Element.Graphic is not Label { Enabled: true } label || label.Pieces.Count == 0 || label.Colour.A <= 0)
                continue;
            // A row scrolled out of its list is not seen.
            if (!Overlaps(drawn[i].Element.ScreenRect, drawn[i].Clip))
                continue;
            UIElement e = drawn[i].Element;
            string what = $"\"{label.Text}\" ({Path(e)})";
            Vector2 size = e.Size;
            if (label.IsTruncated)
                problems.Add(what + " is cut to fit " + size);
            float leading = 0.25f * label.FontSize * label.FitScale;
            if (size.X > 0 && size.Y > 0 && (label.TextSize.X > size.X + 0.5f || label.TextSize.Y - leading > size.Y + 0.5f))
                problems.Add(what + " is " + label.TextSize + " in " + size);
            if (CoveredBy(label, drawn, i) is { } cover)
                problems.Add(what + " lies under " + Path(cover));
            if (DimmedBy(label, drawn, i, ui.ScreenSize) is { } veil)
                problems.Add(what + " is dimmed by " + Path(veil));
        }
        return problems;
    }

    // As the window walks the trees: a child after its parent, siblings in order, nothing under an inactive or
    // invisible element, each with the part of the screen its clipping parents leave it.
    static void Collect(UIElement e, float parentAlpha, Rect clip, List<(UIElement, Rect)> drawn)
    {
        if (!e.SceneObject.ActiveSelf)
            return;
        float alpha = parentAlpha * e.Alpha;
        if (alpha <= 0.003f)
            return;
        drawn.Add((e, clip));
        if (e.ClipChildren)
            clip = Intersect(clip, e.ScreenRect);
        for (int i = 0; i < e.ChildCount; i++)
            if (e.GetChild(i) is { } child)
                Collect(child, alpha, clip, drawn);
    }

    static Rect Intersect(Rect a, Rect b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        return new Rect(x, y, MathF.Max(0, MathF.Min(a.X + a.Width, b.X + b.Width) - x), MathF.Max(0, MathF.Min(a.Y + a.Height, b.Y + b.Height) - y));
    }

    // A button of the label's own panel (beside the label or one of its parents) drawn after it, over one of its
    // seen letters. A button over the whole label is a layer above it (a dialog's backdrop), not a collision.
    static UIElement? CoveredBy(Label label, List<(UIElement Element, Rect Clip)> drawn, int index)
    {
        UIElement e = label.Element;
        Rect r = e.ScreenRect;
        Vector2 scale = e.ScreenScale;
        for (int j = index + 1; j < drawn.Count; j++)
        {
            UIElement other = drawn[j].Element;
            if (other.SceneObject.GetComponent<Selectable>() is not { } control || !control.IsActiveAndEnabled || IsAncestor(other, e))
                continue;
            if (other.Parent is not { } parent || !IsAncestor(parent, e) || other.Graphic is not { Enabled: true } graphic || graphic.Colour.A <= 0.05f)
                continue;
            Rect cover = Intersect(other.ScreenRect, drawn[j].Clip);
            if (Contains(cover, r))
                continue;
            foreach (TextPiece piece in label.Pieces)
            {
                float glyphHeight = label.FontSize * label.FitScale * 0.8f;
                var box = Intersect(drawn[index].Clip, new Rect(r.X + piece.X * scale.X, r.Y + (piece.Y + (piece.LineHeight - glyphHeight) / 2) * scale.Y,
                    piece.Width * scale.X, glyphHeight * scale.Y));
                if (box.Width > 0 && box.Height > 0 && Overlaps(box, cover))
                    return other;
            }
        }
        return null;
    }

    // A see-through box of the label's own panel drawn over its middle (a lock's veil), when no label drawn
    // above it says the same again. A veil over the whole screen is a dialog's backdrop.
    static UIElement? DimmedBy(Label label, List<(UIElement Element, Rect Clip)> drawn, int index, Vector2 screen)
    {
        UIElement e = label.Element;
        Vector2 middle = e.ScreenRect.Center;
        for (int j = index + 1; j < drawn.Count; j++)
        {
            UIElement other = drawn[j].Element;
            if (other.Graphic is not Image { Enabled: true } veil || veil.ShownSprite != null || IsAncestor(other, e))
                continue;
            float alpha = veil.Colour.A * other.Alpha;
            if (alpha < 0.3f || alpha >= 0.99f || other.Parent is not { } parent || !IsAncestor(parent, e) || !other.ScreenRect.Contains(middle))
                continue;
            if (Contains(other.ScreenRect, new Rect(0, 0, screen.X, screen.Y)))
                continue;
            bool repeated = false;
            for (int k = j + 1; k < drawn.Count && !repeated; k++)
                repeated = drawn[k].Element.Graphic is Label { Enabled: true } above && above.Text == label.Text && IsAncestor(other, drawn[k].Element);
            if (!repeated)
                return other;
        }
        return null;
    }

    static bool Contains(Rect outer, Rect inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.X + outer.Width >= inner.X + inner.Width && outer.Y + outer.Height >= inner.Y + inner.Height;

    static bool IsAncestor(UIElement maybe, UIElement of)
    {
        for (UIElement? p = of; p != null; p = p.Parent)
            if (ReferenceEquals(p, maybe))
                return true;
        return false;
    }

    static bool Overlaps(Rect a, Rect b) =>
        a.X < b.X + b.Width - 1 && b.X < a.X + a.Width - 1 && a.Y < b.Y + b.Height - 1 && b.Y < a.Y + a.Height - 1;

    static string Path(UIElement e)
    {
        var names = new List<string>();
        for (UIElement? p = e; p != null && names.Count < 4; p = p.Parent)
            names.Add(p.SceneObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
