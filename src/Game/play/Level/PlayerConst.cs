namespace Proj_Pelloway;

public static class PlayerConst
{
    /// <summary>Vibration length in milliseconds of each strength.</summary>
    public static int GetShakeTime(ShakeType type) => type switch
    {
        ShakeType.Middle => 40,
        ShakeType.High => 60,
        _ => 20,
    };
}
