using Platform.Templates;
using System.Numerics;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// The rectangle a UI object occupies, laid out against its parent's rectangle by anchors (fractions of the
/// parent), a size delta, a pivot and an anchored position (the pivot's offset from the anchor point).
/// UI world space is screen pixels with the origin at the bottom left; the position lives in the object's
/// transform, so moving the transform moves the rectangle.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100f);
    private Vector2? _anchorPoint;
    private SceneTransform? _anchorParent;
    private Vector2 _lastSize;

    public Vector2 AnchorMin { get => _anchorMin; set => Change(ref _anchorMin, value); }

    public Vector2 AnchorMax { get => _anchorMax; set => Change(ref _anchorMax, value); }

    /// <summary>Normalised point of the rectangle that sits at the transform's position.</summary>
    public Vector2 Pivot { get => _pivot; set => Change(ref _pivot, value); }

    /// <summary>The size beyond what the anchors span of the parent.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Change(ref _sizeDelta, value); }

    /// <summary>The pivot's position relative to the anchor point inside the parent.</summary>
    public Vector2 AnchoredPosition
    {
        get => LocalXY - AnchorPoint;
        set => SetLocalXY(value + AnchorPoint);
    }

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    [TemplateDerived]
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var shift = value - OffsetMin;
            var anchored = AnchoredPosition + shift * (Vector2.One - Pivot);
            SizeDelta -= shift;
            AnchoredPosition = anchored;
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    [TemplateDerived]
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var shift = value - OffsetMax;
            var anchored = AnchoredPosition + shift * Pivot;
            SizeDelta += shift;
            AnchoredPosition = anchored;
        }
    }

    public Vector2 Size => (AnchorMax - AnchorMin) * ParentSize + SizeDelta;

    /// <summary>The rectangle in the object's own space, the pivot at the origin.</summary>
    public RectangleF Rect
    {
        get
        {
            var size = Size;
            return new RectangleF(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Raised by a layout pass that finds the rectangle's size changed.</summary>
    public event Action<UiRect>? SizeChanged;

    /// <summary>The parent's rectangle; a canvas always has one, even before it wakes.</summary>
    public UiRect? ParentRect =>
        Transform.Parent?.Owner is { } parent ? parent.GetComponent<UiRect>() ?? parent.GetComponent<UiCanvas>()?.Rect : null;

    /// <summary>Corners in UI world space (screen pixels): bottom left, top left, top right, bottom right.</summary>
    public Vector2[] GetWorldCorners()
    {
        var corners = new Vector2[4];
        GetWorldCorners(corners);
        return corners;
    }

    /// <summary>The world corners written into a buffer of four the caller keeps.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        corners[0] = ToWorld(new Vector2(r.X, r.Y));
        corners[1] = ToWorld(new Vector2(r.X, r.Top));
        corners[2] = ToWorld(new Vector2(r.Right, r.Top));
        corners[3] = ToWorld(new Vector2(r.Right, r.Y));
    }

    /// <summary>The bounding rectangle of the world corners, in screen pixels from the bottom left.</summary>
    public RectangleF ScreenRect
    {
        get
        {
            var r = Rect;
            var (a, b, c, d) = (ToWorld(new Vector2(r.X, r.Y)), ToWorld(new Vector2(r.X, r.Top)), ToWorld(new Vector2(r.Right, r.Top)), ToWorld(new Vector2(r.Right, r.Y)));
            return RectangleF.FromCorners(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    public Vector2 ToWorld(Vector2 local)
    {
        var p = Transform.TransformPoint(new Vector3(local, 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A screen (= UI world) point in the rectangle's own space.</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        var p = Transform.InverseTransformPoint(new Vector3(screen, Transform.Position.Z));
        return new Vector2(p.X, p.Y);
    }

    public bool ContainsScreenPoint(Vector2 screen) => Rect.Contains(ScreenToLocal(screen));

    /// <summary>Sets anchors, offsets and pivot so the rectangle fills its parent with the given margins.</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
    }

    /// <summary>
    /// Follows a change of the parent's rectangle: keeps the anchored position by moving the transform with the
    /// anchor point, and reports a change of size. The canvas runs this top-down before drawing.
    /// </summary>
    public void ApplyLayout()
    {
        var previous = SameParent ? _anchorPoint : null;
        var anchorPoint = ComputeAnchorPoint();
        _anchorPoint = anchorPoint;
        _anchorParent = Transform.Parent;
        if (previous is { } old && old != anchorPoint)
        {
            SetLocalXY(LocalXY + anchorPoint - old);
        }
        var size = Size;
        if (size != _lastSize)
        {
            _lastSize = size;
            UiDrawList.MarkChanged(SceneObject);
            SizeChanged?.Invoke(this);
        }
    }

    /// <summary>Lays out this rectangle and every rectangle below it, parents first.</summary>
    public void ApplyLayoutInTree()
    {
        ApplyLayout();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Owner.GetComponent<UiRect>()?.ApplyLayoutInTree();
        }
    }

    private Vector2 ParentSize => ParentRect?.Size ?? new Vector2(ScreenInfo.Width, ScreenInfo.Height);

    private RectangleF ParentLocalRect => ParentRect?.Rect ?? new RectangleF(0f, 0f, ScreenInfo.Width, ScreenInfo.Height);

    private Vector2 AnchorPoint
    {
        get
        {
            if (_anchorPoint is null || !SameParent)
            {
                _anchorPoint = ComputeAnchorPoint();
                _anchorParent = Transform.Parent;
            }
            return _anchorPoint.Value;
        }
    }

    /// <summary>Whether the cached anchor point was taken in the current parent; a new parent keeps the transform where it is.</summary>
    private bool SameParent => _anchorParent == Transform.Parent;

    private Vector2 LocalXY => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);

    private Vector2 ComputeAnchorPoint()
    {
        var parent = ParentLocalRect;
        var low = parent.Min + AnchorMin * parent.Size;
        var high = parent.Min + AnchorMax * parent.Size;
        return low + (high - low) * Pivot;
    }

    protected override void OnCopied(Component original) => SizeChanged = null;

    private void SetLocalXY(Vector2 xy) => Transform.LocalPosition = new Vector3(xy, Transform.LocalPosition.Z);

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }
        var anchored = AnchoredPosition;
        field = value;
        _anchorPoint = ComputeAnchorPoint();
        _anchorParent = Transform.Parent;
        SetLocalXY(anchored + _anchorPoint.Value);
        ApplyLayoutInTree();
        UiDrawList.MarkChanged(SceneObject);
    }
}
