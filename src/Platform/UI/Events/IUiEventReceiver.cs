namespace Platform.UI.Events;

/// <summary>The common base of the components that take events from the event system.</summary>
public interface IUiEventReceiver;
