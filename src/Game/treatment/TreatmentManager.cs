/// <summary>The treatments of the manual cure.</summary>
public static class TreatmentManager
{
    public static bool IsInitialised { get; private set; }

    public static void Init() => IsInitialised = true;

    /// <summary>Whether the number is a treatment of this build (<see cref="TreatmentType.None"/> counts).</summary>
    public static bool IsTreatmentCodeValid(int code) => EnumUtil.IsDefined<TreatmentType>(code);

    internal static void ResetStatics() => IsInitialised = false;
}
