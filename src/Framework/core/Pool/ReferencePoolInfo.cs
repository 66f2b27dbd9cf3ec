namespace GameFramework;

/// <summary>Snapshot of one record type's collection in the reference pool.</summary>
public readonly record struct ReferencePoolInfo(Type Type, int UnusedReferenceCount, int UsingReferenceCount,
    int AcquireReferenceCount, int ReleaseReferenceCount, int AddReferenceCount, int RemoveReferenceCount);
