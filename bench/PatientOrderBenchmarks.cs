using BenchmarkDotNet.Attributes;

/// <summary>
/// Ordering the patients of a large record from outside before they are loaded: 50,000 records in a few hundred
/// rooms, in saved order shuffled. The order must take n log n steps, not n² (an insertion sort took most of a
/// minute here).
/// </summary>
[MemoryDiagnoser]
public class PatientOrderBenchmarks
{
    List<PatientContainer?> records = null!;

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(7);
        records = new List<PatientContainer?>(50000);
        for (int i = 0; i < 50000; i++)
            records.Add(new PatientContainer
            {
                ItemId = i,
                CurrentRoomId = random.Next(10) == 0 ? null : random.Next(300),
                QueuePosition = random.Next(20),
            });
    }

    [Benchmark]
    public int OrderForLoading() => HospitalPeopleContainer.SortedForLoading(records).Count;
}
