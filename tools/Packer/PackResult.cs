/*
 * Carries a run's outcome; warnings alone do not make it fail.
 */
namespace Pelloway.Packer;

public sealed record PackResult(IReadOnlyList<PackedBundle> Bundles, IReadOnlyList<string> Warnings, IReadOnlyList<string> Errors)
{
    public bool Succeeded => Errors.Count == 0;
}
