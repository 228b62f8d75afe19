namespace Platform.Vehicles;

/// <summary>Which wheels of a car the motor turns.</summary>
public enum DrivenWheels
{
    Rear,
    Front,
    All,
}
