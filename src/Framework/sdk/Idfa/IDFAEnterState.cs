namespace GameFramework;

/// <summary>Where the player stands with the tracking reward.</summary>
public enum IDFAEnterState
{
    /// <summary>Tracking unavailable: no entry.</summary>
    NoIDFA = 0,

    /// <summary>Not authorised: the entry is offered.</summary>
    NoOpenIDFA = 1,

    /// <summary>Authorised, reward not collected yet.</summary>
    NoReceiveAward = 2,

    ReceiveAward = 3,
}
