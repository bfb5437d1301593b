using Wardex.Platform;

/// <summary>
/// The fixed pools of scene objects: base objects of rooms, props and persons, staff and patient
/// body models, prop models by variation and the timer displays over room slots. Every Get hands
/// out the scene object of a woken copy, or null (always null in test mode).
/// </summary>
public sealed class PooledResourceManager
{
    public const string RoomTemplatePath = "Prefabs/Hospital/Room";
    public const string PropTemplatePath = "Prefabs/Hospital/Prop";
    public const string TimeDisplayTemplatePath = "Prefabs/Hospital/TreatmentSlotDisplay";
    public const string CellFilthTemplatePath = "Prefabs/Grid/CellFilth";
    public const string PatientBaseTemplatePath = "Prefabs/People/PatientBase";
    public const string StaffBaseTemplatePath = "Prefabs/People/StaffBase";
    public const string DoctorModelPath = "Prefabs/People/Doctor male";
    public const string NurseModelPath = "Prefabs/People/Doctor female";
    public const string HandymanModelPath = "Prefabs/People/Handyman";
    public const string HandymanGlasslessModelPath = "Prefabs/People/Handyman glassless";
    public const string PatientModelFolder = "Prefabs/People/Patients/Models/";
    public const string BasePeoplePoolName = "BasePeopleObjects";

    static PooledResourceManager? instance;

    ScenePoolWrapper<ScenePoolObject>? roomObjects;
    ScenePoolWrapper<ScenePoolObject>? propObjects;
    readonly Dictionary<PropType, ScenePoolWrapper<ScenePoolObject>?[]> propModels = new();
    ScenePoolWrapper<ScenePoolObject>? timeDisplayObjects;
    ScenePoolWrapper<GridCellFilth>? filthMarkers;
    readonly Dictionary<PersonType, ScenePoolWrapper<ScenePoolObject>> basePeopleObjects = new();
    readonly Dictionary<PersonType, List<ScenePoolWrapper<ScenePoolObject>>> staffModels = new();
    Dictionary<PatientModelType, ScenePoolWrapper<ScenePoolObject>?>? patientModelsByType;
    bool initialized;

    PooledResourceManager()
    {
    }

    /// <summary>The one manager; the first use makes it and sets up the fixed pools.</summary>
    public static PooledResourceManager Instance
    {
        get
        {
            if (instance == null)
            {
                instance = new PooledResourceManager();
                GameHost.RegisterStaticReset(ResetStatics);
                instance.InitResources();
            }
            return instance;
        }
    }

    public bool IsInitialized => initialized;

    /// <summary>The manager when it has been made, without making it.</summary>
    internal static PooledResourceManager? Existing => instance;

    /// <summary>Makes the fixed pools once; later calls do nothing.</summary>
    public void InitResources()
    {
        if (initialized)
            return;
        LoadGridItemTemplates();
        LoadPeopleTemplates();
        initialized = true;
    }

    void LoadGridItemTemplates()
    {
        CreateRoomResourcePool();
        CreatePropResourcePool();
        CreatePropModelResourcePools();
        CreateTimeDisplayPool();
    }

    void LoadPeopleTemplates()
    {
        CreateBasePersonObjectPools();
        CreateStaffMemberPools();
        CreatePatientModelPools();
    }

    void CreateRoomResourcePool() => roomObjects = FixedPool(RoomTemplatePath, null);

    void CreatePropResourcePool() => propObjects = FixedPool(PropTemplatePath, null);

    void CreatePropModelResourcePools()
    {
        propModels.Clear();
        foreach (PropType type in EnumUtil.GetValues<PropType>())
            propModels[type] = new ScenePoolWrapper<ScenePoolObject>?[Math.Max(0, ResourcesManager.Definitions.GetPropVariationsCount(type))];
    }

    void CreateTimeDisplayPool()
    {
        // The displays' own pair of actions, over the default sleep and wake of a pooled object.
        static void Sleep(ScenePoolObject display) => ScenePoolObject.DefaultSleepAction(display);
        static void Wake(ScenePoolObject display) => ScenePoolObject.DefaultAwakeAction(display);
        timeDisplayObjects = FixedPool(TimeDisplayTemplatePath, null, Sleep, Wake);
    }

    void CreateBasePersonObjectPools()
    {
        basePeopleObjects[PersonType.Patient] = FixedPool(PatientBaseTemplatePath, BasePeoplePoolName);
        basePeopleObjects[PersonType.Doctor] = FixedPool(StaffBaseTemplatePath, BasePeoplePoolName);
        basePeopleObjects[PersonType.Nurse] = FixedPool(StaffBaseTemplatePath, BasePeoplePoolName);
        basePeopleObjects[PersonType.Handyman] = FixedPool(StaffBaseTemplatePath, BasePeoplePoolName);
    }

    void CreateStaffMemberPools()
    {
        staffModels[PersonType.Doctor] = [FixedPool(DoctorModelPath, "Doctors")];
        staffModels[PersonType.Nurse] = [FixedPool(NurseModelPath, "Nurses")];
        staffModels[PersonType.Handyman] = [FixedPool(HandymanModelPath, "Handymen"), FixedPool(HandymanGlasslessModelPath, "Handymen")];
    }

    void CreatePatientModelPools() => patientModelsByType = new Dictionary<PatientModelType, ScenePoolWrapper<ScenePoolObject>?>();

    // A fixed pool starts with one copy. When its template is missing the pool logs it and hands out
    // nothing, so the person, room or prop that asks simply gets no object.
    ScenePoolWrapper<ScenePoolObject> FixedPool(string path, string? poolName,
        Action<ScenePoolObject>? sleep = null, Action<ScenePoolObject>? wake = null)
    {
        ScenePoolObject? template = null;
        if (!WardexSettings.IsTesting)
        {
            template = ArtLibrary.Current.LoadTemplate(path)?.GetComponent<ScenePoolObject>();
            if (template == null)
                Log.Error("No pooled template found at " + path);
        }
        return new ScenePoolWrapper<ScenePoolObject>(template, 1, sleep ?? ScenePoolObject.DefaultSleepAction,
            wake ?? ScenePoolObject.DefaultAwakeAction, poolName ?? TemplateLibrary.NameOf(path));
    }

    /// <summary>Empties every pool; the pools stay, and later takes make new copies.</summary>
    public void Clear()
    {
        roomObjects?.ClearPool();
        propObjects?.ClearPool();
        foreach (var slots in propModels.Values)
            foreach (var pool in slots)
                pool?.ClearPool();
        foreach (var pool in basePeopleObjects.Values)
            pool.ClearPool();
        if (patientModelsByType != null)
            foreach (var pool in patientModelsByType.Values)
                pool?.ClearPool();
        foreach (var list in staffModels.Values)
            foreach (var pool in list)
                pool.ClearPool();
        timeDisplayObjects?.ClearPool();
        filthMarkers?.ClearPool();
    }

    public SceneObject? GetRoomBaseObject() => roomObjects?.GetObjectFromPool()?.SceneObject;

    public SceneObject? GetPropBaseObject() => propObjects?.GetObjectFromPool()?.SceneObject;

    /// <summary>A filth marker for a cell's floor; none in test mode. The pool is made on the first ask.</summary>
    public GridCellFilth? GetFilthMarker()
    {
        PrepareFilthMarkers(0);
        return filthMarkers!.GetObjectFromPool();
    }

    /// <summary>Makes the marker pool with that many sleeping markers, unless it exists already.</summary>
    public void PrepareFilthMarkers(int initialCount)
    {
        if (filthMarkers != null)
            return;
        GridCellFilth? template = WardexSettings.IsTesting ? null : ArtLibrary.Current.LoadTemplate(CellFilthTemplatePath)?.GetComponent<GridCellFilth>();
        filthMarkers = new ScenePoolWrapper<GridCellFilth>(template, initialCount, ScenePoolObject.DefaultSleepAction, ScenePoolObject.DefaultAwakeAction,
            TemplateLibrary.NameOf(CellFilthTemplatePath));
    }

    /// <summary>Destroys every marker, in use or asleep; the next ask makes a new pool.</summary>
    public void ClearFilthMarkers()
    {
        filthMarkers?.ClearPool();
        filthMarkers = null;
    }

    /// <summary>Markers made, in use or asleep; 0 without a pool.</summary>
    public int FilthMarkerCount => filthMarkers?.Count ?? 0;

    /// <summary>Markers handed out to filthy cells; 0 without a pool.</summary>
    public int FilthMarkersInUse => filthMarkers?.ActiveCount ?? 0;

    /// <summary>Makes sleeping markers until at least that many sleep.</summary>
    public void KeepFilthMarkersSleeping(int count) => filthMarkers?.KeepSleeping(count);

    /// <summary>A timer display; the display component itself derives from <see cref="ScenePoolObject"/>.</summary>
    public ScenePoolObject? GetTimeDisplayObject() => timeDisplayObjects?.GetObjectFromPool();

    /// <summary>Makes sleeping timer displays until at least that many sleep (never fewer than there are).</summary>
    public void KeepTimeDisplaysSleeping(int count) => timeDisplayObjects?.KeepSleeping(count);

    /// <summary>Timer displays asleep in the pool; 0 without a pool.</summary>
    public int SleepingTimeDisplayCount => timeDisplayObjects?.SleepingCount ?? 0;

    // A female doctor uses the nurses' pools.
    static PersonType PoolKey(PersonType personType, PersonGender gender) =>
        personType == PersonType.Doctor && gender == PersonGender.Female ? PersonType.Nurse : personType;

    public SceneObject? GetPersonBaseObject(PersonType personType, PersonGender gender)
    {
        PersonType key = PoolKey(personType, gender);
        if (!basePeopleObjects.TryGetValue(key, out var pool))
        {
            Log.Error("No base object pool for person type " + key);
            return null;
        }
        return pool.GetObjectFromPool()?.SceneObject;
    }

    /// <summary>A staff model; the variation (0 or more) picks among the type's models round-robin.</summary>
    public SceneObject? GetStaffModel(PersonType personType, PersonGender gender, int modelVariation)
    {
        PersonType key = PoolKey(personType, gender);
        if (!staffModels.TryGetValue(key, out var models) || models.Count == 0)
        {
            Log.Error("No staff model loaded for person type " + key);
            return null;
        }
        return models[ResourcesManager.Wrapped(modelVariation, models.Count)].GetObjectFromPool()?.SceneObject;
    }

    public SceneObject? GetPatientModelByType(PatientModelType modelType)
    {
        if (patientModelsByType == null)
            return null;
        if (!patientModelsByType.TryGetValue(modelType, out var pool) || pool == null)
        {
            InitPatientModelPool(modelType);
            patientModelsByType.TryGetValue(modelType, out pool);
            if (pool == null)
                return null;
        }
        return pool.GetObjectFromPool()?.SceneObject;
    }

    public SceneObject? GetPatientModelForIllness(IllnessType illness) =>
        GetPatientModelByType(ResourceOptions.GetIllnessModelType(illness));

    public SceneObject? GetPatientModel(PatientSubClass subclass) =>
        GetPatientModelByType(ResourceOptions.GetSubclassModelType(subclass));

    void InitPatientModelPool(PatientModelType modelType)
    {
        string? folder = ResourceOptions.GetPatientModelFolder(modelType);
        if (folder == null)
        {
            CrashManager.LogException("LoadingException", "No patient model folder exists for model " + modelType);
            return;
        }
        patientModelsByType![modelType] = CreatePatientModelPool(folder);
    }

    ScenePoolWrapper<ScenePoolObject>? CreatePatientModelPool(string modelName)
    {
        ScenePoolObject? template = ArtLibrary.Current.LoadTemplate(PatientModelFolder + modelName)?.GetComponent<ScenePoolObject>();
        if (template == null)
        {
            CrashManager.LogException("LoadingException", "No patient model could be found at " + modelName);
            return null;
        }
        return new ScenePoolWrapper<ScenePoolObject>(template, 0, ScenePoolObject.DefaultSleepAction, ScenePoolObject.DefaultAwakeAction, modelName);
    }

    /// <summary>A prop model; the variation is clamped to the type's looks.</summary>
    /// <exception cref="InvalidOperationException">The model's template is missing or is not a pooled object.</exception>
    public SceneObject? GetPropModel(PropType propType, int variation)
    {
        if (!propModels.TryGetValue(propType, out var slots))
        {
            Log.Error("No prop model loaded for prop type " + propType);
            return null;
        }
        if (slots.Length == 0)
            return null;
        variation = Math.Clamp(variation, 0, slots.Length - 1);
        if (slots[variation] == null)
            CreatePropModelPool(propType, variation);
        return slots[variation]!.GetObjectFromPool()?.SceneObject;
    }

    void CreatePropModelPool(PropType propType, int variation)
    {
        string? modelName = ResourcesManager.Definitions.GetPropModelName(propType, variation);
        SceneObject? template = string.IsNullOrEmpty(modelName) ? null : ArtLibrary.Current.LoadTemplate(modelName);
        if (template == null)
            throw new InvalidOperationException("Could not load " + modelName);
        ScenePoolObject? pooled = template.GetComponent<ScenePoolObject>()
            ?? throw new InvalidOperationException("The prop model " + modelName + " carries no ScenePoolObject");
        propModels[propType][variation] = new ScenePoolWrapper<ScenePoolObject>(pooled, 0,
            ScenePoolObject.DefaultSleepAction, ScenePoolObject.DefaultAwakeAction, modelName);
    }

    /// <summary>The fixed pools, for whoever needs to look at them (the pool name and copies).</summary>
    public ScenePoolWrapper<ScenePoolObject>? RoomPool => roomObjects;

    public ScenePoolWrapper<ScenePoolObject>? GetBasePersonPool(PersonType personType) =>
        basePeopleObjects.TryGetValue(personType, out var pool) ? pool : null;

    public IReadOnlyList<ScenePoolWrapper<ScenePoolObject>> GetStaffModelPools(PersonType personType) =>
        staffModels.TryGetValue(personType, out var list) ? list : [];

    internal static void ResetStatics() => instance = null;
}
