using Platform.Templates;
using System.Numerics;
using Platform.Scene;
using Platform.UI.Events;

namespace Platform.UI;

/// <summary>
/// A value between a minimum and a maximum, shown by stretching a fill rectangle and moving a handle rectangle
/// across their parents; dragging is the event system's.
/// </summary>
public sealed class UiSlider : UiSelectable, IPotentialDragReceiver, IDragReceiver
{
    private float _value;
    private float _min;
    private float _max = 1f;

    public float MinValue { get => _min; set { _min = value; Set(_value, notify: false); } }

    public float MaxValue { get => _max; set { _max = value; Set(_value, notify: false); } }

    public bool WholeNumbers { get; set; }

    public SliderDirection Direction { get; set; }

    public UiRect? FillRect { get; set; }

    public UiRect? HandleRect { get; set; }

    /// <summary>Called with the new value whenever it changes.</summary>
    public UiValueEvent<float> OnValueChanged { get; private set; } = new();

    public float Value { get => _value; set => Set(value, notify: true); }

    /// <summary>The value as a fraction from minimum (0) to maximum (1).</summary>
    [TemplateDerived]
    public float NormalizedValue
    {
        get => _max == _min ? 0f : (_value - _min) / (_max - _min);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <summary>The value at a screen point over the slider's own rectangle (for dragging).</summary>
    public float ValueAtScreenPoint(Vector2 screen)
    {
        var rect = Rect.Rect;
        var local = Rect.ScreenToLocal(screen);
        var t = Direction switch
        {
            SliderDirection.LeftToRight => (local.X - rect.X) / rect.Width,
            SliderDirection.RightToLeft => (rect.Right - local.X) / rect.Width,
            SliderDirection.BottomToTop => (local.Y - rect.Y) / rect.Height,
            _ => (rect.Top - local.Y) / rect.Height,
        };
        return _min + (_max - _min) * Math.Clamp(float.IsFinite(t) ? t : 0f, 0f, 1f);
    }

    /// <summary>A press jumps the value to the pointer.</summary>
    protected override void OnPointerPressed(PointerEventData data)
    {
        base.OnPointerPressed(data);
        FollowPointer(data);
    }

    /// <summary>Arrows along the slider step its value by a tenth of its range (one for whole numbers); the others navigate.</summary>
    protected override void OnMoved(AxisEventData data)
    {
        var increase = Direction switch
        {
            SliderDirection.LeftToRight => Vector2.UnitX,
            SliderDirection.RightToLeft => -Vector2.UnitX,
            SliderDirection.BottomToTop => Vector2.UnitY,
            _ => -Vector2.UnitY,
        };
        var along = Vector2.Dot(data.Vector, increase);
        if (along == 0f || !IsInteractable)
        {
            base.OnMoved(data);
            return;
        }
        var step = WholeNumbers ? 1f : (_max - _min) / 10f;
        Value += along * step;
    }

    /// <summary>The value follows from the first move, without waiting for the drag threshold.</summary>
    void IPotentialDragReceiver.DragMayStart(PointerEventData data) => data.UseDragThreshold = false;

    void IDragReceiver.Dragged(PointerEventData data) => FollowPointer(data);

    private void FollowPointer(PointerEventData data)
    {
        if (IsInteractable)
        {
            Value = ValueAtScreenPoint(data.Position);
        }
    }

    protected override void OnCopied(Component original) => OnValueChanged = new UiValueEvent<float>();

    private UiRect Rect => SceneObject.GetOrAddComponent<UiRect>();

    protected override void OnCreated()
    {
        base.OnCreated();
        UpdateVisuals();
    }

    private void Set(float value, bool notify)
    {
        var clamped = Math.Clamp(value, Math.Min(_min, _max), Math.Max(_min, _max));
        if (WholeNumbers)
        {
            clamped = MathF.Round(clamped);
        }
        var changed = clamped != _value;
        _value = clamped;
        UpdateVisuals();
        if (changed && notify)
        {
            OnValueChanged.Invoke(_value);
        }
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        var (axis, reversed) = Direction switch
        {
            SliderDirection.LeftToRight => (0, false),
            SliderDirection.RightToLeft => (0, true),
            SliderDirection.BottomToTop => (1, false),
            _ => (1, true),
        };
        if (FillRect is not null)
        {
            var low = reversed ? 1f - t : 0f;
            var high = reversed ? 1f : t;
            FillRect.AnchorMin = WithAxis(FillRect.AnchorMin, axis, low);
            FillRect.AnchorMax = WithAxis(FillRect.AnchorMax, axis, high);
        }
        if (HandleRect is not null)
        {
            var at = reversed ? 1f - t : t;
            HandleRect.AnchorMin = WithAxis(HandleRect.AnchorMin, axis, at);
            HandleRect.AnchorMax = WithAxis(HandleRect.AnchorMax, axis, at);
        }
    }

    private static Vector2 WithAxis(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
