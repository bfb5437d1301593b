/// <summary>What a person's body is showing; the staff members share the numbers of some of their work clips.</summary>
public enum PersonAnimState
{
    NONE = 0,
    IDLE = 1,
    WALK = 2,
    SITDOWN = 3,
    STANDUP = 4,
    SITTING_IDLE_LOOP = 5,
    ROOM_INTERACTING = 6,
    ROOM_INTERACTING_LOOP = 7,
    PUSHBUTTON = 8,
    STANDING_IDLE_LOOP = 9,
    PATIENT_HAPPY = 20,
    PATIENT_SAD = 21,
    PATIENT_DISGUSTED_WALK = 22,
    DOCTOR_THERMOMETER_CHECK = 50,
    DOCTOR_TYPING_ON_LAPTOP = 51,
    DOCTOR_SYRINGE_CHECK = 50,
    DOCTOR_TUBE_TEST = 51,
    HANDYMAN_CLEANING = 100,
    HANDYMAN_FIXING = 101,
    HANDYMAN_CLEANING_LOOP = 102,
}
