using BenchmarkDotNet.Attributes;

namespace GameFramework.Bench;

/// <summary>XXTEA over 1 MiB, as when a configuration bundle is deciphered, beside a plain copy of as many bytes (MB/s = 1.048576 / mean seconds).</summary>
[MemoryDiagnoser]
public class XXTEABenchmark
{
    private readonly byte[] _plain = new byte[1 << 20];
    private readonly byte[] _copy = new byte[1 << 20];
    private byte[] _cipher = [];

    [GlobalSetup]
    public void SetUp()
    {
        new Random(7).NextBytes(_plain);
        _cipher = XXTEAHelper.Encrypt(_plain, "PomTakVeru");
    }

    [Benchmark(Baseline = true)]
    public byte[] Copy1MiB()
    {
        _plain.AsSpan().CopyTo(_copy);
        return _copy;
    }

    [Benchmark]
    public byte[] Encrypt1MiB() => XXTEAHelper.Encrypt(_plain, "PomTakVeru");

    [Benchmark]
    public byte[] Decrypt1MiB() => XXTEAHelper.Decrypt(_cipher, "PomTakVeru");
}
