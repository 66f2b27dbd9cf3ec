using Platform.Bundles;
using Platform.Net;

namespace GameFramework;

/// <summary>A raw load that fetches the whole bundle into memory and opens it from there, once.</summary>
public abstract class FetchedAssetBundleLoadRequest : AssetBundleLoadRequest
{
    private readonly LocalWebRequest _request;
    private bool _opened;

    protected FetchedAssetBundleLoadRequest(string url) => _request = LocalWebRequest.Get(url);

    public string Url => _request.Url;

    public override bool IsDone
    {
        get
        {
            if (!_request.IsDone)
            {
                return false;
            }
            if (!_opened && !IsError)
            {
                _opened = true;
                m_assetBundle = Open(_request.Data!);
            }
            return true;
        }
    }

    public override bool IsError => _request.IsNetworkError;

    public override float Progress => _request.Progress;

    /// <summary>The bundle in the fetched bytes; null when they hold none.</summary>
    protected abstract ContentBundle? Open(byte[] fetched);
}
