/*
 * Ways to buy a product, cast from table integers, so the values must stay.
 */
namespace ItemModule;

public enum ProductBuyType
{
    None = -1,
    Ad = 0,
    ItemExchange = 1,
    Free = 3,
}
