/*
 * Setup builds one UserData and serialises it, so the write benchmark works on a fixed object and
 * the read benchmark parses text the same codec produced.
 */
using BenchmarkDotNet.Attributes;

namespace GameFramework.Bench;

/// <summary>The framework JSON codec over a preference file of 100 keys.</summary>
[MemoryDiagnoser]
public class PreferenceJsonBenchmark
{
    private UserData _data = new();
    private string _text = string.Empty;

    [GlobalSetup]
    public void SetUp()
    {
        // Keys whose index divides by three carry a text, 34 of them; the other 66 pass null.
        _data = new UserData
        {
            UserDataList = Enumerable.Range(0, 100)
                .Select(i => UserVariable.BuildVariable("GF_Key" + i, i % 3 == 0 ? "text " + i : null, i, i / 7f))
                .ToList(),
        };
        _text = Json.Instance.ToJson(_data);
    }

    [Benchmark]
    public string Write100Keys() => Json.Instance.ToJson(_data);

    [Benchmark]
    public UserData? Read100Keys() => Json.Instance.ToObject<UserData>(_text);
}
