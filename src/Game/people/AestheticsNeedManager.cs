/// <summary>The hospital's beauty, which patients enjoy and the server save carries.</summary>
public sealed class AestheticsNeedManager
{
    static AestheticsNeedManager? instance;

    public static AestheticsNeedManager Instance => instance ??= new AestheticsNeedManager();

    public static bool HasInstance => instance != null;

    public int HospitalBeautyValue;

    internal static void ResetStatics() => instance = null;
}
