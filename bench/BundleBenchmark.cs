/*
 * Times three bundle operations against data that SetUp builds once in memory: opening a 30-table
 * configuration bundle from enciphered bytes, loading one text asset again, and running a host
 * frame after the bundle manager is initialized. SetUp keeps the plain bytes open in one bundle
 * for the asset load and hands the enciphered copy to the opening benchmark. TearDown shuts the
 * manager and unloads the bundles before it disposes of the host.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Platform.Bundles;
using Platform.Hosting;

namespace GameFramework.Bench;

/// <summary>Opening the configuration bundle (decipher and open from memory), a warm asset load, and an idle manager frame.</summary>
[MemoryDiagnoser]
public class BundleBenchmark
{
    private const string Key = "Seed1234";
    private byte[] _encipheredConfig = null!;
    private ContentBundle _open = null!;
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        var writer = new BundleWriter("data/config.gbundle");
        for (var i = 0; i < 30; i++)
        {
            // The value is row times table, so row 3 of Table7 holds 21.
            var rows = string.Join(",", Enumerable.Range(0, 100).Select(r => $"{{\"id\":{r},\"name\":\"row{r}\",\"value\":{r * i}}}"));
            writer.Add($"Table{i}", BundleAssetKind.Text, Encoding.UTF8.GetBytes("[" + rows + "]"));
        }
        var plain = writer.ToBytes();
        _encipheredConfig = XXTEAHelper.Encrypt(plain, Key);
        _open = ContentBundle.OpenFromMemory(plain)!;
        // This first load makes the later loads of Table7 repeat loads.
        _open.LoadAsset<TextContent>("Table7");
        _host = new HeadlessHost();
        AssetBundleManager.Initialize();
        _host.RunFrames(2);
    }

    [GlobalCleanup]
    public void TearDown()
    {
        AssetBundleManager.Shutdown();
        ContentBundle.UnloadAll(true);
        _host.Dispose();
    }

    [Benchmark]
    public int OpenConfigBundle()
    {
        var bundle = ContentBundle.OpenFromMemory(LocalFileCrypto.DecryptAssetBytes(_encipheredConfig, Key))!;
        bundle.Unload(false);
        return bundle.AssetNames.Count;
    }

    [Benchmark]
    public TextContent? WarmAssetLoad() => _open.LoadAsset<TextContent>("Table7");

    [Benchmark]
    public void IdleManagerFrame() => _host.RunFrame();
}
