#pragma warning disable CS8981 // a record's type name is its event's name on the wire
namespace GameFramework;

// The roles some generated records play: their members come from the catalogue, the roles are named here.

// Stamped by the level report.

public sealed partial class game_start : ILevelReportRecord;

public sealed partial class game_pause : ILevelReportRecord;

public sealed partial class game_continue : ILevelReportRecord;

public sealed partial class game_fail : ILevelReportRecord;

public sealed partial class game_revive : ILevelReportRecord;

public sealed partial class game_complete : ILevelReportRecord;

public sealed partial class game_draw : ILevelReportRecord;

public sealed partial class game_progress : ILevelReportRecord;

public sealed partial class game_foul : ILevelReportRecord;

public sealed partial class game_skip : ILevelReportRecord;

public sealed partial class game_foreground : ILevelReportRecord;

public sealed partial class game_background : ILevelReportRecord;

public sealed partial class level_gaming : ILevelReportRecord;

// Filled alike by the item code.

public sealed partial class item_get : IItemReportRecord;

public sealed partial class item_cost : IItemReportRecord;

public sealed partial class item_use : IItemReportRecord;
