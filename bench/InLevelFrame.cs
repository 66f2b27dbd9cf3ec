/*
 * Brings the shipped game to a playable level and turns one of its frames into a FloorScene. Start
 * sets the folders, registers the game with the host, loads its first scene, clicks the button for
 * the waiting customer and waits until the level takes input. CaptureFloor does this on a headless
 * host, then Capture converts the world and UI draw lists into plain arrays. On the way it changes
 * conventions: z is mirrored, matrices are transposed, and UI y runs downwards. Meshes and
 * textures are stored once each and referred to by index.
 */
using System.Numerics;
using GameFramework.Floor;
using Platform.Bundles;
using Platform.Files;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Threading;
using Platform.UI;
using Platform.UI.Events;
using Proj_Pelloway;
using Proj_Pelloway.Showcase;
using Proj_Pelloway.UI.MainMenu;
using Raylib_cs;
using Mesh = Platform.Rendering.Mesh;

namespace GameFramework.Bench;

/// <summary>
/// The shipped game started as the program starts it, up to a level that takes touches with the in-level screen
/// over it; and that frame's content taken out as the floor scene that draws the same with raw library calls.
/// </summary>
internal static class InLevelFrame
{
    /// <summary>
    /// The limit for each wait on its own; Start makes two such waits.
    /// </summary>
    private const int MaxFrames = 3000;

    /// <summary>Starts the game on the host and plays the first customer's level up to where it takes touches.</summary>
    public static void Start(GameHost host, string dataHome)
    {
        AppFolders.AppName = "Pelloway";
        AppFolders.PersistentDataOverride = dataHome;
        // Content comes from the built game's folder, while saved data goes to the caller's
        // dataHome. Both are set before the app is initialized below.
        AppFolders.StreamingAssetsOverride = Path.Combine(PlaySceneFrameBenchmark.GameBuildFolder(), "StreamingAssets");
        GamePath.Instance.FindMineGamePath();
        RewardVideoScene.PressesItself = true;
        APPInfo.InitializeApp();
        GameFrameworkLoad.Register(host.World);
        MineGameMain.Register(host.World);
        GameLaunch.AfterFirstScene(host.World);
        GlobalData.MineAppName = AppSetting.MineGameName;
        host.World.Scenes.Load(GameFrameworkLoad.SceneName);
        // A function rather than a value, because the UI module may not exist yet while the first
        // frames run; each poll asks again and a null just means waiting on.
        var screens = (Func<UIModule?>)(() => GameFrameEntry.HaveModule<UIModule>());
        Require(host.RunUntil(() => screens()?.GetUI<MainUI>() is { IsInstance: true, NpcReady: true, CurrentNpc: not null } main
            && main.Get("btnChose") is { ActiveInHierarchy: true }, MaxFrames), "no customer stood ready");
        // A window's pointer is the real mouse: the click goes to the button as the pointer would send it.
        var choose = screens()!.GetUI<MainUI>()!.Get("btnChose")!;
        // Posting defers the click to the main thread's queue, so it is handled while the host
        // runs frames in the wait below.
        MainThread.Post(() => UiEventRouting.Send<IPointerClickReceiver>(choose, r => r.PointerClicked(PointerEventSystem.Current!.Pointer)));
        Require(host.RunUntil(() => MoveControl.Instance is { isValid: true } && !LevelControl.I.isLoading, MaxFrames), "the level never stood");
        // The level is already playable here; the captured frame is the one reached 300 frames
        // later.
        host.RunFrames(300);
    }

    /// <summary>The floor of the game's in-level frame: its screen passes with their meshes and its UI, as drawn.</summary>
    public static FloorScene CaptureFloor(string dataHome)
    {
        // The size equals the floor window's, so the captured UI pixels fit it one to one. The
        // host can be disposed on return because the scene holds only arrays copied out of it.
        using var host = new HeadlessHost { ScreenWidth = FloorProgram.Width, ScreenHeight = FloorProgram.Height };
        Start(host, dataHome);
        return new Capture().Take(host.WorldDrawList, UiDrawList.Build(host.World), FloorProgram.Height);
    }

    private static void Require(bool held, string what)
    {
        // A wait that runs out of frames ends here with an exception, so a half-loaded game is
        // never measured or captured.
        if (!held)
        {
            throw new InvalidOperationException("The in-level frame did not come up: " + what + ".");
        }
    }

    private sealed class Capture
    {
        private static readonly Matrix4x4 s_flipZ = Matrix4x4.CreateScale(1f, 1f, -1f);
        private readonly Dictionary<Mesh, int> _meshes = new();
        private readonly List<FloorMesh> _meshData = new();
        private readonly Dictionary<TextureImage, int> _textures = new();
        private readonly List<FloorTexture> _textureData = new();
        /// <summary>
        /// Stands in for the texture of UI commands that have none, so every batch has a texture
        /// index and its vertex colours show unchanged.
        /// </summary>
        private readonly TextureImage _white = TextureImage.Solid("white", 1, 1, Rgba32.White);

        public FloorScene Take(WorldDrawList world, UiDrawList ui, int screenHeight)
        {
            // Only cameras that draw to the screen are taken. ToArray matters here and on the next
            // line: it runs Pass and Batch at once, and these fill the mesh and texture lists that
            // are read just after.
            var passes = world.Cameras.Where(p => p.Renders && p.Target is null).Select(Pass).ToArray();
            var batches = ui.Commands.Where(c => c.WritesColour && c.Vertices.Count > 0).Select(c => Batch(c, screenHeight)).ToArray();
            return new FloorScene(_meshData.ToArray(), _textureData.ToArray(), passes, batches);
        }

        private FloorPass Pass(CameraDrawList pass)
        {
            var camera = pass.Camera;
            // Items that aren't mesh renderers, or that lack a mesh or material, are left out. The
            // world matrix is for row vectors, so the z flip is multiplied on the right, and the
            // transpose then gives the column-vector form. A vertex at world (1, 2, 3) ends up at
            // (1, 2, -3).
            var draws = pass.Draws.Where(d => d.Item is MeshRenderer { Mesh: not null, SharedMaterial: not null })
                .Select(d => (MeshRenderer)d.Item)
                .Select(r => new FloorDraw(MeshIndex(r.Mesh!), Matrix4x4.Transpose(r.Transform.WorldMatrix * s_flipZ), Colour(r.SharedMaterial!.Colour)))
                .ToArray();
            // The camera is mirrored like the meshes, or it would look at the wrong side of the
            // scene. A camera at (0, 5, -10) looking along +z moves to (0, 5, 10) with its target
            // at (0, 5, 9).
            var position = Mirror(camera.Transform.Position);
            var view = new Camera3D(position, position + Mirror(camera.Transform.Forward), Mirror(camera.Transform.Up), camera.EffectiveFieldOfView,
                CameraProjection.Perspective);
            // A depth-only pass gets no top colour, which makes the floor scene skip its clear and
            // draw over the earlier passes. A bottom colour is passed on only together with a top
            // one.
            var clears = pass.Clear != CameraClear.DepthOnly;
            return new FloorPass(view, camera.NearClip, camera.FarClip, clears ? Colour(camera.Background) : null,
                clears && camera.BackgroundBottom is { } bottom ? Colour(bottom) : null, draws);
        }

        private FloorUiBatch Batch(UiDrawCommand command, int screenHeight)
        {
            var vertices = command.Vertices;
            // Rounds down to whole triangles: 8 vertices give 6, and the last two are dropped.
            var count = vertices.Count / 3 * 3;
            var (points, uvs, colours) = (new float[2 * count], new float[2 * count], new byte[4 * count]);
            for (var i = 0; i < count; i++)
            {
                var v = vertices[i];
                // Vertices go through the command's world matrix, then from canvas to screen
                // pixels. Screen y counts up from the bottom, so it is turned over: on a height of
                // 960, y 900 becomes 60. The v coordinate is turned over too, 0.25 becoming 0.75.
                var p = command.Canvas.UiToScreenPoint(Vector3.Transform(v.Position, command.World));
                (points[2 * i], points[2 * i + 1]) = (p.X, screenHeight - p.Y);
                (uvs[2 * i], uvs[2 * i + 1]) = (v.Uv0.X, 1f - v.Uv0.Y);
                (colours[4 * i], colours[4 * i + 1], colours[4 * i + 2], colours[4 * i + 3]) = (v.Colour.R, v.Colour.G, v.Colour.B, v.Colour.A);
            }
            return new FloorUiBatch(TextureIndex(command.Texture ?? _white), points, uvs, colours);
        }

        private int MeshIndex(Mesh mesh)
        {
            if (!_meshes.TryGetValue(mesh, out var index))
            {
                // The count before adding is the position the new mesh will take, so the index and
                // the list must be extended together.
                index = _meshes[mesh] = _meshData.Count;
                // Vertices are copied without mirroring, since each draw's transform already holds
                // the flip.
                _meshData.Add(new FloorMesh(
                    mesh.Positions.SelectMany(p => new[] { p.X, p.Y, p.Z }).ToArray(),
                    mesh.Normals.SelectMany(n => new[] { n.X, n.Y, n.Z }).ToArray(),
                    mesh.Uvs.SelectMany(uv => new[] { uv.X, uv.Y }).ToArray(),
                    mesh.Colours.SelectMany(c => new[] { c.RByte, c.GByte, c.BByte, c.AByte }).ToArray(),
                    // Mirroring z turns every triangle over; swapping two corners turns it back.
                    Enumerable.Range(0, mesh.TriangleCount)
                        .SelectMany(t => new[] { (ushort)mesh.Indices[3 * t], (ushort)mesh.Indices[3 * t + 2], (ushort)mesh.Indices[3 * t + 1] }).ToArray()));
            }
            return index;
        }

        private int TextureIndex(TextureImage texture)
        {
            if (!_textures.TryGetValue(texture, out var index))
            {
                index = _textures[texture] = _textureData.Count;
                // The pixels are cloned so that the floor scene doesn't share the game's array.
                _textureData.Add(new FloorTexture(texture.Width, texture.Height, (byte[])texture.Pixels.Clone()));
            }
            return index;
        }

        private static Vector3 Mirror(Vector3 v) => v with { Z = -v.Z };

        private static Color Colour(Rgba colour) => new(colour.RByte, colour.GByte, colour.BByte, colour.AByte);
    }
}
