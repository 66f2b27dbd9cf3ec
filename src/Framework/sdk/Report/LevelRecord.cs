namespace GameFramework;

/// <summary>A level event: the level it happened in.</summary>
public abstract class LevelRecord : ReportJsonData
{
#pragma warning disable CA1051, IDE1006 // the record's fields are its properties on the wire
    public int? mode_level;
#pragma warning restore CA1051, IDE1006
}

/// <summary>A level event that names the layout the level was played on.</summary>
public abstract class LevelLayoutRecord : LevelRecord
{
#pragma warning disable CA1051, IDE1006 // the record's fields are its properties on the wire
    public string? activity_mode1;
#pragma warning restore CA1051, IDE1006
}

/// <summary>The end of a level, with the score reached.</summary>
public abstract class LevelResultRecord : LevelLayoutRecord
{
#pragma warning disable CA1051, IDE1006 // the record's fields are its properties on the wire
    public int? mode_level_score;
#pragma warning restore CA1051, IDE1006
}
