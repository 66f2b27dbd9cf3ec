namespace GameFramework;

/// <summary>A record that the reference pool hands out again; <see cref="Clear"/> resets it on release.</summary>
public interface IReference
{
    void Clear();
}
