namespace GameFramework;

/// <summary>Chooses which of the releasable objects go.</summary>
/// <param name="candidates">Free, unlocked objects in pool order.</param>
/// <param name="toReleaseCount">How many the pool wants gone.</param>
/// <param name="expireTime">Objects last used at or before this moment are expired; <see cref="DateTime.MinValue"/> when nothing expires.</param>
public delegate List<T>? ReleaseObjectFilterCallback<T>(List<T> candidates, int toReleaseCount, DateTime expireTime) where T : ObjectBase;
