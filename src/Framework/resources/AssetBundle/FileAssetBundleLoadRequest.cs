using Platform.Bundles;

namespace GameFramework;

/// <summary>Opens a bundle file whose content starts at a byte offset (behind a masking head, or at 0).</summary>
public sealed class FileAssetBundleLoadRequest : AssetBundleLoadRequest
{
    private readonly BundleOpenRequest _request;

    /// <param name="crc">Check value; 0, and not checked.</param>
    public FileAssetBundleLoadRequest(string path, uint crc, ulong offset) =>
        _request = ContentBundle.OpenFromFileAsync(path, (long)offset);

    public override bool IsDone
    {
        get
        {
            if (!_request.IsDone)
            {
                return false;
            }
            m_assetBundle = _request.Bundle;
            return true;
        }
    }

    public override bool IsError => false;

    public override float Progress => _request.Progress;
}
