/// <summary>What a patient may need while it waits; the numbers index the saved need meters.</summary>
public enum PatientNeedType
{
    Drinks = 0,
    Toilet = 1,
    Queue = 2,
    Cafe = 3,
    Aesthetics = 4,
}
