namespace GameFramework;

/// <summary>Called once when a countdown or deadline is reached, with the timer's id.</summary>
public delegate void CompleteHandler(int id);
