using Newtonsoft.Json;

/// <summary>The record form stays the same however often a record class is read and written.</summary>
public sealed class RecordJsonTests
{
    sealed class Sample
    {
        [JsonProperty("n")] public int Number;
        [JsonProperty("t", NullValueHandling = NullValueHandling.Ignore)] public string? Text;
        [JsonProperty("l")] public List<int> Items { get; set; } = new();
        [JsonProperty("d", DefaultValueHandling = DefaultValueHandling.Ignore)] public long Count { get; set; }
    }

    [Fact]
    public void Members_read_and_write_the_same_before_and_after_they_are_used_often()
    {
        var first = new Sample { Number = 3, Text = "a", Items = [1, 2], Count = 7 };
        var defaults = new Sample { Number = 0 };
        string text = RecordJson.Write(first);
        Assert.Equal("{\"n\":3,\"t\":\"a\",\"l\":[1,2],\"d\":7}", text);
        Assert.Equal("{\"n\":0,\"l\":[]}", RecordJson.Write(defaults));
        // Many thousand uses: the members' accessors are compiled on the way.
        for (int i = 0; i < 6000; i++)
        {
            Sample back = RecordJson.Read<Sample>(RecordJson.Write(new Sample { Number = i, Text = i % 2 == 0 ? null : "x", Count = i % 3 }));
            Assert.True(back.Number == i && back.Text == (i % 2 == 0 ? null : "x") && back.Count == i % 3, "use " + i);
        }
        Assert.Equal(text, RecordJson.Write(first));
        Assert.Equal("{\"n\":0,\"l\":[]}", RecordJson.Write(defaults));
        Sample read = RecordJson.Read<Sample>(text);
        Assert.Equal((3, "a", 7L), (read.Number, read.Text, read.Count));
        Assert.Equal([1, 2], read.Items);
    }
}
