using Platform.UI.Events;

namespace GameFramework;

/// <summary>A click callback with a value the caller bound with it, then the pointer data.</summary>
public delegate void PointerDataArgDelegate(object? arg, PointerEventData eventData);
