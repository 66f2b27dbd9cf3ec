/*
 * Loads the packaged config, builds a level from it and plays that level without input.
 * CargoLoader starts the load and hands over to BuildLevel, which creates the cameras, grid and
 * move control, registers them with LevelControl and loads the level. The resulting tray goes to
 * CargoAutoPlayer, whose routine moves the pieces into the hold in turn. LevelControl.I is shared
 * state: the entities must be registered before the level loads, and the floor can be laid only
 * afterwards.
 */
using System.Collections;
using System.Numerics;
using GameFramework;
using Platform.Rendering;
using Platform.Routines;
using Platform.Scene;
using Platform.Timing;
using Proj_Pelloway;

namespace Proj_Pelloway.Showcase;

/// <summary>
/// A packaged level played by itself: the first fitment's hold with its fixed piece, the tray of pieces, and each
/// piece in turn flown into the first cell that fits, until the level passes.
/// </summary>
public static class CargoScene
{
    public const string Name = "cargo";

    public static void Build() => new SceneObject("Cargo").AddComponent<CargoLoader>();

    /// <summary>Loads "data/config" through the resources module, then builds the level.</summary>
    public sealed class CargoLoader : Component
    {
        protected override void OnCreated()
        {
            ShippedConfig.StartResources();
            StartRoutine(ShippedConfig.Load(OnConfigLoaded));
        }

        /// <summary>
        /// This component derives from Component, not from ShowcaseDriver, so it steps the
        /// framework itself, with both scaled and unscaled time.
        /// </summary>
        protected override void OnUpdate() => GameFrameEntry.Update(EngineTime.DeltaTime, EngineTime.UnscaledDeltaTime);

        private static void OnConfigLoaded(ResourcesInfo? info)
        {
            // The game's config is set up before BuildLevel, which loads a level through
            // LevelControl.
            ShippedConfig.InitGame(info);
            BuildLevel();
        }
    }

    private static void BuildLevel()
    {
        var main = AddCamera("Main", 0, CameraClear.Background, ~LayerMask.FromNames("Scenes11").Bits);
        var model = AddCamera("Model", 1, CameraClear.DepthOnly, LayerMask.FromNames("Scenes11"));
        var grid = new SceneObject("Grid").AddComponent<GridEntity>();
        (grid.Main, grid.Model) = (main, model);
        // A plane of 1 by 1, hidden for now; AddFloor scales it to the hold once the level's width
        // and length are known.
        grid.TopEff = AddPlane(grid.SceneObject, "TopEff", 1f, new Material("top_warning", new Rgba(0.95f, 0.2f, 0.2f, 0.3f)) { Transparent = true });
        grid.TopEff.SetActive(false);
        grid.CellPlaceEff = AddMarkerTemplate();
        grid.CellPlaceEffMat_green = new Material("CellPlaceEffMat_green", new Rgba(0.3f, 0.85f, 0.35f));
        grid.CellPlaceEffMat_red = new Material("CellPlaceEffMat_red", new Rgba(0.9f, 0.25f, 0.25f));
        grid.CarNode = new SceneObject("CarNode").Transform;

        var move = new SceneObject("MoveControl").AddComponent<MoveControl>();
        move.items = new SceneObject("items").Transform;
        move.items.Position = new Vector3(-6f, 0f, -3f);

        // The grid's effects, materials and car node and the move control's item root are filled
        // in by now, so LevelControl receives complete entities.
        LevelControl.I.InitGameEntities(grid, move);
        var templates = ItemTemplates.Load();
        LevelContent.Register(templates, []);
        var tray = LevelControl.I.LoadLevel(templates);
        // Reads the grid's cells and size, so it comes after LoadLevel.
        AddFloor(grid);
        // Tray is assigned right after the component is added and read when OnStart runs; until
        // then it is an empty list, with which the player would go straight to the final check.
        grid.SceneObject.AddComponent<CargoAutoPlayer>().Tray = tray;
    }

    /// <summary>Flies the tray pieces into the hold one by one and passes the level when it is full enough.</summary>
    public sealed class CargoAutoPlayer : Component
    {
        public List<ItemEntity> Tray { get; set; } = new();

        protected override void OnStart() => StartRoutine(Play());

        private IEnumerator Play()
        {
            var grid = GetComponent<GridEntity>()!;
            // Large pieces go first, while the hold is emptiest: block counts 2, 5, 3 are played
            // as 5, 3, 2. The sort works on its own copy, so changes to Tray during the waits
            // don't disturb the loop.
            foreach (var piece in Tray.OrderByDescending(p => p.BlockCount))
            {
                yield return new WaitForGameSeconds(0.4f);
                // The cell is looked up after the wait, piece by piece, so the search sees the
                // hold as the earlier pieces left it.
                var target = grid.GetAutoEnterGridPoint(piece, out var result);
                if (result != PutResult.Success)
                {
                    // A piece that doesn't fit is passed over and not tried again, even if later
                    // ones go in.
                    continue;
                }
                piece.FZAnimation(grid, target);
                // Gives the flight time to finish before the score is logged; with the pause
                // above, placed pieces follow each other about 1.7 seconds apart.
                yield return new WaitForGameSeconds(1.3f);
                CLog.Log($"得分 {LevelControl.I.LevelScore} 星级 {LevelControl.I.UpdateStarLevel()}");
            }
            // Runs once, after each piece has had its turn, whether or not it found a place.
            LevelControl.I.CheckFull();
        }
    }

    private static ViewCamera AddCamera(string name, int depth, CameraClear clear, LayerMask mask)
    {
        var camera = new SceneObject(name).AddComponent<ViewCamera>();
        camera.Transform.Position = new Vector3(-1.5f, 10.5f, -9.5f);
        camera.Transform.LookAt(new Vector3(1.5f, 0.5f, 1.5f));
        camera.FieldOfView = 55f;
        camera.Depth = depth;
        camera.Clear = clear;
        camera.CullingMask = mask;
        camera.Background = new Rgba(0.55f, 0.75f, 0.86f);
        return camera;
    }

    private static SceneObject AddMarkerTemplate()
    {
        var marker = new SceneObject("CellPlaceEff");
        // The plane extends from its corner, so moving it by half of 0.92 along x and z centres it
        // on the marker's own position.
        AddPlane(marker, "quad", 0.92f, null).Transform.LocalPosition = new Vector3(-0.46f, 0f, -0.46f);
        marker.SetActive(false);
        return marker;
    }

    /// <summary>The guide floor: a tile per cell, scaled to the level's hold.</summary>
    private static void AddFloor(GridEntity grid)
    {
        var light = new Material("cell_light", new Rgba(0.42f, 0.47f, 0.55f));
        var dark = new Material("cell_dark", new Rgba(0.36f, 0.41f, 0.49f));
        foreach (var rect in grid.panelRects)
        {
            // Even sums of X and Z are light and the rest dark, so cell 0 0 is light and 1 0 dark.
            var tile = AddPlane(grid.SceneObject, $"cell {rect.X} {rect.Z}", 0.96f, (rect.X + rect.Z) % 2 == 0 ? light : dark);
            tile.Transform.LocalPosition = new Vector3(rect.X + 0.02f, 0.001f, rect.Z + 0.02f);
        }
        // The plane measures 1 by 1, so the scale equals its size: a hold 3 wide and 5 long gives
        // a 3 by 5 warning plane.
        grid.TopEff!.Transform.LocalScale = new Vector3(grid.Width, 1f, grid.Length);
    }

    /// <summary>
    /// The material may be null, as for the marker's quad, which is created without one.
    /// </summary>
    private static SceneObject AddPlane(SceneObject parent, string name, float size, Material? material)
    {
        var plane = new SceneObject(name);
        plane.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        var renderer = plane.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Plane(size, size);
        renderer.SharedMaterial = material;
        renderer.CastShadows = false;
        return plane;
    }
}
