/// <summary>
/// Base of patients and staff: identity, name, gender, happiness, the cell the person stands on and the room or
/// prop it is heading for. Two persons are equal when they have the same id.
/// </summary>
public abstract class Person
{
    public enum PersonState
    {
        Idle = 0,
        Walking = 1,
        PropInteracting = 2,
        RoomInteracting = 3,
    }

    /// <summary>Source of person identifiers.</summary>
    public static readonly IdGenerator IdGenerator = new();

    long personId = -1;
    float happiness;

    public string Name = "";
    public PersonGender Gender;

    /// <summary>Given-name index, surname index, gender number; the name is made from it.</summary>
    public int[] Info = [0, 0, 0];

    /// <summary>The person's id, handed out on first use.</summary>
    public long PersonId
    {
        get
        {
            if (personId == -1)
                personId = IdGenerator.NextId();
            return personId;
        }
        set
        {
            personId = value;
            IdGenerator.Observe(value);
        }
    }

    public abstract PersonType PersonType { get; }

    public abstract float MaxHappiness { get; }

    /// <summary>Kept within the minimum person happiness and <see cref="MaxHappiness"/>.</summary>
    public float Happiness
    {
        get => happiness;
        set => happiness = Math.Clamp(value, WardexSettings.MinPersonHappiness, MaxHappiness);
    }

    public PersonState CurrentPersonState { get; set; } = PersonState.Idle;

    /// <summary>The cell the person stands on; none before it entered the grid.</summary>
    public GridCell? CurrentCell { get; set; }

    /// <summary>The room the person is walking to, queuing for or inside.</summary>
    public Room? CurrentTargetRoom { get; set; }

    /// <summary>The prop the person is walking to or using.</summary>
    public Prop? CurrentTargetProp { get; set; }

    /// <summary>Seconds of the step being run.</summary>
    public float UpdateDeltaTime { get; protected set; }

    /// <summary>One step of the person's life; the kinds of person add what they do.</summary>
    public virtual void UpdateStep(float seconds) => UpdateDeltaTime = seconds;

    /// <summary>The person is shown in details; returns whether it stays selected. The kinds of person add their highlights.</summary>
    public virtual bool DetailsSelected() => true;

    public virtual void DetailsDeselected() { }

    /// <summary>Sitting on the prop it is using: a patient resting on a bench.</summary>
    public bool IsSeated => CurrentPersonState == PersonState.PropInteracting && CurrentTargetProp is { IsBench: true };

    public override bool Equals(object? obj) => obj is Person other && other.PersonId == PersonId;

    public override int GetHashCode() => PersonId.GetHashCode();

    internal static void ResetStatics() => IdGenerator.Clear();
}
