/*
 * Turns lifecycle callbacks into journal lines through Note. Several recorders can share one list,
 * which then shows the order of calls across objects. The three update callbacks write their line
 * first and then run their hook, so whatever a hook notes comes after the call that ran it.
 */
namespace Wardex.Platform.Tests;

/// <summary>Writes every lifecycle call it receives into a shared journal as "name:Call".</summary>
public class Recorder : Component
{
    public List<string> Journal = new();
    public string Label = "r";
    public Action<Recorder>? OnUpdate;
    public Action<Recorder>? OnLateUpdate;
    public Action<Recorder>? OnFixed;

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void FixedUpdate()
    {
        Note("FixedUpdate");
        OnFixed?.Invoke(this);
    }
    protected override void Update()
    {
        Note("Update");
        OnUpdate?.Invoke(this);
    }
    protected override void LateUpdate()
    {
        Note("LateUpdate");
        OnLateUpdate?.Invoke(this);
    }
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnApplicationFocus(bool hasFocus) => Note("Focus:" + hasFocus);
    protected override void OnApplicationQuit() => Note("Quit");

    public void Note(string what) => Journal.Add(Label + ":" + what);

    /// <summary>Adds a recorder to an inactive object so the journal is wired before Awake, then activates it.</summary>
    public static Recorder AddTo(SceneObject obj, List<string> journal, string label)
    {
        bool wasActive = obj.ActiveSelf;
        // If Awake ran before the two assignments below, its line would go to the recorder's own
        // default list as "r:Awake" and be missing from the shared one.
        obj.SetActive(false);
        var r = obj.AddComponent<Recorder>();
        r.Journal = journal;
        r.Label = label;
        // Restores the earlier state, so an object that came in inactive is still inactive on
        // return.
        obj.SetActive(wasActive);
        return r;
    }
}
