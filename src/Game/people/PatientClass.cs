/// <summary>Who a patient is: regular walk-ins by wealth, special (ambulance) and VIP (helicopter) patients.</summary>
public enum PatientClass
{
    None = 0,
    Regular = 1,
    UpperMiddleClass = 2,
    Rich = 3,
    Special = 4,
    Vip = 5,
}
