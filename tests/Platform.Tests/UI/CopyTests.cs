namespace Wardex.Platform.Tests.UI;

/// <summary>
/// Copies of a template row keep the listeners its builder bound: a listener bound to a part of the template acts
/// on the same part of the copy it was tapped in, one bound to something outside is shared.
/// </summary>
[Collection("Game")]
public sealed class CopyTests : IDisposable
{
    readonly UiFixture ui = new();
    readonly UIElement templates;

    public CopyTests()
    {
        templates = ui.Add("templates", null, Vector2.Zero, Vector2.Zero, new Vector2(1280, 720));
        templates.SceneObject.SetActive(false);
    }

    public void Dispose() => ui.Dispose();

    /// <summary>The row of a list: what its controls did to it.</summary>
    sealed class Row : Component
    {
        public int Claims;
        public string Note = "";
        public Button? Claim;
        public Action<string>? Reported;

        public void OnClaim() => Claims++;

        public void BindOwnLambda() => Claim!.OnClick.AddListener(() => Claims += 10);

        protected override void Start() => Claim?.OnClick.AddListener(OnClaim);
    }

    /// <summary>Some other object that keeps a part of the template and acts on it.</summary>
    sealed class Helper
    {
        public Row? Row;

        public void Act() => Row!.Claims++;
    }

    public enum Binding
    {
        RowMethod,
        LambdaOverTheRow,
        RowsOwnLambda,
        LambdaOverTheButton,
    }

    (Row Row, Button Claim, Toggle Pick, InputField Name) BuildTemplate()
    {
        Image panel = ui.AddImage("row", templates, Vector2.Zero, Vector2.Zero, new Vector2(400, 100));
        var row = panel.SceneObject.AddComponent<Row>();
        Button claim = ui.AddButton("claim", panel.Element, new Vector2(10, 10), new Vector2(100, 40), () => { });
        claim.OnClick.RemoveAllListeners();
        row.Claim = claim;
        var pick = ui.AddImage("pick", panel.Element, Vector2.Zero, new Vector2(120, 10), new Vector2(40, 40)).SceneObject.AddComponent<Toggle>();
        var name = ui.AddImage("name", panel.Element, Vector2.Zero, new Vector2(170, 10), new Vector2(200, 40)).SceneObject.AddComponent<InputField>();
        return (row, claim, pick, name);
    }

    Row Copy(SceneObject template, float y)
    {
        SceneObject copy = SceneObject.Instantiate(template, ui.Root.SceneObject);
        copy.GetComponent<UIElement>()!.AnchoredPosition = new Vector2(0, y);
        copy.SetActive(true);
        ui.Step();
        return copy.GetComponent<Row>()!;
    }

    Vector2 Middle(Row row, string control) => row.SceneObject.FindDeep(control)!.GetComponent<UIElement>()!.ScreenRect.Center;

    [Theory]
    [InlineData(Binding.RowMethod, 1)]
    [InlineData(Binding.LambdaOverTheRow, 1)]
    [InlineData(Binding.RowsOwnLambda, 10)]
    [InlineData(Binding.LambdaOverTheButton, 1)]
    public void A_tap_on_a_copied_button_acts_on_the_copy_it_was_tapped_in_also_in_a_copy_of_a_copy(Binding binding, int counted)
    {
        var (row, claim, _, _) = BuildTemplate();
        row.Claim = null;   // no start-up binding: the builder's listener alone
        switch (binding)
        {
            case Binding.RowMethod:
                claim.OnClick.AddListener(row.OnClaim);
                break;
            case Binding.LambdaOverTheRow:
                claim.OnClick.AddListener(() => row.Claims++);
                break;
            case Binding.RowsOwnLambda:
                row.Claim = claim;
                row.BindOwnLambda();
                row.Claim = null;
                break;
            case Binding.LambdaOverTheButton:
                claim.OnClick.AddListener(() => claim.GetComponentInParent<Row>()!.Claims++);
                break;
        }

        Row first = Copy(row.SceneObject, 100);
        Row second = Copy(first.SceneObject, 300);
        ui.Tap(Middle(second, "claim"));
        Assert.Equal((0, 0, counted), (row.Claims, first.Claims, second.Claims));
        ui.Tap(Middle(first, "claim"));
        Assert.Equal((0, counted, counted), (row.Claims, first.Claims, second.Claims));
    }

    [Fact]
    public void Lambdas_that_share_captured_variables_in_the_template_share_the_copys_own()
    {
        var (row, claim, pick, name) = BuildTemplate();
        row.Claim = null;
        int taps = 0;
        claim.OnClick.AddListener(() => row.Claims = ++taps);
        pick.OnValueChanged.AddListener(on => row.Note = (on ? "on after " : "off after ") + taps);
        name.OnSubmit.AddListener(text => row.Note = text + " after " + taps);

        Row copy = Copy(row.SceneObject, 100);
        ui.Tap(Middle(copy, "claim"));
        ui.Tap(Middle(copy, "claim"));
        ui.Tap(Middle(copy, "pick"));
        Assert.Equal((2, "on after 2"), (copy.Claims, copy.Note));
        ui.Tap(Middle(copy, "name"));
        ui.Host.Input.AddText("Ann");
        ui.Step();
        ui.Host.Input.SetKey(DeviceKey.Enter, true);
        ui.Step();
        ui.Host.Input.SetKey(DeviceKey.Enter, false);
        ui.Step();
        Assert.Equal("Ann after 2", copy.Note);
        Assert.Equal((0, "", 0), (row.Claims, row.Note, taps));
    }

    [Fact]
    public void Listeners_outside_the_template_are_shared_and_a_component_delegate_is_pointed_at_the_copy()
    {
        var (row, claim, _, _) = BuildTemplate();
        row.Claim = null;
        var taps = new List<string>();
        var screen = SceneObject.Create("screen").AddComponent<Row>();
        claim.OnClick.AddListener(() => taps.Add("tap"));
        claim.OnClick.AddListener(screen.OnClaim);
        row.Reported = text => row.Note = text;
        row.Reported += text => screen.Note = text;

        Row copy = Copy(row.SceneObject, 100);
        ui.Tap(Middle(copy, "claim"));
        Assert.Equal((1, 1, 0), (taps.Count, screen.Claims, copy.Claims));
        copy.Reported!("reported");
        Assert.Equal(("reported", "", "reported"), (copy.Note, row.Note, screen.Note));
    }

    [Fact]
    public void A_copy_that_binds_again_in_its_start_up_what_its_template_had_counts_each_tap_once()
    {
        var (row, claim, _, _) = BuildTemplate();
        claim.OnClick.AddListener(row.OnClaim);   // the builder binds, and the row's start-up binds the same

        Row copy = Copy(row.SceneObject, 100);
        Assert.Equal(1, copy.Claim!.OnClick.ListenerCount);
        ui.Tap(Middle(copy, "claim"));
        Assert.Equal(1, copy.Claims);
    }

    [Fact]
    public void A_listener_held_by_another_object_that_keeps_a_part_of_the_template_fails_the_copy_by_name()
    {
        var (row, claim, _, _) = BuildTemplate();
        row.Claim = null;
        var helper = new Helper { Row = row };
        claim.OnClick.AddListener(helper.Act);

        var e = Assert.Throws<InvalidOperationException>(() => SceneObject.Instantiate(row.SceneObject, ui.Root.SceneObject));
        Assert.Contains("'row'", e.Message);
        Assert.Contains("Helper.Act", e.Message);

        // The failed copy leaves nothing behind for the next one.
        claim.OnClick.RemoveListener(helper.Act);
        row.Claim = claim;
        Row copy = Copy(row.SceneObject, 100);
        Assert.Same(copy.SceneObject.FindDeep("claim")!.GetComponent<Button>(), copy.Claim);
        ui.Tap(Middle(copy, "claim"));
        Assert.Equal((1, 0), (copy.Claims, row.Claims));
    }

    [Fact]
    public void A_copied_panel_has_its_own_hover_state_place_and_name_lookup()
    {
        var (row, claim, _, _) = BuildTemplate();
        Row copy = Copy(row.SceneObject, 100);
        Button copied = copy.Claim!;
        Assert.NotSame(claim, copied);

        ui.MoveTo(new Vector2(20, 120));
        Assert.Equal(copied.HoveredColour, copied.GetComponent<Image>()!.StateTint);
        Assert.Equal(claim.NormalColour, claim.GetComponent<Image>()!.StateTint);
        Assert.Equal(new Rect(10, 110, 100, 40), copied.Element.ScreenRect);
        Assert.Equal(2, ui.UI.FindAll("claim").Count);
        Assert.Same(copied.Element, ui.UI.FindShown("claim"));
    }
}
