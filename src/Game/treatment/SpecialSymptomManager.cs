/// <summary>The special symptoms a special patient can show.</summary>
public static class SpecialSymptomManager
{
    public static bool IsInitialised { get; private set; }

    public static void Init() => IsInitialised = true;

    /// <summary>Whether the number is a symptom of this build (<see cref="SpecialSymptomType.None"/> counts).</summary>
    public static bool IsSymptomValid(int code) => EnumUtil.IsDefined<SpecialSymptomType>(code);

    internal static void ResetStatics() => IsInitialised = false;
}
