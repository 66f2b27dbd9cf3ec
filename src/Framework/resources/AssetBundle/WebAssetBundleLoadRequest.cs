using Platform.Bundles;

namespace GameFramework;

/// <summary>Fetches a plain bundle by address and opens it from memory (the web mini-game mode).</summary>
public sealed class WebAssetBundleLoadRequest(string url) : FetchedAssetBundleLoadRequest(url)
{
    protected override ContentBundle? Open(byte[] fetched) => ContentBundle.OpenFromMemory(fetched, Url);
}
