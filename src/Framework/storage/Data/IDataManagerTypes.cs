namespace GameFramework;

/// <summary>The classes the data-manager pool may make managers of, in a stable order: by default the game's
/// public classes by declaration; a test registers its own.</summary>
internal interface IDataManagerTypes
{
    IEnumerable<Type> Candidates();
}
