using Platform.Scene;

namespace GameFramework.Tests.Support;

/// <summary>Gives the data-manager pool of the run only the listed classes to make managers of.</summary>
internal sealed class FixedManagerTypes(params Type[] types) : IDataManagerTypes
{
    public IEnumerable<Type> Candidates() => types;

    public static void Use(params Type[] types) => WorldServices.Current.Set<IDataManagerTypes>(new FixedManagerTypes(types));
}
