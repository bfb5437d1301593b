using Newtonsoft.Json.Linq;

/// <summary>
/// Hundreds of seeded mutations of the fixture hospital's save: odd numbers, wrong kinds of value, dropped and
/// doubled entries. None may throw, and what the game saves after loading one loads again without a single
/// part skipped or mended.
/// </summary>
[Collection("Game")]
public sealed class MutatedSaveTests : IDisposable
{
    const int Seed = 6317;
    const int Mutations = 300;

    readonly HospitalRecordHost host = new();

    public void Dispose() => host.Dispose();

    static readonly JToken[] OddNumbers = [-7777, 4242, int.MaxValue, int.MinValue, 0, -1, 1, 2, 500];

    static readonly JToken[] OddValues = [long.MaxValue, 1.5, true, "x", JValue.CreateNull(), new JArray(), new JObject()];

    [Fact]
    public void No_mutated_save_throws_and_every_save_after_one_loads_whole()
    {
        var fixture = JObject.Parse(File.ReadAllText(HospitalFixture.GoldenPath));
        var random = new Random(Seed);
        int loaded = 0, partial = 0;
        for (int i = 0; i < Mutations; i++)
        {
            var mutated = (JObject)fixture.DeepClone();
            string what = string.Join("; ", Enumerable.Range(0, random.Next(1, 4)).Select(_ => Mutate(mutated, random)));
            string text = mutated.ToString(Newtonsoft.Json.Formatting.None);
            if (HospitalContainer.LoadHospitalDataFromString(text) == null)
                continue;
            loaded++;
            host.Game.Crash.Exceptions.Clear();
            string resaved = LoadAndSave(text, "mutation " + i + " (" + what + ")");
            // Whatever the load skipped or mended, the text it came from is in the data folder.
            if (host.LoadingReports.Any(r => r.StartsWith("Skipped ", StringComparison.Ordinal) || r.StartsWith("Mended ", StringComparison.Ordinal)))
            {
                partial++;
                Assert.Contains(host.PartialCopies(), copy => File.ReadAllText(copy) == text);
            }
            host.Game.Crash.Exceptions.Clear();
            LoadAndSave(resaved, "the save after mutation " + i + " (" + what + ")");
            var reports = host.LoadingReports;
            Assert.True(reports.Count == 0, "the save after mutation " + i + " (" + what + ") is not whole: " + string.Join(" | ", reports));
        }
        // Most mutations leave a record that reads; a value of the wrong kind makes the save unreadable, and it
        // is refused whole (and kept aside) as any unreadable save is.
        Assert.True(loaded > Mutations / 2, loaded + " of " + Mutations + " mutated saves read");
        Assert.True(partial > loaded / 4, partial + " of " + loaded + " readable mutated saves loaded in part");
    }

    string LoadAndSave(string text, string what)
    {
        try
        {
            host.LoadAsSavedHospital(text);
            return HospitalContainer.CompleteHospitalToContainer()!.ToJson();
        }
        catch (Exception e)
        {
            Assert.Fail(what + " threw: " + e);
            throw;
        }
    }

    // One change at a random place of the record; says what it did.
    static string Mutate(JObject record, Random random)
    {
        var tokens = record.Descendants().Where(t => t is JValue || t is JArray { Count: > 0 }).ToList();
        var token = tokens[random.Next(tokens.Count)];
        switch (random.Next(4))
        {
            case 0 when token is JArray array:
                int dropped = random.Next(array.Count);
                array.RemoveAt(dropped);
                return "dropped " + array.Path + "[" + dropped + "]";
            case 1 when token is JArray array:
                var copy = array[random.Next(array.Count)].DeepClone();
                array.Add(copy);
                return "doubled an entry of " + array.Path;
            default:
                if (token is not JValue value)
                    return "nothing";
                // Mostly a number in place of a number, so the record still reads and its bounds are what is tried.
                var odd = (value.Type == JTokenType.Integer && random.Next(4) != 0
                    ? OddNumbers[random.Next(OddNumbers.Length)] : OddValues[random.Next(OddValues.Length)]).DeepClone();
                value.Replace(odd);
                return token.Path + " = " + odd.ToString(Newtonsoft.Json.Formatting.None);
        }
    }
}
