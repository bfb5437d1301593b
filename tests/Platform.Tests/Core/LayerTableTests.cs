/*
 * Checks the table that maps layer numbers to names in both directions, from its built-in entries
 * to a newly defined one.
 */
namespace Wardex.Platform.Tests.Core;

public sealed class LayerTableTests
{
    /// <summary>
    /// Unknown names give -1. So does the empty name, although unnamed layers read back as empty.
    /// </summary>
    [Theory]
    [InlineData("Default", 0)]
    [InlineData("TransparentFX", 1)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("Water", 4)]
    [InlineData("UI", 5)]
    [InlineData("Clickable", -1)]
    [InlineData("", -1)]
    public void Default_layers_are_defined(string name, int layer)
    {
        Assert.Equal(layer, new LayerTable().NameToLayer(name));
    }

    [Fact]
    public void Layers_can_be_named_and_looked_up_both_ways()
    {
        var layers = new LayerTable();
        layers.Define(8, "Clickable");
        Assert.Equal(8, layers.NameToLayer("Clickable"));
        Assert.Equal("Clickable", layers.LayerToName(8));
        Assert.Equal("", layers.LayerToName(9));
        // Reading beyond the table gives an empty name, whereas defining layer 32 throws.
        Assert.Equal("", layers.LayerToName(40));
        Assert.Throws<ArgumentOutOfRangeException>(() => layers.Define(32, "Too far"));
    }
}
