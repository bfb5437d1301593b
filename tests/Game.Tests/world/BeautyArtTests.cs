/*
 * Checks BeautyArtDefinitions, which supplies the medal names of the beauty levels and passes
 * other art questions to the definitions it wraps. One test puts it in place globally and follows
 * each level's icon into the art; the others ask it directly, with and without something wrapped.
 */
using Wardex.Platform;

/// <summary>The beauty levels' medals as the art cache finds them.</summary>
[Collection("Game")]
public sealed class BeautyArtTests : IDisposable
{
    readonly ArtHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_medal_names_are_given_in_level_order()
    {
        // The order matters, since the list runs from the worst medal to the best and is compared
        // entry by entry.
        var names = new BeautyArtDefinitions().GetBeautyIconNames();
        Assert.Equal(
            ["bad_medal", "bad_circle", "bronze_circle", "bronze_medal", "bronze_star", "silver_circle", "silver_medal",
             "silver_star", "gold_circle", "gold_medal", "gold_star"],
            names);
    }

    [Fact]
    public void Every_level_finds_its_medal_in_the_shipped_art()
    {
        GameStateManager.IsLoadingSavingHospital = false;
        // Wraps the definitions already in place, so other art lookups keep their answers.
        ResourcesManager.Definitions = new BeautyArtDefinitions(ResourcesManager.Definitions);

        foreach (var level in AestheticsDefinition.BeautyQualityLevels)
            Assert.Equal("Icons/medals/" + level.IconName, level.GetIcon()!.Path);
        // An empty name and a name without art both give null instead of throwing.
        Assert.Null(new BeautyQualityLevel(1f, 0f, 0f, 0f, false, "", false).GetIcon());
        Assert.Null(new BeautyQualityLevel(1f, 0f, 0f, 0f, false, "platinum_star", false).GetIcon());
    }

    [Fact]
    public void Other_questions_go_to_the_wrapped_definitions()
    {
        var wrapped = new BeautyArtDefinitions(new TestArtDefinitions());
        Assert.Equal("Props/Bins/medium_bin", wrapped.GetPropModelName(PropType.Bin, 1));
        Assert.Equal(2, wrapped.GetPropVariationsCount(PropType.Bin));
        Assert.True(wrapped.TryGetPaintNames(FloorPaintType.Green, out string material, out string sprite));
        Assert.Equal(("floor_green", "floor_green_sprite"), (material, sprite));
        Assert.True(wrapped.TryGetPaintNames(OuterWallPaintType.Pink, out material, out _));
        Assert.Equal("outer_pink", material);
        Assert.True(wrapped.TryGetPaintNames(InnerWallPaintType.Yellow, out material, out _));
        Assert.Equal("wall_yellow", material);
        Assert.Equal(8, wrapped.GetNumberOfSymptomsInGroup(SpecialSymptomGroup.Chest));

        // With nothing wrapped, the answers are null, false and zero, so callers need no check for
        // a missing inner object.
        var alone = new BeautyArtDefinitions();
        Assert.Null(alone.GetPropModelName(PropType.Bin, 1));
        Assert.False(alone.TryGetPaintNames(FloorPaintType.Green, out _, out _));
        Assert.Equal(0, alone.GetNumberOfSymptomsInGroup(SpecialSymptomGroup.Chest));
    }
}
