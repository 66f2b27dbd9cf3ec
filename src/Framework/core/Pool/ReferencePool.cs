/*
 * Sorts records into one ReferenceCollection per type and passes each call on to it. A call finds
 * or creates the collection under the dictionary's lock, lets that lock go, then works under the
 * collection's own. The overloads taking a Type, and Release, first run the optional type check;
 * the generic ones rely on their constraints. ClearAll and GetAllReferencePoolInfos hold both
 * locks, dictionary first, an order new code must keep to avoid a deadlock.
 */
namespace GameFramework;

/// <summary>Per-type pools of reusable records; safe to use from several threads.</summary>
public static partial class ReferencePool
{
    private static readonly Dictionary<Type, ReferenceCollection> s_referenceCollections = new();

    /// <summary>Turns on the type checks and makes a double release raise instead of being skipped.</summary>
    public static bool EnableStrictCheck { get; set; }

    public static int Count => s_referenceCollections.Count;

    public static ReferencePoolInfo[] GetAllReferencePoolInfos()
    {
        lock (s_referenceCollections)
        {
            var infos = new ReferencePoolInfo[s_referenceCollections.Count];
            var index = 0;
            foreach (var collection in s_referenceCollections.Values)
            {
                infos[index++] = collection.ToInfo();
            }
            return infos;
        }
    }

    public static void ClearAll()
    {
        lock (s_referenceCollections)
        {
            foreach (var collection in s_referenceCollections.Values)
            {
                collection.RemoveAll();
            }
            // Records in use at this point are untouched; when released later they go to a new
            // collection whose counters start at zero.
            s_referenceCollections.Clear();
        }
    }

    public static T Acquire<T>() where T : class, IReference, new() => (T)GetReferenceCollection(typeof(T)).Acquire();

    public static IReference Acquire(Type referenceType)
    {
        InternalCheckReferenceType(referenceType);
        return GetReferenceCollection(referenceType).Acquire();
    }

    public static void Release(IReference reference)
    {
        if (reference == null)
        {
            throw new GameFrameworkException("Reference is invalid.");
        }
        // The runtime type decides, so a record released through a base-class or IReference
        // variable still returns to the pool of its concrete type.
        var referenceType = reference.GetType();
        InternalCheckReferenceType(referenceType);
        GetReferenceCollection(referenceType).Release(reference);
    }

    public static void Add<T>(int count) where T : class, IReference, new() => GetReferenceCollection(typeof(T)).Add(count);

    public static void Add(Type referenceType, int count)
    {
        InternalCheckReferenceType(referenceType);
        GetReferenceCollection(referenceType).Add(count);
    }

    public static void Remove<T>(int count) where T : class, IReference => GetReferenceCollection(typeof(T)).Remove(count);

    public static void Remove(Type referenceType, int count)
    {
        InternalCheckReferenceType(referenceType);
        GetReferenceCollection(referenceType).Remove(count);
    }

    public static void RemoveAll<T>() where T : class, IReference => GetReferenceCollection(typeof(T)).RemoveAll();

    public static void RemoveAll(Type referenceType)
    {
        InternalCheckReferenceType(referenceType);
        GetReferenceCollection(referenceType).RemoveAll();
    }

    /// <summary>Forgets every collection and turns strict checking off, for tests.</summary>
    internal static void RestoreDefaults()
    {
        ClearAll();
        EnableStrictCheck = false;
    }

    private static void InternalCheckReferenceType(Type? referenceType)
    {
        // With strict checking off even null passes here, and GetReferenceCollection refuses it
        // instead.
        if (!EnableStrictCheck)
        {
            return;
        }
        if (referenceType == null)
        {
            throw new GameFrameworkException("Reference type is invalid.");
        }
        // IsClass is false for interfaces and structs, and an abstract class cannot be
        // instantiated by Create.
        if (!referenceType.IsClass || referenceType.IsAbstract)
        {
            throw new GameFrameworkException("Reference type is not a non-abstract class type.");
        }
        if (!typeof(IReference).IsAssignableFrom(referenceType))
        {
            throw new GameFrameworkException($"Reference type '{referenceType.FullName}' is invalid.");
        }
    }

    private static ReferenceCollection GetReferenceCollection(Type? referenceType)
    {
        if (referenceType == null)
        {
            throw new GameFrameworkException("ReferenceType is invalid.");
        }
        lock (s_referenceCollections)
        {
            // Lookup and insertion share one lock, so two threads asking for a new type get the
            // same collection. Remove and RemoveAll come through here too: for a type not seen
            // before they file an empty collection, which Count then includes.
            if (!s_referenceCollections.TryGetValue(referenceType, out var collection))
            {
                collection = new ReferenceCollection(referenceType);
                s_referenceCollections.Add(referenceType, collection);
            }
            return collection;
        }
    }
}
