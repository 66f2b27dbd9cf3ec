/*
 * Setup fills a headless world with turned box colliders and looping tweens, then runs one frame
 * before anything is measured. One benchmark casts a fixed ray into a reused hit buffer; the other
 * advances the world's tweens directly by a sixtieth of a second, without a host frame.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Geometry;
using Platform.Hosting;
using Platform.Physics;
using Platform.Scene;
using Platform.Tweening;

namespace GameFramework.Bench;

/// <summary>The per-touch ray cast against a full scene of boxes, and one tween update of many running tweens.</summary>
[MemoryDiagnoser]
public class PlayPlatformBenchmark
{
    private const int Boxes = 200;
    private const int RunningTweens = 500;

    private readonly RayHit[] _hits = new RayHit[10];
    private HeadlessHost _host = null!;
    private Ray _ray;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost();
        for (var i = 0; i < Boxes; i++)
        {
            var box = new SceneObject($"Box {i}").AddComponent<BoxCollider>();
            // Integer division stacks the boxes 10 wide, 4 high and 5 deep: box 57 lands at x 7, y
            // 1 (5 % 4), z 1.
            box.Transform.Position = new Vector3(i % 10, i / 10 % 4, i / 40);
            box.Transform.EulerAngles = new Vector3(0f, i * 7f, 0f);
            // Layers cycle through 0, 1 and 2; the ray cast's mask names only 0 and 1, which
            // leaves out 66 boxes.
            box.SceneObject.Layer = i % 3;
        }
        for (var i = 0; i < RunningTweens; i++)
        {
            var target = new SceneObject($"Tweened {i}").Transform;
            target.TweenLocalMove(new Vector3(i, 1f, 2f), 1f).SetLoops(Tween.Endless, LoopType.Yoyo);
        }
        _ray = new Ray(new Vector3(4.5f, 1.5f, -5f), new Vector3(0.01f, 0f, 1f));
        _host.RunFrame();
    }

    [GlobalCleanup]
    public void TearDown() => _host.Dispose();

    [Benchmark]
    public int RayCastAgainst200Boxes() => SceneQueries.RayCast(_ray, _hits, 1000f, LayerMask.Of(0) | LayerMask.Of(1));

    [Benchmark]
    public void AdvanceFiveHundredTweens() => _host.World.Tweens.Advance(1f / 60f, 1f / 60f);
}
