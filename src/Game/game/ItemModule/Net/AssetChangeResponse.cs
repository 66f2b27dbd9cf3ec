using GameFramework.Net.Http;

namespace ItemModule;

/// <summary>A server reply about changed items; declared for the reply's shape, nothing sends or reads it yet.</summary>
public sealed class AssetChangeResponse : IResponseData
{
    public Data? data;

    public sealed class Data
    {
        public Ace? ace;
    }
}
