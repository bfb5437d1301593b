/*
 * Checks the scene-object templates that ArtLibrary.Current hands out for a resource path: their
 * named children, their pool component, the way copies differ from them, and what a failing
 * builder leads to. xUnit makes a new instance for each test, so each test runs on its own
 * ArtHost, and disposing that host resets the game statics. The "Game" collection keeps these
 * tests from running beside others that use the same statics. Tests that register their own
 * builder must do so before they load the path, because the load is what they observe.
 */
using Wardex.Platform;

[Collection("Game")]
public sealed class ArtTemplateTests : IDisposable
{
    readonly ArtHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each row pairs a template path with child names to be found at any depth, so moving a child
    /// within its template passes while renaming it fails.
    /// </summary>
    public static TheoryData<string, string[]> Elements => new()
    {
        { "Prefabs/Hospital/Room", ["ErrorImage", "MoneyImage", "Range", "room_loader_bar", "upgrade_loader_bar", "RepairImage", "OpenRoomImage", "MissingStaffImage", "glow_parent"] },
        { "Prefabs/Hospital/Prop", ["ErrorImage", "MoneyImage", "Range", "PropInteractionBar", "BinUnreachableImage"] },
        { "Prefabs/People/PatientBase", ["Canvas", "ThoughtPanel", "ThoughtBubbleBg", "FaceIcon", "BlockedPanel", "CureStatusPanel", "CureStatusImage", "SelectionIndicatorPanel"] },
        { "Prefabs/People/StaffBase", ["Canvas", "RestThoughtBubble", "UnhappyBubble"] },
        { "Prefabs/World/ThoughtBubble", ["ThoughtPanel", "BubbleBg", "BubbleThought", "BubbleTextPanel", "BubbleText"] },
        { "Prefabs/Hospital/TreatmentSlotDisplay", ["SlotObject", "LargeDisplayBar", "SmallDisplayBar", "InstantCostLabel"] },
        { "Props/Bins/small_bin", ["PatientHelpers", "StaffHelpers", "Rotation_0", "Rotation_3"] },
    };

    [Theory]
    [MemberData(nameof(Elements))]
    public void Templates_carry_the_named_sub_elements(string path, string[] names)
    {
        SceneObject template = ArtLibrary.Current.LoadTemplate(path)!;

        Assert.Equal(TemplateLibrary.NameOf(path), template.Name);
        // The message gives path and name, because one row checks many names and a bare failure
        // would not tell which is absent.
        foreach (string name in names)
            Assert.True(template.FindDeep(name) != null, path + " lacks " + name);
    }

    [Theory]
    [InlineData("Prefabs/Hospital/Room", true)]
    [InlineData("Prefabs/People/Patients/Models/Arab", true)]
    [InlineData("Particles/World/HealMobile", true)]
    [InlineData("Prefabs/Grid/CellFilth", true)]
    [InlineData("Prefabs/Grid/Block", false)]
    [InlineData("Prefabs/World/FingerDownBar", false)]
    public void Pooled_templates_carry_the_pool_component_on_their_root(string path, bool pooled)
    {
        // The component is looked for on the root alone; one on a child would not count as pooled.
        Assert.Equal(pooled, ArtLibrary.Current.LoadTemplate(path)!.GetComponent<ScenePoolObject>() != null);
    }

    [Fact]
    public void A_template_never_runs_but_its_copies_do_and_it_outlives_scene_loads()
    {
        host.Host.Scenes.Register("first", _ => { });
        host.Host.Scenes.Register("second", _ => { });
        host.Host.Scenes.LoadScene("first");
        SceneObject template = ArtLibrary.Current.LoadTemplate("Prefabs/Hospital/Room")!;

        // The copy is made in the first scene so that loading the second destroys it, while the
        // template made in the same scene must survive.
        SceneObject copy = SceneObject.Instantiate(template);
        host.Host.Scenes.LoadScene("second");

        Assert.False(template.ActiveInHierarchy);
        // ActiveSelf stays true although the template is inactive in the hierarchy, so a copy made
        // outside the template's holder starts active without being switched on.
        Assert.True(template.ActiveSelf);
        Assert.False(template.IsDestroyed);
        Assert.True(copy.IsDestroyed);
        Assert.Same(template, ArtLibrary.Current.LoadTemplate("Prefabs/Hospital/Room"));
        SceneObject again = SceneObject.Instantiate(template);
        Assert.True(again.ActiveInHierarchy);
        Assert.False(again.FindChild("MoneyImage")!.ActiveSelf);
        // The copy shares the sprite object with its template; art is referenced and not
        // duplicated.
        Assert.Same(template.FindDeep("ErrorDiscIcon")!.GetComponent<Image>()!.Sprite, again.FindDeep("ErrorDiscIcon")!.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void Help_panels_come_in_topic_order_and_a_registered_builder_replaces_the_built_in_one()
    {
        TemplateLibrary.Register("Prefabs/UI/Inbox/Tutorials/04_StaffBasics", (root, _) => SceneObject.Create("Custom", root));

        SceneObject[] panels = ArtLibrary.Current.LoadAllTemplates("Prefabs/UI/Inbox/Tutorials");

        Assert.Equal(9, panels.Length);
        Assert.Equal("01_PatientBasics", panels[0].Name);
        Assert.Equal("09_Research", panels[8].Name);
        // Topic 04 sits at index 3. Index 4 is checked as well, to show that the replacement
        // touches just the path it was registered for.
        Assert.NotNull(panels[3].FindChild("Custom"));
        Assert.Null(panels[4].FindChild("Custom"));
    }

    [Fact]
    public void A_builder_that_fails_gives_no_template_and_an_error()
    {
        using var log = new ArtTestLog();
        TemplateLibrary.Register("Prefabs/Broken", (_, _) => throw new InvalidOperationException("boom"));

        Assert.Null(ArtLibrary.Current.LoadTemplate("Prefabs/Broken"));
        // The error must name both the path and the exception's text, as the caller itself
        // receives nothing but null.
        Assert.Contains(log.Errors, e => e.Contains("'Prefabs/Broken'") && e.Contains("boom"));
    }
}
