using BenchmarkDotNet.Attributes;
using Platform.Rendering;
using Platform.Text;

namespace GameFramework.Bench;

/// <summary>
/// Laying out a 200-character label wrapped at 600 pixels, per script: cold with a fresh font (empty atlas,
/// every glyph rasterised), warm with every glyph already in the atlas, and reshaped: warm, but with a text
/// that changed since its last layout (a counter in front), so it is shaped again.
/// </summary>
[MemoryDiagnoser]
public class TextLayoutBenchmark
{
    private const string Latin = "Load the truck before the timer runs out: every piece turns with a tap and drops with a drag. ";
    private const string Chinese = "把家具装进卡车的货舱里，每一块都能旋转，拖动即可放下。完成关卡可以获得金币和道具奖励。";
    private const string Arabic = "حمّل الشاحنة قبل أن ينتهي الوقت: كل قطعة تدور بلمسة وتسقط بالسحب. أكمل المستوى لتربح العملات. ";
    private const string Thai = "บรรทุกรถให้เต็มก่อนหมดเวลา ทุกชิ้นหมุนได้ด้วยการแตะและวางได้ด้วยการลาก ผ่านด่านเพื่อรับเหรียญ ";

    private const int Variants = 1000;

    private List<StyledCharacter> _text = [];
    private readonly List<List<StyledCharacter>> _changed = [];
    private CompositeFont _warm = null!;
    private int _next;

    [Params("Latin", "Chinese", "Arabic", "Thai")]
    public string Script { get; set; } = "Latin";

    [GlobalSetup]
    public void SetUp()
    {
        var sample = Script switch { "Chinese" => Chinese, "Arabic" => Arabic, "Thai" => Thai, _ => Latin };
        var label = string.Concat(Enumerable.Repeat(sample, 200 / sample.Length + 1))[..200];
        _text = RichText.Parse(label, Rgba32.White, marks: true);
        _warm = SystemFontSet.Default;
        TextLayout.Build(_warm, _text, 28, 1f, 600f);
        for (var i = 0; i < Variants; i++)
        {
            _changed.Add(RichText.Parse($"{i:000} {label}"[..200], Rgba32.White, marks: true));
            TextLayout.Build(_warm, _changed[i], 28, 1f, 600f);
        }
    }

    [Benchmark]
    public int Cold() => TextLayout.Build(new CompositeFont("cold", _warm.Faces), _text, 28, 1f, 600f).Glyphs.Count;

    [Benchmark]
    public int Warm() => TextLayout.Build(_warm, _text, 28, 1f, 600f).Glyphs.Count;

    [Benchmark]
    public int Reshaped() => TextLayout.Build(_warm, _changed[_next++ % Variants], 28, 1f, 600f).Glyphs.Count;
}
