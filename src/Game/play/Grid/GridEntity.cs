using System.Numerics;
using GameFramework;
using Proj_Pelloway.Item;
using Platform.Rendering;
using Platform.Scene;
using Platform.Tweening;

namespace Proj_Pelloway;

/// <summary>
/// The truck's hold in the scene: its cells (<see cref="GridCells"/>), placing and scoring pieces, the floor
/// markers under a dragged piece and the warning plane on top. The floor lookup assumes an unturned, unscaled grid.
/// </summary>
public sealed class GridEntity : Component
{
    /// <summary>Width of a floor cell line, in cells.</summary>
    public const float FloorLineWidth = 0.035f;

    private readonly List<CellPlaceMarker> _cellMarkers = new();

    private GridCells _cells = new(5, 5, 5);

    public static GridEntity? Instance => WorldServices.Current.Find<GridEntity>();

    public SceneObject? TopEff { get; set; }

    public SceneObject? CellPlaceEff { get; set; }

    public Material? CellPlaceEffMat_green { get; set; }

    public Material? CellPlaceEffMat_red { get; set; }

    public SceneTransform? CarNode { get; set; }

    public SceneObject? debug_left { get; set; }

    public SceneObject? debug_bottom { get; set; }

    /// <summary>The lines between the floor's cells, an aid to aim; sized with the hold.</summary>
    public MeshRenderer? floorLines { get; set; }

    public SceneObject? Mask { get; set; }

    public SceneTransform? PackPos { get; set; }

    public ViewCamera? Main { get; set; }

    public ViewCamera? Model { get; set; }

    /// <summary>Every piece of the level, in the tray or in the hold.</summary>
    public List<ItemEntity> CurItemEntities { get; } = new();

    /// <summary>The scored pieces and the fixed ones, by uid.</summary>
    public Dictionary<int, ItemEntity> placedItems { get; } = new();

    public List<PanelRect> panelRects { get; } = new();

    public SceneObject? carObject { get; set; }

    public bool isValid { get; set; }

    public int FixedBlock { get; set; }

    public GridCells Cells => _cells;

    public int Width => _cells.Width;

    public int Height => _cells.Height;

    public int Length => _cells.Length;

    public IReadOnlyList<CellPlaceMarker> cellMarkers => _cellMarkers;

    /// <summary>Sizes the hold for a level: fresh cells, floor rectangles in X-then-Z order, no placed pieces.</summary>
    public void SetGridSize(int width, int height, int length)
    {
        _cells = new GridCells(width, height, length);
        placedItems.Clear();
        panelRects.Clear();
        for (var x = 0; x < width; x++)
        {
            for (var z = 0; z < length; z++)
            {
                var corner = Transform.TransformPoint(new Vector3(x, 0, z));
                panelRects.Add(new PanelRect { m_Rect = new RectangleF(corner.X, corner.Z, 1, 1), X = x, Z = z });
            }
        }
        isValid = true;
    }

    /// <summary>
    /// Sets the hold up for a fitment: its size and floor, the view for its height, the truck seated under the
    /// truck node and driving in, the fixed pieces placed but hidden (their blocks leave the level's capacity),
    /// and the guide planes sized.
    /// </summary>
    public void Validate(FitmentConfig row, SceneObject? truck, float driveIn, ItemTemplates templates)
    {
        SetGridSize(row.Width, row.Height, row.Length);
        HoldCameraView.ApplyHoldHeight(row.Height, Main, Model);
        if (TopEff != null)
        {
            TopEff.SetActive(false);
        }
        if (truck != null && CarNode != null)
        {
            carObject = truck;
            TruckMotion.DriveIn(CarNode, truck, driveIn);
        }
        var fixedBlocks = PlaceFixedPieces(row.InCarItemC, templates);
        LevelControl.I.CarCapacityBlockCount -= fixedBlocks;
        FixedBlock = fixedBlocks;
        ResizeBoundsVisuals();
    }

    /// <summary>The fixed pieces show once the truck stands.</summary>
    public void SetConfigInGridCarVisible()
    {
        foreach (var piece in placedItems.Values)
        {
            if (SceneObject.IsAlive(piece.SceneObject))
            {
                piece.SceneObject.SetActive(true);
            }
        }
    }

    /// <summary>The last level's placed pieces and its truck go.</summary>
    public void Clear()
    {
        DestroyPlacedItems();
        DestroyTruckModel();
    }

    public void DestroyPlacedItems()
    {
        foreach (var piece in placedItems.Values)
        {
            if (SceneObject.IsAlive(piece.SceneObject))
            {
                SceneObject.DestroyImmediate(piece.SceneObject);
            }
        }
        placedItems.Clear();
        HideCellMarkers();
    }

    /// <summary>The truck model under the truck node, destroyed last to first; the hold's guides riding with it stay.</summary>
    public void DestroyTruckModel()
    {
        var children = CarNode?.Children;
        for (var i = (children?.Count ?? 0) - 1; i >= 0; i--)
        {
            var child = children![i].Owner;
            if (child != debug_bottom && child != debug_left && (floorLines == null || child != floorLines.SceneObject))
            {
                SceneObject.DestroyImmediate(child);
            }
        }
        carObject = null;
    }

    /// <summary>Every piece object of the last level, in the tray or in the hold, is destroyed.</summary>
    public void DestroyItemEntities()
    {
        foreach (var piece in CurItemEntities)
        {
            if (SceneObject.IsAlive(piece.SceneObject))
            {
                SceneObject.DestroyImmediate(piece.SceneObject);
            }
        }
        CurItemEntities.Clear();
    }

    /// <summary>The floor, its cell lines and left-wall guides and the warning top, sized to the hold.</summary>
    public void ResizeBoundsVisuals()
    {
        if (floorLines != null)
        {
            floorLines.Mesh = Meshes.GridLines(Width, Length, FloorLineWidth);
        }
        if (debug_bottom != null)
        {
            debug_bottom.Transform.LocalScale = new Vector3(Width, 1f, Length);
        }
        if (debug_left != null)
        {
            debug_left.Transform.LocalScale = new Vector3(Height, 1f, Length);
            debug_left.Transform.LocalPosition = new Vector3(0f, Height, 0f);
        }
        if (TopEff != null)
        {
            TopEff.Transform.LocalScale = new Vector3(Width, 1f, Length);
            TopEff.Transform.LocalPosition = new Vector3(0f, Height + 0.001f, 0f);
        }
    }

    public LogicCell? GetCell(CellPos c) => _cells.GetCell(c);

    public PutResult FitTest(CellPos p, ItemEntity piece, bool ignoreHeight) =>
        _cells.FitTest(p, piece.ShapeInfo, piece.uid, ignoreHeight);

    /// <summary>Places the piece at p unless it fails there; it snaps into its cell and remembers the result.</summary>
    public bool FillItem(CellPos p, ItemEntity piece, bool silent) => Place(p, piece, silent, FitTest(p, piece, true));

    /// <summary>Places the piece at a point whose fit test (with the height ignored) the caller has just run.</summary>
    public bool FillItemTested(CellPos p, ItemEntity piece, PutResult result) => Place(p, piece, silent: false, result);

    public bool FillFixItem(CellPos p, ItemEntity piece) => FillItem(p, piece, true);

    private bool Place(CellPos p, ItemEntity piece, bool silent, PutResult result)
    {
        if (result == PutResult.Fail)
        {
            return false;
        }
        if (!silent && (!piece.InGrid || piece.InGridPos != p))
        {
            LevelControl.I.ScreenShake(ShakeType.Low, 0);
        }
        ClearFillItem(piece);
        if (piece.uid == 0)
        {
            for (var i = 0; i < piece.BlockCount; i++)
            {
                CLog.Error("计算UID错误");
            }
        }
        _cells.Write(p, piece.ShapeInfo, piece.uid);
        piece.putResult = result;
        Snap(piece, p);
        return true;
    }

    /// <summary>Empties the piece's cells if it is in the hold; where it stands in the scene is left alone.</summary>
    public void ClearFillItem(ItemEntity piece)
    {
        if (!piece.InGrid)
        {
            return;
        }
        _cells.Clear(piece.InGridPos, piece.ShapeInfo);
        piece.InGrid = false;
    }

    /// <summary>The lowest level at column (x, z) where the piece does not fail, up to one above the top.</summary>
    public PutResult GetCanFillItemPoint(int x, int z, ItemEntity piece, out CellPos point, bool unused = false) =>
        _cells.GetCanFillPoint(x, z, piece.ShapeInfo, piece.uid, out point);

    /// <summary>The first floor column, x then z, where the piece does not fail; (0, 0) when none. The piece is not turned.</summary>
    public (int X, int Z) GetAutoEnterPanelPoint(ItemEntity piece)
    {
        for (var x = 0; x < Width; x++)
        {
            for (var z = 0; z < Length; z++)
            {
                if (GetCanFillItemPoint(x, z, piece, out _) != PutResult.Fail)
                {
                    return (x, z);
                }
            }
        }
        return (0, 0);
    }

    /// <summary>
    /// The auto-place search: x ascending, z from the far end, three tries a column with a quarter turn after each
    /// miss, so the turn carries on from column to column. Only a full fit is taken.
    /// </summary>
    public CellPos GetAutoEnterGridPoint(ItemEntity piece, out PutResult result)
    {
        result = PutResult.Fail;
        for (var x = 0; x < Width; x++)
        {
            for (var z = Length - 1; z >= 0; z--)
            {
                for (var attempt = 0; attempt < 3; attempt++)
                {
                    result = GetCanFillItemPoint(x, z, piece, out var point);
                    if (result == PutResult.Success)
                    {
                        return point;
                    }
                    piece.RotateListAgain(false);
                }
            }
        }
        return CellPos.Zero;
    }

    /// <summary>The floor cell under a world point (first rectangle in order), or false and (0, 0).</summary>
    public bool GetGridPanelPos(Vector3 world, out (int X, int Z) cell)
    {
        foreach (var rect in panelRects)
        {
            if (rect.Contains(world.X, world.Z))
            {
                cell = (rect.X, rect.Z);
                return true;
            }
        }
        cell = (0, 0);
        return false;
    }

    public Vector3 GetCellCenterPos(int x, int z) => Transform.TransformPoint(new Vector3(x + 0.5f, 0, z + 0.5f));

    /// <summary>A world point beyond the open loading end.</summary>
    public bool OverGridLimitZ(Vector3 world) => Transform.InverseTransformPoint(world).Z < 0;

    /// <summary>One more row of storage; every placed cell keeps its piece.</summary>
    public void GridHeightUp()
    {
        _cells.GrowHeight();
        if (TopEff != null)
        {
            var p = TopEff.Transform.LocalPosition;
            TopEff.Transform.LocalPosition = p with { Y = Height };
        }
        LevelControl.I.ScaleCar();
        PropActions.UseUp(PropActions.Prop.StorageUp);
    }

    /// <summary>Block count (or the packed piece's for a box) times the base block score.</summary>
    public static int ScoreOf(ItemEntity piece) =>
        (piece.PackBlockCount > 0 ? piece.PackBlockCount : piece.BlockCount) * ConfigMgr.Instance.settingConfig.BaseBlockScore;

    /// <summary>Scores a piece the first time it lands; later landings of the same piece score nothing.</summary>
    public void OnSuccessAddItem(ItemEntity piece, object? unused = null)
    {
        if (placedItems.ContainsKey(piece.uid))
        {
            return;
        }
        if (MoveControl.Instance is { } ctrl)
        {
            ctrl.Draged = true;
        }
        placedItems.Add(piece.uid, piece);
        var level = LevelControl.I;
        level.AddScore(ScoreOf(piece), ScreenPointOf(piece));
        level.ScreenShake(ShakeType.Low, 0);
    }

    /// <summary>Records a fixed piece as placed without scoring it.</summary>
    public void AddFixedItem(ItemEntity piece) => placedItems[piece.uid] = piece;

    public void OnRemoveItem(ItemEntity piece)
    {
        if (placedItems.Remove(piece.uid))
        {
            LevelControl.I.ReduceScore(ScoreOf(piece));
        }
    }

    /// <summary>Markers under the piece's bottom blocks: green where a block rests, red on the surface below where it hangs.</summary>
    public void ShowCellMarkers(ItemEntity piece)
    {
        var p = piece.InGridPos;
        var k = 0;
        foreach (var o in piece.ShapeInfo)
        {
            if (o.y != 0)
            {
                continue;
            }
            int cx = p.x + o.x, cy = p.y, cz = p.z + o.z;
            var n = _cells.EmptyRowsBelow(cx, cy, cz);
            var marker = MarkerAt(k++);
            if (marker == null)
            {
                continue;
            }
            marker.markerObject.SetActive(true);
            marker.isResting = n == 0;
            marker.depth = -n;
            if (marker.markerRenderer != null)
            {
                marker.markerRenderer.SharedMaterial = marker.isResting ? CellPlaceEffMat_green : CellPlaceEffMat_red;
            }
            marker.markerObject.Transform.LocalPosition = new Vector3(cx + 0.5f, cy + marker.depth + 0.001f, cz + 0.48f);
        }
    }

    public void HideCellMarkers()
    {
        foreach (var marker in _cellMarkers)
        {
            marker.markerObject.SetActive(false);
        }
    }

    public void PlayTopWarmingEff()
    {
        if (TopEff != null)
        {
            TopEff.SetActive(true);
        }
        if (!PlayerControl.I.GetPlayeeData().showDragDownGuide)
        {
            MsgDispatcher.SendMessage(GlobalEventType.ShowDragDownGuide);
        }
    }

    public void HideTopWarmingEff()
    {
        if (TopEff != null)
        {
            TopEff.SetActive(false);
        }
    }

    public void ShowItemsHighlight(bool on)
    {
        foreach (var piece in CurItemEntities)
        {
            piece.ShowHighlight(on);
        }
    }

    public void SetMask(bool on)
    {
        if (Mask != null)
        {
            Mask.SetActive(on);
        }
    }

    public List<ExportInGridItemInfo> ExportAllInGridItemInfos() => placedItems.Values
        .Where(p => p.InGrid)
        .Select(p => new ExportInGridItemInfo
        {
            ItemID = p.ItemID,
            Rot = p.RotCount,
            InGridPosX = p.InGridPos.x,
            InGridPosY = p.InGridPos.y,
            InGridPosZ = p.InGridPos.z,
        })
        .ToList();

    /// <summary>The node's meshes, hidden ones too, receive no shadows and cast one only while the play view sees them.</summary>
    public void UpdateModelActive(SceneObject node)
    {
        foreach (var renderer in node.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            renderer.ReceiveShadows = false;
            renderer.CastShadows = Main != null && Main.IsVisible(renderer.Bounds);
        }
    }

    public void DisValidate() => isValid = false;

    protected override void OnCreated()
    {
        WorldServices.Current.Set(this);
        if (TopEff != null)
        {
            TopEff.SetActive(false);
        }
        SceneObject.SetActive(false);
    }

    protected override void OnDestroyed() => WorldServices.Current.Forget(this);

    /// <summary>Places each well-formed fixed piece with a template; one that does not fit is logged and dropped.</summary>
    private int PlaceFixedPieces(string[] texts, ItemTemplates templates)
    {
        var blocks = 0;
        foreach (var text in texts)
        {
            if (!FixedItemInfo.TryParse(text, out var info) || !templates.Contains(info.ItemId))
            {
                continue;
            }
            var piece = templates.Create(info.ItemId)!;
            piece.InitConfigSkinAndRot(info.ItemId, info.RotCount);
            piece.Transform.Find("Collider")?.Owner.SetActive(false);
            piece.Transform.Find("deformer")?.Owner.SetActive(false);
            piece.SetAsDefaultLayer(piece.SceneObject);
            if (FillItem(info.Pos, piece, true))
            {
                CurItemEntities.Add(piece);
                AddFixedItem(piece);
                piece.SceneObject.SetActive(false);
                blocks += piece.BlockCount;
            }
            else
            {
                CLog.Error("固定的Item配置错误，请检查");
                SceneObject.DestroyImmediate(piece.SceneObject);
            }
        }
        return blocks;
    }

    private void Snap(ItemEntity piece, CellPos p)
    {
        piece.Transform.KillTweens();
        piece.Transform.SetParent(Transform, false);
        piece.Transform.LocalScale = Vector3.One;
        piece.Transform.LocalPosition = new Vector3(p.x + 0.5f, p.y + 0.5f, p.z + 0.5f);
        piece.Transform.LocalRotation = piece.localRot;
        piece.InGridPos = p;
        piece.InGrid = true;
    }

    private Vector2 ScreenPointOf(ItemEntity piece)
    {
        var anchor = piece.boxCollider_deformer != null ? piece.boxCollider_deformer.Bounds.Center : piece.Transform.Position;
        var moveControl = MoveControl.Instance;
        var camera = moveControl != null && moveControl.main_camera != null ? moveControl.main_camera : ViewCamera.Main;
        if (camera == null)
        {
            return Vector2.Zero;
        }
        var screen = camera.WorldToScreenPoint(anchor);
        return new Vector2(screen.X, screen.Y);
    }

    private CellPlaceMarker? MarkerAt(int index)
    {
        if (index < _cellMarkers.Count)
        {
            return _cellMarkers[index];
        }
        if (CellPlaceEff == null)
        {
            return null;
        }
        var copy = SceneObject.Instantiate(CellPlaceEff, Transform);
        var first = copy.Transform.Children.Count > 0 ? copy.Transform.Children[0].Owner : copy;
        var marker = new CellPlaceMarker { markerObject = copy, markerRenderer = first.GetComponent<MeshRenderer>() };
        _cellMarkers.Add(marker);
        return marker;
    }
}
