namespace Proj_Pelloway;

/// <summary>The tray's coasting after a flick: a speed that decays at a fixed rate and stops at either end.</summary>
public sealed class TrayInertia
{
    public const float SpeedReduceRate = 2f;

    private const float FlickScale = 0.0015f;
    private const float StepScale = 0.01f;

    public float Speed { get; private set; }

    public float Direction { get; private set; }

    /// <summary>Takes the speed of a finger move; a frame without time (a paused game) gives no speed.</summary>
    public void Flick(float dx, float deltaTime)
    {
        if (deltaTime <= 0f || !float.IsFinite(dx))
        {
            Stop();
            return;
        }
        Speed = Math.Abs(dx / deltaTime * FlickScale);
        Direction = Math.Sign(dx);
    }

    /// <summary>
    /// Sets the speed so that coasting covers about this many tray units more than it still would (sign gives the
    /// way) at the current frame time: a coast of speed s covers s² × step / (2 × rate × frame time).
    /// </summary>
    public void Glide(float units, float deltaTime)
    {
        if (deltaTime <= 0f || !float.IsFinite(units))
        {
            return;
        }
        var perSpeedSquared = StepScale / (2f * SpeedReduceRate * deltaTime);
        var total = Direction * Speed * Speed * perSpeedSquared + units;
        Speed = MathF.Sqrt(Math.Abs(total) / perSpeedSquared);
        Direction = Math.Sign(total);
    }

    public void Stop() => Speed = 0f;

    /// <summary>One frame of coasting; gives the new tray x, or the same x when the tray is at rest.</summary>
    public float Step(float trayX, float deltaTime, float minX)
    {
        if (Speed <= 0f)
        {
            return trayX;
        }
        var x = TrayLayout.ClampX(trayX + Speed * Direction * StepScale, minX);
        Speed = Math.Max(0f, Speed - deltaTime * SpeedReduceRate);
        return x;
    }

    /// <summary>A finger move of dx pixels over the tray.</summary>
    public static float Scroll(float trayX, float dx, float minX) => TrayLayout.ClampX(trayX + dx * StepScale, minX);
}
