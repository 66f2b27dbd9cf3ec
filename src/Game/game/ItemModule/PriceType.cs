/*
 * Pricing rules that ProductPrices casts from table integers, so renumbering changes prices.
 */
namespace ItemModule;

public enum PriceType
{
    Fixed = 0,
    RangeRandom = 1,
    EnumSeq = 2,
    EnumRandom = 3,
    ArithProg = 4,
    GeomProg = 5,
}
