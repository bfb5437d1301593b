using BenchmarkDotNet.Attributes;

/// <summary>
/// The patients an instant booster would reach, as the patient overview asks on every refresh: 500 patients of
/// mixed illnesses and classes, one in fifty a VIP. The list form allocates its one result list; the form that
/// fills a kept list should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class GlobalBoosterBenchmarks
{
    readonly List<Patient> reused = new(500);

    [GlobalSetup]
    public void Setup()
    {
        GameStatics.Reset();
        WardexSettings.IsTesting = true;
        var random = new Random(11);
        for (int i = 0; i < 500; i++)
            PersonManager.Instance.AddPatient(new Patient
            {
                IllnessType = (IllnessType)random.Next(1, 40),
                PatientClass = i % 50 == 0 ? PatientClass.Vip : PatientClass.Regular,
            });
    }

    [GlobalCleanup]
    public void Cleanup() => GameStatics.Reset();

    [Benchmark]
    public int NewList() => HospitalGlobalEffects.Instance.GetInstantBoosterTargetedPatients(WarehouseItemType.Craft_Corticosteroids).Count;

    [Benchmark]
    public int KeptList()
    {
        HospitalGlobalEffects.Instance.GetInstantBoosterTargetedPatients(WarehouseItemType.Craft_Corticosteroids, reused);
        return reused.Count;
    }
}
