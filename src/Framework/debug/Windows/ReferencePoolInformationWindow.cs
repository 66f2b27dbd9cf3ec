/*
 * Draws the reference pool's global figures and then one table per assembly. In each pass
 * DrawScrollableWindow updates the name toggle, hands the pool's records to Group, and draws the
 * groups it returns. Group fills two shared fields, a dictionary for lookup and a list for order,
 * and CompareReferencePoolInfo sorts by the same ClassName text that the rows display. The toggle
 * therefore decides both the label and the order of the rows.
 */
using System.Globalization;
using Platform.Gui;

namespace GameFramework.Debugger;

/// <summary>
/// The reference pool's counters per pooled type, grouped by the assembly that defines the type, in the order the
/// pool lists them; each group sorted by short or full class name. Rebuilt in every pass.
/// </summary>
public sealed class ReferencePoolInformationWindow : ScrollableDebuggerWindowBase
{
    public const float CountWidth = 60f;

    /// <summary>
    /// The order must match the counters passed in DrawReferencePoolInfo, since headers and values
    /// are paired by position alone.
    /// </summary>
    private static readonly string[] s_countHeaders =
        ["<b>Unused</b>", "<b>Using</b>", "<b>Acquire</b>", "<b>Release</b>", "<b>Add</b>", "<b>Remove</b>"];

    private readonly Dictionary<string, List<ReferencePoolInfo>> _referencePoolInfos = new(StringComparer.Ordinal);
    /// <summary>
    /// Keeps the first-seen order of assemblies, as a Dictionary does not promise any order when
    /// enumerated.
    /// </summary>
    private readonly List<string> _assemblyOrder = new();
#pragma warning disable IDE1006 // the field keeps its established name
    private bool m_ShowFullClassName;
#pragma warning restore IDE1006

    public bool ShowFullClassName
    {
        get => m_ShowFullClassName;
        set => m_ShowFullClassName = value;
    }

    public override void Initialize(params object[] args) { }

    /// <summary>The pool's records by defining assembly, in first-seen order, each group sorted.</summary>
    public IReadOnlyList<(string Assembly, IReadOnlyList<ReferencePoolInfo> Infos)> Group(IEnumerable<ReferencePoolInfo> infos)
    {
        // Both collections are reused between calls and must be cleared together, or old
        // assemblies would linger or be listed twice.
        _referencePoolInfos.Clear();
        _assemblyOrder.Clear();
        foreach (var info in infos)
        {
            var assembly = info.Type.Assembly.GetName().Name ?? string.Empty;
            if (!_referencePoolInfos.TryGetValue(assembly, out var group))
            {
                group = new List<ReferencePoolInfo>();
                _referencePoolInfos.Add(assembly, group);
                _assemblyOrder.Add(assembly);
            }
            group.Add(info);
        }
        // Sorting waits until the groups are complete. List.Sort is not stable, so types with
        // equal short names may appear in either order.
        foreach (var group in _referencePoolInfos.Values)
        {
            group.Sort(CompareReferencePoolInfo);
        }
        // ToArray runs the lookups now; left lazy, they would depend on fields that the next call
        // clears.
        return _assemblyOrder.Select(name => (name, (IReadOnlyList<ReferencePoolInfo>)_referencePoolInfos[name])).ToArray();
    }

    /// <summary>By full or short class name, in the current culture.</summary>
    public int CompareReferencePoolInfo(ReferencePoolInfo a, ReferencePoolInfo b) =>
        string.Compare(ClassName(a), ClassName(b), CultureInfo.CurrentCulture, CompareOptions.None);

    protected override void DrawScrollableWindow()
    {
        Gui.Label("<b>Reference Pool Information</b>");
        Gui.BeginVertical(style: InformationWindowBase.BoxStyle);
        DrawItem("Enable Strict Check", DebuggerValue.Of(ReferencePool.EnableStrictCheck));
        DrawItem("Reference Pool Count", DebuggerValue.Of(ReferencePool.Count));
        Gui.EndVertical();
        // Comes before Group because the comparer reads this flag, so a click changes names and
        // order in the same pass.
        m_ShowFullClassName = Gui.Toggle(m_ShowFullClassName, "Show Full Class Name");
        foreach (var (assembly, infos) in Group(ReferencePool.GetAllReferencePoolInfos()))
        {
            Gui.Label(Utility.Text.Format("<b>Assembly: {0}</b>", assembly));
            Gui.BeginVertical(style: InformationWindowBase.BoxStyle);
            InformationWindowBase.DrawColumns(m_ShowFullClassName ? "<b>Full Class Name</b>" : "<b>Class Name</b>",
                s_countHeaders.Select(static header => (header, CountWidth)).ToArray());
            foreach (var info in infos)
            {
                DrawReferencePoolInfo(info);
            }
            if (infos.Count == 0)
            {
                Gui.Label("<i>Reference Pool is Empty ...</i>");
            }
            Gui.EndVertical();
        }
    }

    private void DrawReferencePoolInfo(ReferencePoolInfo info) => InformationWindowBase.DrawColumns(ClassName(info),
        (DebuggerValue.Of(info.UnusedReferenceCount), CountWidth), (DebuggerValue.Of(info.UsingReferenceCount), CountWidth),
        (DebuggerValue.Of(info.AcquireReferenceCount), CountWidth), (DebuggerValue.Of(info.ReleaseReferenceCount), CountWidth),
        (DebuggerValue.Of(info.AddReferenceCount), CountWidth), (DebuggerValue.Of(info.RemoveReferenceCount), CountWidth));

    /// <summary>
    /// Type.FullName can be null, for example for a generic type parameter; the short name then
    /// stands in.
    /// </summary>
    private string ClassName(ReferencePoolInfo info) => (m_ShowFullClassName ? info.Type.FullName : info.Type.Name) ?? info.Type.Name;
}
