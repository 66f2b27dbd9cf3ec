using System.Numerics;
using GameFramework;
using Platform.Geometry;
using Platform.Input;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;

namespace Proj_Pelloway;

/// <summary>
/// The tray and the finger's control over pieces: the tray scrolls and coasts, an upward drag lifts a piece into
/// the hold where it snaps cell by cell, a drag past the open end returns it, a tap turns it or spends an armed prop;
/// the mouse wheel over the tray swipes it. The input manager reports window pixels; the distances of a gesture are
/// reference pixels of the 720 × 1280 phone screen, and the one conversion is <see cref="DragGesture"/>'s. A dragged
/// piece follows the floor point under the pointer, so it keeps pace with the pointer in any window and view.
/// </summary>
public sealed class MoveControl : Component
{
    /// <summary>Input pause after a piece is placed.</summary>
    public const float PauseAfterPlacementSeconds = 0.666f;

    public const float TapLockSeconds = 0.5f;

    public const float RayDistance = 1000f;

    public const int PackItemId = 3001;
    public const int AutoPlaceItemId = 3002;
    public const int StorageUpItemId = 3003;

    public const string NoRoomTip = "Pelloway_PropTip_NoRoom";
    public const string UsedPackTip = "Pelloway_PropTip_UsedDB";

    public static readonly Vector3 TrayRestPosition = new(-0.8f, 0f, 1.2f);

    /// <summary>The world x of the tray's visible middle.</summary>
    public const float ViewCenterX = 17.5f;

    /// <summary>The box round a piece's whole shape.</summary>
    private const string ShapeBoxName = "deformer";

    private static readonly (int X, int Z) s_noPanel = (-1, -1);

    private readonly RayHit[] _rayHits = new RayHit[10];
    private readonly TrayInertia _inertia = new();
    private readonly DragGesture _gesture = new();
    private float _dragedUntil = float.NegativeInfinity;
    private float _tapLockedUntil = float.NegativeInfinity;
    private Vector3 _grabOffset;
    private int _childCountAtTouch;

    public MoveControl() => Props = new PropActions(this);

    public static MoveControl? Instance => WorldServices.Current.Find<MoveControl>();

    /// <summary>A prop flight is running; input waits for it.</summary>
    public static bool UsingProp { get; set; }

    /// <summary>Tray stacks by model name (channel B shows one slot per stack).</summary>
    public Dictionary<string, List<ItemEntity>> ModelStacks { get; } = new();

    /// <summary>The tray node; its children are the tray pieces in tray order.</summary>
    public SceneTransform? items { get; set; }

    /// <summary>The tray's visible area; its centre decides where a returning piece goes.</summary>
    public BoxCollider? moveAreaBoxCollider { get; set; }

    public ViewCamera? main_camera { get; set; }

    public SceneObject? NPC_CameraObj { get; set; }

    public GridEntity? gridEntity { get; set; }

    /// <summary>The level's piece templates; the pack box is made from them.</summary>
    public ItemTemplates? templates { get; set; }

    /// <summary>Lowest local x of the tray (scrolled fully left).</summary>
    public float MinX { get; private set; } = -13.77f;

    public bool isValid { get; private set; }

    /// <summary>The props' armed state and their work on the play.</summary>
    public PropActions Props { get; }

    public bool isDBItemState
    {
        get => Props.IsArmed(PropActions.Prop.Pack);
        set => Props.Arm(PropActions.Prop.Pack, value);
    }

    public bool isFZItemState
    {
        get => Props.IsArmed(PropActions.Prop.AutoPlace);
        set => Props.Arm(PropActions.Prop.AutoPlace, value);
    }

    public bool isKRItemState
    {
        get => Props.IsArmed(PropActions.Prop.StorageUp);
        set => Props.Arm(PropActions.Prop.StorageUp, value);
    }

    public bool UsedKR
    {
        get => Props.UsedStorageUp;
        set => Props.UsedStorageUp = value;
    }

    /// <summary>Taps are refused for a while after a tap, counted from the release that made it.</summary>
    public bool tapLocked => EngineTime.Time <= _tapLockedUntil;

    public ItemEntity? target_ItemEntity { get; private set; }

    /// <summary>The piece the tutorial's hand points at.</summary>
    public ItemEntity? guideItemEntity { get; private set; }

    /// <summary>A world point at height 20 whose x and z choose the floor cell of the dragged piece.</summary>
    public Vector3 lookLinePos { get; private set; }

    public (int X, int Z) lookLinePanelPos { get; private set; } = s_noPanel;

    public bool touchBeganInGrid { get; private set; }

    public float speed => _inertia.Speed;

    public float pullOutDistance => _gesture.PullOut;

    /// <summary>True during the short pause after a placement; setting it starts the pause.</summary>
    public bool Draged
    {
        get => EngineTime.Time < _dragedUntil;
        set => _dragedUntil = value ? (float)EngineTime.Time + PauseAfterPlacementSeconds : float.NegativeInfinity;
    }

    private static LayerMask PickMask => ~TrayAreaMask.Bits;

    private static LayerMask TrayAreaMask => LayerMask.FromNames("Scenes6");

    // Scene types compare equal to null once destroyed, which ?? and "is { }" do not see.
    private GridEntity? Grid => gridEntity != null ? gridEntity : GridEntity.Instance;

    /// <summary>The hold the tray feeds: the one handed over, else the scene's.</summary>
    internal GridEntity? Hold => Grid;

    private ViewCamera? Camera => main_camera != null ? main_camera : ViewCamera.Main;

    /// <summary>Touches are refused: a tap just happened, a prop runs, another screen is on top, or the level locked input.</summary>
    public bool CannotOperate =>
        tapLocked || UsingProp || !UIControl.I.IsMainUITop || LevelControl.I.DisableOperateUI || UIControl.I.IsRewardUIOpen;

    /// <summary>Fills the tray with the level's pieces and starts listening to touches.</summary>
    public void Validate(FitmentConfig row, ItemTemplates templates)
    {
        if (isValid)
        {
            CLog.Error("已经Validate");
            return;
        }
        ListenToTouches();
        FillTray(row, templates);
    }

    /// <summary>The row's tray pieces side by side in its order; in channel B identical pieces share a slot.</summary>
    public List<ItemEntity> FillTray(FitmentConfig row, ItemTemplates templates)
    {
        this.templates = templates;
        var stacked = GameHelp.IsPackageB();
        var tray = new List<ItemEntity>();
        for (var j = 0; j < row.FitmentItems.Length; j++)
        {
            var id = row.FitmentItems[j];
            if (templates.Create(id) is not { } piece)
            {
                continue;
            }
            piece.ModelName = piece.InitRandomSkinAndRot(id, stacked);
            AddItem(piece, j);
            ItemEntity.SetAsModelLayer(piece.SceneObject);
            if (stacked)
            {
                AddToStack(piece);
            }
            tray.Add(piece);
        }
        UpdateTempModel();
        SetItemsPos(false);
        return tray;
    }

    /// <summary>Touches reach the play from now on; for a tray the level control filled itself.</summary>
    public void ListenToTouches()
    {
        if (isValid)
        {
            return;
        }
        isValid = true;
        EngineInput.MultiTouchEnabled = false;
        InputManager.AddTouchBeginListener(TouchBegin);
        InputManager.AddTouchMoveListener(TouchMove);
        InputManager.AddTouchEndListener(TouchEnd);
        InputManager.AddClickListener(TapItem);
    }

    public void DisValidate()
    {
        isValid = false;
        InputManager.RemoveTouchBeginListener(TouchBegin);
        InputManager.RemoveTouchMoveListener(TouchMove);
        InputManager.RemoveTouchEndListener(TouchEnd);
        InputManager.RemoveClickListener(TapItem);
    }

    /// <summary>Channel B: a new tray piece joins its model's stack, hidden until it is the top.</summary>
    public void AddToStack(ItemEntity piece)
    {
        TrayStacks.Push(ModelStacks, piece);
        piece.Transform.Position = TrayStacks.HiddenPosition;
        piece.SceneObject.SetActive(false);
    }

    /// <summary>Only the top of each stack shows.</summary>
    public void UpdateTempModel() => TrayStacks.UpdateTempModel(ModelStacks);

    /// <summary>The lifted piece leaves its stack and the next copy shows in its slot.</summary>
    public ItemEntity? TakeFromStack(ItemEntity piece) => TrayStacks.TakeFromStack(ModelStacks, piece);

    /// <summary>
    /// Brings the newest box into view: with at least two shown pieces before it, the tray slides left by the
    /// box's distance from the view's middle (no clamp).
    /// </summary>
    public void MovePackItemToViewCenter()
    {
        var shown = TrayPieces(activeOnly: true);
        var last = shown.FindLastIndex(p => p.ModelName == PackBox.ModelName);
        if (last < 2 || items == null)
        {
            return;
        }
        var x = items.LocalPosition.X - MathF.Abs(shown[last].Transform.Position.X - ViewCenterX);
        items.LocalPosition = items.LocalPosition with { X = x };
    }

    /// <summary>No prop waits for a target.</summary>
    public void ResetProps() => Props.Disarm();

    /// <summary>Forgets the tray of the level that ended.</summary>
    public void Clear()
    {
        if (items != null)
        {
            for (var i = items.Children.Count - 1; i >= 0; i--)
            {
                SceneObject.Destroy(items.Children[i].Owner);
            }
            items.LocalPosition = TrayRestPosition;
        }
        _inertia.Stop();
        ModelStacks.Clear();
        Draged = false;
    }

    /// <summary>Puts a piece into the tray at index i (below zero: where a returning piece goes).</summary>
    public void AddItem(ItemEntity piece, int i)
    {
        if (items == null)
        {
            return;
        }
        var index = i < 0 ? GetReturnIndex() : i;
        piece.Transform.SetParent(items, false);
        piece.Transform.LocalScale = Vector3.One;
        piece.Transform.SetSiblingIndex(Math.Clamp(index, 0, items.Children.Count - 1));
        if (Grid is { } grid && !grid.CurItemEntities.Contains(piece))
        {
            grid.CurItemEntities.Add(piece);
        }
    }

    /// <summary>The first hidden tray slot right of the visible centre, else the front (every slot is shown outside channel B).</summary>
    public int GetReturnIndex()
    {
        if (items == null || moveAreaBoxCollider == null)
        {
            return 0;
        }
        var centre = items.InverseTransformPoint(moveAreaBoxCollider.Bounds.Center).X;
        for (var i = 0; i < items.Children.Count; i++)
        {
            var child = items.Children[i];
            if (!child.Owner.ActiveSelf && child.LocalPosition.X > centre)
            {
                return i;
            }
        }
        return 0;
    }

    /// <summary>Takes the piece out of the level at once.</summary>
    public void RemoveItemOut(ItemEntity piece)
    {
        Grid?.CurItemEntities.Remove(piece);
        SceneObject.DestroyImmediate(piece.SceneObject);
    }

    /// <summary>Takes a piece out of the hold, unscores it and puts it back in the tray.</summary>
    public void RemoveItemInGrid(GridEntity grid, ItemEntity piece)
    {
        grid.OnRemoveItem(piece);
        grid.ClearFillItem(piece);
        piece.InGrid = false;
        AddItem(piece, -1);
        piece.Transform.LocalScale = Vector3.One;
        if (GameHelp.IsPackageB())
        {
            TrayStacks.Push(ModelStacks, piece);
            UpdateTempModel();
        }
        SetItemsPos(false);
        grid.HideTopWarmingEff();
        ItemEntity.SetAsModelLayer(piece.SceneObject);
        AudioHelp.PlayAudioTanHui();
    }

    /// <summary>Lays the active tray pieces out side by side; <paramref name="except"/> jumps to its place at once.</summary>
    public void SetItemsPos(bool animate, ItemEntity? except = null)
    {
        var pieces = TrayPieces(activeOnly: true);
        var total = AssignOffsets(pieces);
        foreach (var piece in pieces)
        {
            piece.SetLocalPosition(animate && piece.uid != except?.uid);
        }
        MinX = TrayLayout.MinXFor(pieces.Count, total, items?.LocalScale.X ?? 1f, GetComponent<TrayFraming>()?.VisibleUnits ?? TrayLayout.VisibleUnits);
        _inertia.Stop();
        ClampTray();
    }

    /// <summary>The running offsets over every tray piece, shown or not, moving nothing.</summary>
    public void SetItemOffsetX() => AssignOffsets(TrayPieces(activeOnly: false));

    /// <summary>
    /// The screen point of a tray piece's shape centre for the tutorial's hand: tray child i, or the returning
    /// slot's when <paramref name="useGivenIndex"/> is false, clamped into the tray; in channel B the first shown
    /// piece of that child's model. The origin for an empty tray.
    /// </summary>
    public Vector3 GetGuideScreenPos(bool useGivenIndex, int i)
    {
        if (items == null || items.Children.Count == 0 || Camera is not { } camera)
        {
            return Vector3.Zero;
        }
        var index = Math.Min(useGivenIndex ? i : GetReturnIndex(), items.Children.Count - 1);
        if (items.Children[Math.Max(index, 0)].Owner.GetComponent<ItemEntity>() is not { } child)
        {
            return Vector3.Zero;
        }
        guideItemEntity = GameHelp.IsPackageB() ? FirstShownPieceOf(child.ModelName) ?? child : child;
        var collider = guideItemEntity.boxCollider_deformer;
        var anchor = collider != null ? collider.Bounds.Center : guideItemEntity.Transform.Position;
        return camera.WorldToScreenPoint(anchor);
    }

    /// <summary>Scrolls the tray by a finger move of dx reference pixels.</summary>
    public void MoveAreaItems(float dx)
    {
        if (items == null)
        {
            return;
        }
        items.LocalPosition = items.LocalPosition with { X = TrayInertia.Scroll(items.LocalPosition.X, dx, MinX) };
        MsgDispatcher.SendMessage(GlobalEventType.UpdateNumItem);
    }

    public void OnTouchBegin(Vector2 position)
    {
        if (CannotOperate)
        {
            return;
        }
        // A begin must never inherit the piece of a press whose end was swallowed by the score pause.
        target_ItemEntity = null;
        lookLinePanelPos = s_noPanel;
        _gesture.Begin(position);
        _childCountAtTouch = items?.Children.Count ?? 0;
        var ray = PointerRay(position);
        if (ray is not { } r)
        {
            return;
        }
        if (SceneQueries.RayCast(r, _rayHits, RayDistance, TrayAreaMask) > 0)
        {
            _inertia.Stop();
        }
        if (PickAt(r) is { } piece)
        {
            PickItem(piece, position);
        }
    }

    public void OnTouchMove(Vector2 position)
    {
        if (Draged || CannotOperate)
        {
            return;
        }
        var delta = _gesture.Move(position);
        var target = target_ItemEntity;
        if (_gesture.ControlMove && (target == null || !target.InGrid))
        {
            ScrollTray(position, delta.X);
        }
        if (target == null || Props.AnyArmed || UsingProp || Grid is not { } grid)
        {
            return;
        }
        if (lookLinePanelPos.X >= 0)
        {
            DragInHold(grid, target, position, delta);
        }
        else if (_gesture.LiftsPiece)
        {
            LiftIntoHold(grid, target);
            // From here the piece's middle follows the pointer.
            _grabOffset = new Vector3(-target.GetMiddlePos(0), 0f, -target.GetMiddlePos(2));
        }
    }

    public void OnTouchEnd(Vector2 position)
    {
        if (Draged)
        {
            return;
        }
        MsgDispatcher.SendMessage(GlobalEventType.OnGameTouchEnd);
        if (CannotOperate)
        {
            return;
        }
        _gesture.End();
        var target = target_ItemEntity;
        if (target != null && Grid is { } grid)
        {
            grid.HideCellMarkers();
            target.OnDropped(this, grid);
        }
        if ((items?.Children.Count ?? 0) != _childCountAtTouch)
        {
            SetItemsPos(false);
        }
        target_ItemEntity = null;
        lookLinePanelPos = s_noPanel;
        touchBeganInGrid = false;
        MsgDispatcher.SendMessage(GlobalEventType.UpdateNumItem);
        UpdateTempModel();
    }

    public void OnTapItem(Vector2 position)
    {
        if (Draged || CannotOperate)
        {
            return;
        }
        _tapLockedUntil = (float)EngineTime.Time + TapLockSeconds;
        if (PieceAt(position) is not { } piece)
        {
            MsgDispatcher.SendMessage(GlobalEventType.UpdateNumItem);
            return;
        }
        if (!Props.TryTap(piece) && !piece.InGrid)
        {
            TurnInTray(piece);
            MsgDispatcher.SendMessage(GlobalEventType.OnClickItemEntity);
        }
        MsgDispatcher.SendMessage(GlobalEventType.UpdateNumItem);
    }

    /// <summary>
    /// Puts the piece into the cell under the look point, or, for a piece already in the hold, into the first
    /// fitting cell between where it stands and there. False when it cannot move.
    /// </summary>
    public bool UpdateDragPlacement(ItemEntity piece)
    {
        if (Grid is not { } grid || !grid.GetGridPanelPos(lookLinePos, out var f))
        {
            return false;
        }
        if (f == lookLinePanelPos)
        {
            return true;
        }
        lookLinePanelPos = f;
        if (TryPlaceAt(grid, piece, f.X, f.Z))
        {
            return true;
        }
        if (!piece.InGrid)
        {
            return false;
        }
        var own = piece.InGridPos;
        for (var x = Math.Min(own.x, f.X); x <= Math.Max(own.x, f.X); x++)
        {
            for (var z = Math.Min(own.z, f.Z); z <= Math.Max(own.z, f.Z); z++)
            {
                if ((x != own.x || z != own.z) && TryPlaceAt(grid, piece, x, z))
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>The auto-place prop on a piece.</summary>
    public void AutoPlaceItem(ItemEntity piece) => Props.AutoPlace(piece);

    /// <summary>The pack prop on a piece.</summary>
    public void PackItem(ItemEntity piece) => Props.Pack(piece);

    internal static void RestoreDefaults() => UsingProp = false;

    protected override void OnCreated() => WorldServices.Current.Set(this);

    protected override void OnDestroyed()
    {
        DisValidate();
        WorldServices.Current.Forget(this);
    }

    protected override void OnUpdate()
    {
        if (!isValid)
        {
            return;
        }
        ScrollByWheel(EngineInput.ScrollDelta);
        Coast(EngineTime.DeltaTime);
        if (isKRItemState && EngineInput.MouseButtonDownAt(0) is { } pressedAt)
        {
            Props.PressWithStorageUp(pressedAt);
        }
    }

    private ItemEntity? FirstShownPieceOf(string modelName)
    {
        var grid = Grid;
        return grid == null ? null : grid.CurItemEntities.FirstOrDefault(p => p.ModelName == modelName && p.SceneObject.ActiveInHierarchy);
    }

    /// <summary>The desktop's sideways swipe: a wheel notch over the tray glides it by about one slot.</summary>
    private void ScrollByWheel(float notches)
    {
        if (notches == 0f || CannotOperate || target_ItemEntity != null || PointerRay(EngineInput.MousePosition) is not { } ray
            || SceneQueries.RayCast(ray, _rayHits, RayDistance, TrayAreaMask) == 0)
        {
            return;
        }
        _inertia.Glide(notches * TrayLayout.AverageSlot(TrayPieces(activeOnly: true).Select(p => p.GetSizeX()).ToArray()), EngineTime.DeltaTime);
        MsgDispatcher.SendMessage(GlobalEventType.OnControlItemsSlide);
    }

    private void Coast(float deltaTime)
    {
        if (_gesture.ControlMove || _inertia.Speed <= 0f || items == null)
        {
            return;
        }
        items.LocalPosition = items.LocalPosition with { X = _inertia.Step(items.LocalPosition.X, deltaTime, MinX) };
        MsgDispatcher.SendMessage(GlobalEventType.UpdateNumItem);
    }

    private void TouchBegin(float x, float y) => OnTouchBegin(new Vector2(x, y));

    private void TouchMove(float x, float y) => OnTouchMove(new Vector2(x, y));

    private void TouchEnd(float x, float y) => OnTouchEnd(new Vector2(x, y));

    private void TapItem(float x, float y) => OnTapItem(new Vector2(x, y));

    private void PickItem(ItemEntity piece, Vector2 position)
    {
        target_ItemEntity = piece;
        touchBeganInGrid = piece.InGrid;
        piece.RecordTouchBegin();
        var world = piece.Transform.Position;
        lookLinePos = new Vector3(world.X, 20f, world.Z);
        // A piece taken in the hold keeps the point where it was grabbed under the pointer.
        _grabOffset = FloorPointUnder(position) is { } floor ? (lookLinePos - floor) with { Y = 0f } : Vector3.Zero;
        UpdateDragPlacement(piece);
    }

    /// <summary>Where the pointer's ray meets the hold's floor plane; none when it runs above the horizon.</summary>
    private Vector3? FloorPointUnder(Vector2 position)
    {
        if (PointerRay(position) is not { } ray || Grid is not { } grid || ray.Direction.Y >= 0f)
        {
            return null;
        }
        var distance = (grid.Transform.Position.Y - ray.Origin.Y) / ray.Direction.Y;
        return ray.Origin + ray.Direction * distance;
    }

    private void ScrollTray(Vector2 position, float dx)
    {
        if (PointerRay(position) is not { } ray || SceneQueries.RayCast(ray, _rayHits, RayDistance, TrayAreaMask) == 0)
        {
            return;
        }
        _inertia.Flick(dx, EngineTime.DeltaTime);
        MoveAreaItems(dx);
        MsgDispatcher.SendMessage(GlobalEventType.OnControlItemsSlide);
    }

    private void DragInHold(GridEntity grid, ItemEntity target, Vector2 position, Vector2 delta)
    {
        var before = lookLinePos;
        if (FloorPointUnder(position) is { } floor)
        {
            lookLinePos = (floor + _grabOffset) with { Y = 20f };
        }
        if (delta.Y < 0f && grid.OverGridLimitZ(lookLinePos) && _gesture.AddPullOut(delta.Y))
        {
            RemoveItemInGrid(grid, target);
            OnTouchEnd(position);
            return;
        }
        if (!UpdateDragPlacement(target))
        {
            lookLinePos = before;
        }
        target.SetAsDefaultLayer(target.SceneObject);
    }

    private void LiftIntoHold(GridEntity grid, ItemEntity target)
    {
        var (x, z) = grid.GetAutoEnterPanelPoint(target);
        lookLinePos = grid.GetCellCenterPos(x, z) with { Y = 20f };
        var stacked = GameHelp.IsPackageB();
        if (stacked)
        {
            TakeFromStack(target);
        }
        // A piece with no room stays in the tray and so goes back on its stack.
        if (!UpdateDragPlacement(target) && stacked && !target.InGrid)
        {
            TrayStacks.Push(ModelStacks, target);
            UpdateTempModel();
            SetItemsPos(false);
        }
        _gesture.ControlMove = false;
        AudioHelp.PlayAudioNaqi();
        MsgDispatcher.SendMessage(GlobalEventType.OnDragItemInGrid);
    }

    /// <summary>
    /// A quarter turn of a tray piece; the tray then slides so that the piece's middle stays where it was, under the
    /// pointer that turned it, and the next press finds it again. The tray may stand past its end until the next swipe.
    /// </summary>
    private void TurnInTray(ItemEntity piece)
    {
        var before = SlotMiddle(piece);
        piece.RotateListAgain(true);
        SetItemsPos(true, piece);
        if (items != null)
        {
            items.LocalPosition = items.LocalPosition with { X = items.LocalPosition.X + before - SlotMiddle(piece) };
        }
    }

    /// <summary>The middle of a tray piece's slot, in the tray's parent's x.</summary>
    private float SlotMiddle(ItemEntity piece) =>
        items == null ? 0f : items.LocalPosition.X + (piece.OffsetX + piece.GetSizeX() * 0.5f) * items.LocalScale.X;

    private bool TryPlaceAt(GridEntity grid, ItemEntity piece, int x, int z)
    {
        var result = grid.GetCanFillItemPoint(x, z, piece, out var point);
        if (!grid.FillItemTested(point, piece, result))
        {
            return false;
        }
        grid.ShowCellMarkers(piece);
        return true;
    }

    /// <summary>The piece a touch at the screen point picks, if any.</summary>
    internal ItemEntity? PieceAt(Vector2 position) => PointerRay(position) is { } ray ? PickAt(ray) : null;

    /// <summary>
    /// The nearest piece whose block is under the ray; else a tray piece whose shape box "deformer" is, so a press in
    /// the notch of an L picks it. In the hold the shape boxes overlap the neighbours', so there only blocks pick.
    /// The pieces' layer switches (tray, hold) reach their pick colliders too, so every layer but the tray's touch
    /// area is searched.
    /// </summary>
    private ItemEntity? PickAt(Ray ray)
    {
        var count = SceneQueries.RayCast(ray, _rayHits, RayDistance, PickMask);
        ItemEntity? boxed = null;
        for (var i = 0; i < count; i++)
        {
            var hit = _rayHits[i].SceneObject;
            if (hit.GetComponentInParent<ItemEntity>() is not { } piece)
            {
                continue;
            }
            if (hit.Name != ShapeBoxName)
            {
                return piece;
            }
            if (!piece.InGrid)
            {
                boxed ??= piece;
            }
        }
        return boxed;
    }

    /// <summary>The pointer's ray into the play.</summary>
    private Ray? PointerRay(Vector2 position) => Camera is { } camera ? camera.ScreenPointToRay(position) : null;

    private List<ItemEntity> TrayPieces(bool activeOnly)
    {
        var pieces = new List<ItemEntity>();
        foreach (var child in items?.Children ?? [])
        {
            if ((!activeOnly || child.Owner.ActiveSelf) && child.Owner.GetComponent<ItemEntity>() is { } piece)
            {
                pieces.Add(piece);
            }
        }
        return pieces;
    }

    /// <summary>Each piece's running offset in tray order; gives the total.</summary>
    private static float AssignOffsets(List<ItemEntity> pieces)
    {
        var offsets = new float[pieces.Count];
        var total = TrayLayout.LayOut(pieces.Select(p => p.GetSizeX()).ToArray(), offsets);
        for (var i = 0; i < pieces.Count; i++)
        {
            pieces[i].OffsetX = offsets[i];
        }
        return total;
    }

    private void ClampTray()
    {
        if (items != null)
        {
            items.LocalPosition = items.LocalPosition with { X = TrayLayout.ClampX(items.LocalPosition.X, MinX) };
        }
    }
}
