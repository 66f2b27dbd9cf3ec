/*
 * Keys ABTestManager's per-version dictionaries; its node names map to these values.
 */
namespace Proj_Pelloway;

public enum ABVersionEnum
{
    Last = 0,
    Current = 1,
    Old = 2,
}
