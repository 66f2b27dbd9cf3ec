namespace Proj_Pelloway;

/// <summary>The channel a package of the game is built with; <see cref="None"/> for a package outside the test.</summary>
public enum ChannelID
{
    None = -1,
    A = 0,
    B,
    C,
    D,
    E,
    F,
    G,
    H,
    I,
    J,
    K,
    L,
    M,
    N,
    O,
    P,
    Q,
    R,
    S,
    T,
    U,
    V,
    W,
    X,
    Y,
    Z,
}
