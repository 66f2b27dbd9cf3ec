namespace GameFramework;

/// <summary>The set of service domains a build's resources belong to; <see cref="None"/> turns their use off.</summary>
public enum DomainGroup
{
    None = 0,
    A = 1,
    B = 2,
    C = 3,
    D = 4,
    E = 5,
}
