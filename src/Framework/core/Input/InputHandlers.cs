/*
 * Declares the callback shapes that InputManager's listeners must match, for touches, scaling and
 * keys.
 */
using Platform.Input;

namespace GameFramework;

public delegate void OnTouchHandle(float x, float y);

public delegate void OnMulTouchHandle(int count, List<MulTouchData> touches);

public delegate void OnMulTouchEndHandle();

/// <summary>
/// The value is a signed step, not a total: a pinch's change in finger distance divided by 50, or
/// the raw wheel delta.
/// </summary>
public delegate void OnScaleHandle(float value);

public delegate void OnKeyHandle(Key key);

/// <summary>
/// The list is the manager's own and changes with later key events, so copy it to keep it.
/// </summary>
public delegate void OnKeyHoldHandle(List<Key> heldKeys);

public delegate void OnTouchDebugHandle(float x, float y);
