using Wardex.Platform;

/// <summary>
/// A running host (clock, layers) on the game's fixed test date, over a grid the test class builds, with the rooms'
/// people recorded and the log kept while the test runs.
/// </summary>
public abstract class RoomWorldTestBase : GridTestBase
{
    protected readonly GameTestHost Host = new();
    protected readonly RecordingRoomPeople People = new();
    protected readonly List<(LogLevel Level, string Text)> Logged = new();

    protected RoomWorldTestBase()
    {
        TimeManager.Init(TimeManager.DateTimeToUnixTimeStamp(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc)));
        Log.LineWritten += OnLine;
    }

    public override void Dispose()
    {
        Log.LineWritten -= OnLine;
        Host.Dispose();
        base.Dispose();
    }

    void OnLine(LogLevel level, string text) => Logged.Add((level, text));

    protected static RoomManager Rooms => RoomManager.Instance;

    /// <summary>The person queued in the room, called in by the room's next step and arrived in the slot: in treatment from now.</summary>
    protected void CallInAndArrive(Room room, Person person)
    {
        room.EnqueuePerson(person, -1);
        room.UpdateStep(0.25f);
        People.Arrive(person);
    }

    protected bool WasLogged(LogLevel level, string text) => Logged.Exists(l => l.Level == level && l.Text == text);
}
