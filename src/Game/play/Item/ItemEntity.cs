using System.Numerics;
using GameFramework;
using Platform.Physics;
using Platform.Rendering;
using Platform.Routines;
using Platform.Scene;
using Platform.Timing;
using Platform.Tweening;

namespace Proj_Pelloway;

/// <summary>
/// A furniture piece: a shape of unit blocks authored for turn 0, turned a quarter at a time, shown in the tray
/// or placed in the hold.
/// </summary>
public sealed class ItemEntity : Component
{
    /// <summary>How long a hold piece waits for its model before giving up on the layer change.</summary>
    public const float ModelWaitSeconds = 5f;

    private const string ModelLayer = "Scenes11";
    private const string DefaultLayer = "Default";
    private const float WarmingReturnSeconds = 1f;

    /// <summary>Skins already used per item id during this run, so pieces of one id share a few looks.</summary>
    private static readonly Dictionary<int, List<int>> s_skinPool = new();

    public List<CellPos> ShapeInfo { get; set; } = new();

    /// <summary>The tray slot's left edge.</summary>
    public float OffsetX { get; set; }

    /// <summary>"id" or "id_k"; it keys the tray stacks.</summary>
    public string ModelName { get; set; } = string.Empty;

    public int ItemID { get; set; }

    public int RotCount { get; set; }

    public Quaternion localRot { get; private set; } = Quaternion.Identity;

    public bool InGrid { get; set; }

    public CellPos InGridPos { get; set; }

    public PutResult putResult { get; set; }

    public TouchBeginItemInfo touchBeginItemInfo { get; } = new();

    /// <summary>For a box, the block count of the piece packed into it; otherwise 0.</summary>
    public int PackBlockCount { get; set; }

    public SceneObject? GroupItem { get; private set; }

    /// <summary>A piece the level stands in the hold from the start; its model takes the fixed look.</summary>
    public bool IsFixed { get; private set; }

    /// <summary>The model's first child, or the model itself; the label and the screen anchor follow it.</summary>
    public SceneTransform? Center { get; private set; }

    public int uid => SceneObject.InstanceId;

    public int BlockCount => ShapeInfo.Count;

    public BoxCollider? boxCollider_deformer => Transform.Find("deformer")?.Owner.GetComponent<BoxCollider>();

    public OutlineHighlight? highlight => GetComponent<OutlineHighlight>();

    internal static IReadOnlyDictionary<int, List<int>> skinPool => s_skinPool;

    internal static void ResetSkinPool() => s_skinPool.Clear();

    /// <summary>Turns the authored offsets by <see cref="RotCount"/> quarter turns, once after set-up.</summary>
    public void RotateList()
    {
        Transform.LocalEulerAngles = Vector3.Zero;
        for (var i = 0; i < RotCount; i++)
        {
            TurnOffsets();
        }
        ApplyLocalRot();
    }

    /// <summary>One more quarter turn of the offsets and the model.</summary>
    public void RotateListAgain(bool sound)
    {
        RotCount = (RotCount + 1) % 4;
        TurnOffsets();
        ApplyLocalRot();
        if (sound)
        {
            AudioHelp.PlayAudioNaqi();
        }
        RefreshCenter();
    }

    public int GetSizeX() => SizeOn(0);

    public int GetSizeY() => SizeOn(1);

    public int GetSizeZ() => SizeOn(2);

    public float GetMiddlePos(int axis)
    {
        var (min, max) = RangeOn(axis);
        return (max + min) * 0.5f;
    }

    /// <summary>The tray position: the slot's left edge (shifted for turns 1 and 2) and centred in depth.</summary>
    public void SetLocalPosition(bool animate)
    {
        Transform.LocalRotation = localRot;
        var x = OffsetX + (RotCount is 1 or 2 ? GetSizeX() - 1 : 0);
        var z = -GetMiddlePos(2);
        if (!animate)
        {
            Transform.KillTweens();
            Transform.LocalPosition = new Vector3(x, 0, z);
            return;
        }
        var currentX = Transform.LocalPosition.X;
        Transform.LocalPosition = new Vector3(currentX, 0, z);
        Transform.KillTweens();
        if (x < currentX)
        {
            Transform.TweenLocalMoveX(x, 0f);
        }
        else
        {
            Transform.LocalPosition = new Vector3(x, 0, z);
        }
    }

    /// <summary>Chooses a skin for the id, starts loading its model and applies <paramref name="rot"/>.</summary>
    public void InitConfigSkinAndRot(int id, int rot)
    {
        IsFixed = true;
        ChooseSkinAndLoad(id, useSkinSuffix: true);
        RotCount = rot;
        RotateList();
    }

    /// <summary>As <see cref="InitConfigSkinAndRot"/> but keeps the template's turn; returns the model name.</summary>
    public string InitRandomSkinAndRot(int id, bool useSkinSuffix)
    {
        ChooseSkinAndLoad(id, useSkinSuffix);
        RotateList();
        return ModelName;
    }

    /// <summary>
    /// The skin count of an item from its table rows at the current level: "N" sets N, "N|L" sets N from level L
    /// on, the last row that applies wins; 1 without a row.
    /// </summary>
    public static int GetSkinCount(int itemId) => ReadLevelRule(FitmentItem(itemId)?.itemSkinCountConds);

    public static int GetSkinKindsCount(int itemId) => ReadLevelRule(FitmentItem(itemId)?.itemSkinKindsCount);

    /// <summary>The skin number (1-based) for this piece; the pool never asks for more kinds than there are skins.</summary>
    public static int DrawSkin(int itemId)
    {
        var skinCount = Math.Max(GetSkinCount(itemId), 1);
        var kinds = GetSkinKindsCount(itemId);
        if (kinds > skinCount)
        {
            CLog.Error($"物品[{itemId}]皮肤种类数{kinds}大于皮肤数{skinCount}");
            kinds = skinCount;
        }
        if (!s_skinPool.TryGetValue(itemId, out var pool))
        {
            s_skinPool[itemId] = pool = [1];
        }
        while (pool.Count < kinds)
        {
            var skin = RandomHelper.Random(1, skinCount);
            if (!pool.Contains(skin))
            {
                pool.Add(skin);
            }
        }
        return RandomHelper.Random(pool);
    }

    public void ShowHighlight(bool on)
    {
        if (highlight is { } outline)
        {
            outline.Enabled = on && !InGrid;
        }
    }

    public void RecordTouchBegin()
    {
        touchBeginItemInfo.InGrid = InGrid;
        touchBeginItemInfo.InGridPos = InGridPos;
        if (InGrid)
        {
            AudioHelp.PlayAudioNaqi();
        }
    }

    /// <summary>
    /// After a drop: a fitting piece is scored; one sticking out of the top warns, locks input for a second and
    /// goes back to the tray.
    /// </summary>
    public void OnDropped(MoveControl ctrl, GridEntity grid, object? unused = null)
    {
        if (InGrid)
        {
            SetAsDefaultLayer(SceneObject);
        }
        else
        {
            SetAsModelLayer(SceneObject);
            return;
        }
        if (putResult == PutResult.Success)
        {
            grid.OnSuccessAddItem(this);
        }
        else if (putResult == PutResult.Warming)
        {
            grid.PlayTopWarmingEff();
            var level = LevelControl.I;
            level.DisableOperateUI = true;
            TimeHelper.Delay(WarmingReturnSeconds, () =>
            {
                ctrl.RemoveItemInGrid(grid, this);
                level.DisableOperateUI = false;
            });
        }
        PlayDropSound();
    }

    /// <summary>The auto-place flight: up while spinning, then down into cell <paramref name="target"/>.</summary>
    public void FZAnimation(GridEntity grid, CellPos target)
    {
        MoveControl.UsingProp = true;
        MsgDispatcher.SendMessage(GlobalEventType.SetMask, true);
        Transform.SetParent(grid.Transform, true);
        var spinner = TurningNode();
        var savedRotation = spinner.LocalRotation;
        Tweens.Sequence()
            .Append(Transform.TweenLocalMoveY(10f, 0.8f).SetEase(Ease.OutQuad))
            .Join(spinner.TweenLocalRotate(new Vector3(0, 270, 0), 0.8f, RotateMode.Beyond360).SetEase(Ease.Linear))
            .AppendCallback(() =>
            {
                Transform.LocalScale = Vector3.One;
                Transform.LocalRotation = localRot;
                spinner.LocalRotation = savedRotation;
            })
            .Append(Transform.TweenLocalMove(new Vector3(target.x + 0.5f, target.y + 0.5f, target.z + 0.5f), 0.4f).SetEase(Ease.InOutQuad))
            .SetTarget(Transform)
            .OnComplete(() =>
            {
                grid.FillItem(target, this, false);
                OnDropped(MoveControl.Instance!, grid);
                MoveControl.UsingProp = false;
                TimeHelper.Delay(0.5f, () => MsgDispatcher.SendMessage(GlobalEventType.SetMask, false));
            });
    }

    /// <summary>The pack flight: to the pack point, then spinning while it shrinks.</summary>
    public void DBAnimation(SceneTransform packPos)
    {
        MoveControl.UsingProp = true;
        MsgDispatcher.SendMessage(GlobalEventType.SetMask, true);
        Tweens.Sequence()
            .Append(Transform.TweenMove(packPos.Position, 0.5f).OnComplete(SpinModel))
            .Append(Transform.TweenScale(0.2f, 2f))
            .SetEase(Ease.OutQuad)
            .SetTarget(Transform);
    }

    public static void SetAsModelLayer(SceneObject node) => node.SetLayerRecursively(SceneLayers.IndexOf(ModelLayer));

    /// <summary>Hold pieces draw on the default layer once their model is there; a model that never comes is logged.</summary>
    public void SetAsDefaultLayer(SceneObject node)
    {
        if (GroupItem != null)
        {
            node.SetLayerRecursively(SceneLayers.IndexOf(DefaultLayer));
            return;
        }
        StartRoutine(WaitForModelThenSetLayer(node));
    }

    /// <summary>
    /// Puts the model under the piece at its origin; it becomes <see cref="GroupItem"/>. It takes the piece's layer,
    /// so a tray piece whose model comes late is drawn by the tray's camera with its outline, not under it.
    /// </summary>
    public void UseModel(SceneObject model)
    {
        model.SetLayerRecursively(SceneObject.Layer);
        model.Transform.SetParent(Transform, false);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        model.Transform.LocalScale = Vector3.One;
        GroupItem = model;
        RefreshCenter();
    }

    private IEnumerator<object?> WaitForModelThenSetLayer(SceneObject node)
    {
        var giveUpAt = EngineTime.Time + ModelWaitSeconds;
        while (GroupItem == null && EngineTime.Time < giveUpAt)
        {
            yield return null;
        }
        if (GroupItem == null)
        {
            CLog.Error("等待物品模型超时: " + ModelName);
            yield break;
        }
        node.SetLayerRecursively(SceneLayers.IndexOf(DefaultLayer));
    }

    private void SpinModel() =>
        TurningNode().TweenLocalRotateBy(new Vector3(0, 360, 0), 1f).SetEase(Ease.Linear).SetLoops(Tween.Endless);

    /// <summary>The node the flights spin: the last child, or that child's first child.</summary>
    private SceneTransform TurningNode()
    {
        if (Transform.Children.Count == 0)
        {
            return Transform;
        }
        var last = Transform.Children[^1];
        return last.Children.Count > 0 ? last.Children[0] : last;
    }

    private void PlayDropSound()
    {
        if (touchBeginItemInfo.InGrid && touchBeginItemInfo.InGridPos == InGridPos)
        {
            return;
        }
        AudioHelp.PlayAudioPuInCar();
    }

    /// <summary>Picks the skin and asks the resources module for its model "3D/Group/Group" + id (+ "_" + skin − 1).</summary>
    private void ChooseSkinAndLoad(int id, bool useSkinSuffix)
    {
        ItemID = id;
        var skin = DrawSkin(id);
        var suffix = useSkinSuffix && skin > 1 ? "_" + (skin - 1) : string.Empty;
        ModelName = id + suffix;
        // The model is built for the authored turn; the piece turns it with itself.
        var shape = ShapeInfo.ToList();
        ResLoadHelper.LoadPrefab(LevelContent.ModelPath(id, suffix), info => OnModelLoaded(info, shape, skin));
    }

    /// <summary>The loaded model goes under the piece; a piece gone meanwhile or a failed load keeps none.</summary>
    private void OnModelLoaded(ResourcesInfo? info, List<CellPos> shape, int skin)
    {
        if (IsDestroyed)
        {
            return;
        }
        if (info?.mainObject == null)
        {
            CLog.Error("物品模型加载失败: " + ModelName);
            return;
        }
        UseModel(GeneratedItemModel.Create(ItemID, ModelName, shape, skin, IsFixed));
    }

    private void TurnOffsets()
    {
        for (var i = 0; i < ShapeInfo.Count; i++)
        {
            ShapeInfo[i] = ShapeInfo[i].QuarterTurn();
        }
    }

    private void ApplyLocalRot()
    {
        localRot = EulerAngles.ToQuaternion(new Vector3(0, -90f * RotCount, 0));
        Transform.LocalRotation = localRot;
    }

    private void RefreshCenter()
    {
        if (GroupItem == null)
        {
            return;
        }
        Center = GroupItem.Transform.Children.Count > 0 ? GroupItem.Transform.Children[0] : GroupItem.Transform;
    }

    private int SizeOn(int axis)
    {
        var (min, max) = RangeOn(axis);
        return max - min + 1;
    }

    private (int Min, int Max) RangeOn(int axis)
    {
        if (ShapeInfo.Count == 0)
        {
            return (0, 0);
        }
        int min = int.MaxValue, max = int.MinValue;
        foreach (var block in ShapeInfo)
        {
            var v = axis switch { 0 => block.x, 1 => block.y, _ => block.z };
            min = Math.Min(min, v);
            max = Math.Max(max, v);
        }
        return (min, max);
    }

    private static FitmentItemConfig? FitmentItem(int itemId) =>
        ConfigMgr.Instance.dicFitmentItem.TryGetValue(itemId, out var row) ? row : null;

    private static int ReadLevelRule(string[]? rows)
    {
        var value = 1;
        var level = LevelControl.I.CurrentLevel;
        foreach (var row in rows ?? [])
        {
            var fields = row.Split('|');
            if (fields.Length == 1 && int.TryParse(fields[0], out var n))
            {
                value = n;
            }
            else if (fields.Length == 2 && int.TryParse(fields[0], out n) && int.TryParse(fields[1], out var from) && level >= from)
            {
                value = n;
            }
        }
        return value;
    }
}
