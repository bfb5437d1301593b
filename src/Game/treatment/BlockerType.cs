/// <summary>What holds a blocked patient; the number is what the patient's record keeps.</summary>
public enum BlockerType
{
    None = 0,
    SpecificRoom = 1,
    SpecialIllness = 3,
    RandomItemDialog = 10,
    TutorialDialog = 500,
}
