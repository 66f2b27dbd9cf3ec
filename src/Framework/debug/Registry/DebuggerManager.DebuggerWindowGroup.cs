/*
 * Implements one node of the page tree: an ordered list of named children, a selected index and a
 * cached array of names. A path method splits off the first segment and hands the rest to the
 * child group of that name, so the recursion ends in the group that holds the last segment.
 * Update, enter and leave calls go to the selected child, which passes them on if it is a group
 * itself. Code that changes _windows must also call RefreshNames, or the cached names go stale.
 */
namespace GameFramework.Debugger;

public sealed partial class DebuggerManager
{
    /// <summary>The registry's group: children in registration order, names rebuilt after every change.</summary>
    private sealed class DebuggerWindowGroup : IDebuggerWindowGroup
    {
        /// <summary>
        /// Names are unique among siblings, because registration looks a name up before adding it.
        /// Positions matter: SelectedIndex points into this list.
        /// </summary>
        private readonly List<(string Name, IDebuggerWindow Window)> _windows = new();
        private string[] _names = [];

        public int DebuggerWindowCount => _windows.Count;

        /// <summary>
        /// Starts at 0, so the first child registered is selected without a select call.
        /// Out-of-range values are accepted here and make SelectedWindow null.
        /// </summary>
        public int SelectedIndex { get; set; }

        public IDebuggerWindow? SelectedWindow =>
            SelectedIndex >= 0 && SelectedIndex < _windows.Count ? _windows[SelectedIndex].Window : null;

        public void Initialize(params object[] args) { }

        public void Shutdown()
        {
            // Nested groups shut their own children down in turn. A child must not register or
            // unregister in this group meanwhile, since changing the list breaks the enumeration.
            foreach (var (_, window) in _windows)
            {
                window.Shutdown();
            }
            _windows.Clear();
            RefreshNames();
        }

        public void OnEnter() => SelectedWindow?.OnEnter();

        public void OnLeave() => SelectedWindow?.OnLeave();

        public void OnUpdate(float elapseSeconds, float realElapseSeconds) => SelectedWindow?.OnUpdate(elapseSeconds, realElapseSeconds);

        public void OnDraw() { }

        public string[] GetDebuggerWindowNames() => _names;

        public IDebuggerWindow? GetDebuggerWindow(string path)
        {
            if (string.IsNullOrEmpty(path))
            {
                return null;
            }
            if (TrySplit(path, out var head, out var rest))
            {
                // "A/B/C" asks child "A" for "B/C". A missing child or a plain page under "A"
                // fails the cast and gives null.
                return (Find(head) as DebuggerWindowGroup)?.GetDebuggerWindow(rest);
            }
            return Find(path);
        }

        public void RegisterDebuggerWindow(string path, IDebuggerWindow debuggerWindow)
        {
            if (string.IsNullOrEmpty(path))
            {
                throw new GameFrameworkException("Path is invalid.");
            }
            if (!TrySplit(path, out var head, out var rest))
            {
                if (Find(path) is not null)
                {
                    throw new GameFrameworkException("Debugger window has been registered.");
                }
                Add(path, debuggerWindow);
                return;
            }
            switch (Find(head))
            {
                case DebuggerWindowGroup group:
                    group.RegisterDebuggerWindow(rest, debuggerWindow);
                    break;
                case null:
                    var created = new DebuggerWindowGroup();
                    // The rest has at least one character after a split, so the recursive call
                    // passes the path check, and an empty group can hold no duplicate.
                    Add(head, created);
                    created.RegisterDebuggerWindow(rest, debuggerWindow);
                    break;
                default:
                    throw new GameFrameworkException("Debugger window has been registered, can not create debugger window group.");
            }
        }

        /// <summary>Selects along the path; selections made on the way stay when a later segment fails.</summary>
        public bool SelectDebuggerWindow(string path)
        {
            if (string.IsNullOrEmpty(path))
            {
                return false;
            }
            if (TrySplit(path, out var head, out var rest))
            {
                var index = IndexOf(head);
                if (index < 0 || _windows[index].Window is not DebuggerWindowGroup group)
                {
                    return false;
                }
                SelectedIndex = index;
                return group.SelectDebuggerWindow(rest);
            }
            var leaf = IndexOf(path);
            if (leaf < 0)
            {
                return false;
            }
            // Selecting moves the index without calling OnLeave or OnEnter on the pages concerned.
            SelectedIndex = leaf;
            return true;
        }

        /// <summary>Removes the page and shuts it down; the selected index is left as it was.</summary>
        public bool UnregisterDebuggerWindow(string path)
        {
            if (string.IsNullOrEmpty(path))
            {
                return false;
            }
            if (TrySplit(path, out var head, out var rest))
            {
                // The group stays in the tree even when its last page is removed.
                return Find(head) is DebuggerWindowGroup group && group.UnregisterDebuggerWindow(rest);
            }
            var index = IndexOf(path);
            if (index < 0)
            {
                return false;
            }
            var window = _windows[index].Window;
            // The page is fetched first because the index then means its successor: with A, B, C
            // and index 1 selected, removing A makes C the selected page.
            _windows.RemoveAt(index);
            window.Shutdown();
            RefreshNames();
            return true;
        }

        private IDebuggerWindow? Find(string name)
        {
            var index = IndexOf(name);
            return index < 0 ? null : _windows[index].Window;
        }

        /// <summary>
        /// Ordinal comparison makes names case-sensitive; -1 means not found.
        /// </summary>
        private int IndexOf(string name) => _windows.FindIndex(w => string.Equals(w.Name, name, StringComparison.Ordinal));

        private void Add(string name, IDebuggerWindow window)
        {
            _windows.Add((name, window));
            RefreshNames();
        }

        private void RefreshNames() => _names = _windows.Select(w => w.Name).ToArray();
    }
}
