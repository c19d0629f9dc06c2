namespace Hauler.State;

/// <summary>The three ways to steer, by the number the stored choice "Steering" gives them.</summary>
public static class SteeringMethod
{
    public const int Buttons = 0;
    public const int Wheel = 1;
    public const int Tilt = 2;

    /// <summary>The method a choice selects: any value but 0 and 1 (a damaged or edited store too) is tilt.</summary>
    public static int Of(int choice) => choice == Buttons || choice == Wheel ? choice : Tilt;
}
