using System.Text.Json;
using BenchmarkDotNet.Attributes;

namespace GameFramework.Bench;

/// <summary>
/// The framework JSON reader beside System.Text.Json's document parser, over a preference file of N entries
/// (one small object per key), so that growth and bytes per key show.
/// </summary>
[MemoryDiagnoser]
public class JsonReadBenchmark
{
    private string _text = string.Empty;

    [Params(1_000, 10_000, 100_000)]
    public int Keys { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        var data = new UserData
        {
            UserDataList = Enumerable.Range(0, Keys)
                .Select(i => UserVariable.BuildVariable("GF_Key" + i, i % 3 == 0 ? "text " + i : null, i, i / 7f))
                .ToList(),
        };
        _text = Json.Instance.ToJson(data);
    }

    [Benchmark(Baseline = true)]
    public JsonData? FrameworkReader() => JsonHelper.GetJsonData(_text);

    [Benchmark]
    public int SystemTextJsonDocument()
    {
        using var document = JsonDocument.Parse(_text);
        return document.RootElement.GetProperty("UserDataList").GetArrayLength();
    }
}
