/*
 * Connects plain callbacks to UI input through two routes. Pointer bindings fetch a listener for
 * the scene object and store a lambda in it, which drops the pointer data unless the callback
 * takes it; the component forms only forward to the scene object forms. Buttons, toggles and
 * sliders add to the widget's own event instead.
 */
using Platform.Scene;
using Platform.UI;

namespace GameFramework;

/// <summary>
/// Binding callbacks to pointer events and value changes. The pointer bindings assign one slot of the object's
/// listener, so a second binding of a slot replaces the first; a button's click appends instead.
/// </summary>
public static partial class UIExtension
{
    /// <summary>
    /// Sent only by clicks bound through the button form; clicks stored in a listener slot do not
    /// send it.
    /// </summary>
    public const string ButtonClickMessage = "GF_UIButtonClick";

    /// <summary>
    /// Binding null still replaces the earlier handler, leaving a click that does nothing.
    /// </summary>
    public static void AddClick(this SceneObject obj, Action? callback) =>
        EventListener.Get(obj).onClick = _ => callback?.Invoke();

    public static void AddClick(this SceneObject obj, PointerDataArgDelegate? callback, object? arg = null) =>
        EventListener.Get(obj).onClick = data => callback?.Invoke(arg, data);

    /// <summary>
    /// A variable typed as UiButton with a plain Action picks the non-generic button form instead;
    /// held as a Component, the same button comes here and uses the slot.
    /// </summary>
    public static void AddClick<T>(this T component, Action? callback) where T : Component =>
        component.SceneObject.AddClick(callback);

    public static void AddClick<T>(this T component, PointerDataArgDelegate? callback, object? arg = null) where T : Component =>
        component.SceneObject.AddClick(callback, arg);

    /// <summary>
    /// The value is captured when binding: a loop passing i as 0, 1, 2 gives callbacks that receive
    /// 0, 1 and 2.
    /// </summary>
    public static void AddClick<TValue>(this SceneObject obj, Action<TValue>? callback, TValue value) =>
        EventListener.Get(obj).onClick = _ => callback?.Invoke(value);

    public static void AddClick<T, TValue>(this T component, Action<TValue>? callback, TValue value) where T : Component =>
        component.SceneObject.AddClick(callback, value);

    public static void AddClick<TFirst, TSecond>(this SceneObject obj, Action<TFirst, TSecond>? callback, TFirst first, TSecond second) =>
        EventListener.Get(obj).onClick = _ => callback?.Invoke(first, second);

    public static void AddClick<T, TFirst, TSecond>(this T component, Action<TFirst, TSecond>? callback, TFirst first, TSecond second)
        where T : Component =>
        component.SceneObject.AddClick(callback, first, second);

    /// <summary>Appends to the button's own click: the callback, then the click message with the button.</summary>
    public static void AddClick(this UiButton button, Action? callback) =>
        button.OnClick.AddListener(() =>
        {
            // Runs before the message, so an exception in the callback keeps the message from
            // being sent; a null callback still sends it. Two bindings on one button send it twice
            // per click.
            callback?.Invoke();
            MsgDispatcher.SendMessage(ButtonClickMessage, button);
        });

    public static void AddEnter(this SceneObject obj, Action? callback) =>
        EventListener.Get(obj).onEnter = _ => callback?.Invoke();

    public static void AddEnter<T>(this T component, Action? callback) where T : Component =>
        component.SceneObject.AddEnter(callback);

    public static void AddExit(this SceneObject obj, Action? callback) =>
        EventListener.Get(obj).onExit = _ => callback?.Invoke();

    public static void AddExit<T>(this T component, Action? callback) where T : Component =>
        component.SceneObject.AddExit(callback);

    public static void AddDown(this SceneObject obj, Action? callback) =>
        EventListener.Get(obj).onDown = _ => callback?.Invoke();

    public static void AddUp(this SceneObject obj, Action? callback) =>
        EventListener.Get(obj).onUp = _ => callback?.Invoke();

    /// <summary>
    /// Stored in the drag listener, apart from the slots for click, enter, exit, down and up.
    /// </summary>
    public static void AddDragEnd(this SceneObject obj, Action? callback) =>
        DragEventListener.Get(obj).onEndDrag = _ => callback?.Invoke();

    /// <summary>The toggle's new flag, with the toggle itself.</summary>
    public static void AddChange(this UiToggle toggle, Action<bool, UiToggle> callback) =>
        toggle.OnValueChanged.AddListener(isOn => callback(isOn, toggle));

    /// <summary>
    /// Passed on unwrapped and added to the slider's event, so repeated bindings add up.
    /// </summary>
    public static void AddChange(this UiSlider slider, Action<float> callback) => slider.OnValueChanged.AddListener(callback);
}
