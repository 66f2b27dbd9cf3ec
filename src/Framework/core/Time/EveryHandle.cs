namespace GameFramework;

/// <summary>A periodic clock handler: the id and the time left until the same id's deadline (0 without one), in the table's unit.</summary>
public delegate void EveryHandle(int id, int remaining);
