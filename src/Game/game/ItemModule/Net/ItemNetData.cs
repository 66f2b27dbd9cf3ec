/*
 * Pairs an item id with a number for the lists in Ace.
 */
using GameFramework.Net.Http;

namespace ItemModule;

public sealed class ItemNetData : IRequesData
{
    public int id { get; set; }

    public int number { get; set; }
}
