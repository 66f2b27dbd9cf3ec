/*
 * Checks how DebuggerManager keeps pages in a tree addressed by paths such as "A/B". The tests
 * register Page objects that append each call they receive to a list, act on the manager, then
 * compare the list, the group names and the selected index. Registering already records an
 * Initialize call, so tests that watch later calls clear the list first. Refused registrations
 * surface as GameFrameworkException with a fixed text.
 */
using GameFramework.Debugger;
using GameFramework.Tests.Support;
using Xunit;

namespace GameFramework.Tests.Debugger;

[EngineFree]
public sealed class DebuggerManagerTests
{
    /// <summary>A page that writes down what was called on it.</summary>
    private sealed class Page(string name, List<string> calls) : IDebuggerWindow
    {
        public void Initialize(params object[] args) => calls.Add(name + ".Initialize");

        public void Shutdown() => calls.Add(name + ".Shutdown");

        public void OnEnter() => calls.Add(name + ".OnEnter");

        public void OnLeave() => calls.Add(name + ".OnLeave");

        public void OnUpdate(float elapseSeconds, float realElapseSeconds) => calls.Add(name + ".OnUpdate");

        public void OnDraw() => calls.Add(name + ".OnDraw");
    }

    /// <summary>
    /// A page cannot also serve as a group, so "A" followed by "A/B" fails. In "A/" the separator
    /// is the last character and stays part of the name, while "/A" splits at its first character
    /// and makes a group with an empty name.
    /// </summary>
    public static TheoryData<string[], string[], string, string?> Registrations => new()
    {
        // paths registered => root names after, a path found after, the error of the last registration
        { ["A/B", "A/C"], ["A"], "A/C", null },
        { ["A", "A/B"], ["A"], "A", "Debugger window has been registered, can not create debugger window group." },
        { ["A/B", "A/B"], ["A"], "A/B", "Debugger window has been registered." },
        { ["A/"], ["A/"], "A/", null },
        { ["/A"], [""], "/A", null },
    };

    [Theory]
    [MemberData(nameof(Registrations))]
    public void Paths_split_at_the_first_separator_that_does_not_end_them_and_misuse_raises_its_text(
        string[] paths, string[] rootNames, string found, string? error)
    {
        var calls = new List<string>();
        var manager = new DebuggerManager();
        var errors = new List<string>();
        for (var i = 0; i < paths.Length; i++)
        {
            try
            {
                manager.RegisterDebuggerWindow(paths[i], new Page("p" + i, calls));
            }
            catch (GameFrameworkException e)
            {
                // Collected instead of ending the test, because the tree is inspected after the
                // failure too; rows without an error compare null with the empty list's default.
                errors.Add(e.Message);
            }
        }

        Assert.Equal(error, errors.LastOrDefault());
        Assert.Equal(rootNames, manager.DebuggerWindowRoot.GetDebuggerWindowNames());
        Assert.NotNull(manager.GetDebuggerWindow(found));
        // Only a successful insertion initialises its page.
        Assert.Equal(paths.Length - errors.Count, calls.Count(c => c.EndsWith(".Initialize", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_group_of_a_pair_of_pages_holds_them_in_registration_order()
    {
        var manager = new DebuggerManager();
        manager.RegisterDebuggerWindow("A/B", new Page("b", []));
        manager.RegisterDebuggerWindow("A/C", new Page("c", []));

        // Looking up "A" returns the group itself, which is a window too. Its names are relative,
        // "B" and not "A/B".
        Assert.Equal(["B", "C"], ((IDebuggerWindowGroup)manager.GetDebuggerWindow("A")!).GetDebuggerWindowNames());
    }

    [Fact]
    public void An_empty_path_is_refused()
    {
        var error = Assert.Throws<GameFrameworkException>(() => new DebuggerManager().RegisterDebuggerWindow("", new Page("p", [])));
        Assert.Equal("Path is invalid.", error.Message);
    }

    [Fact]
    public void A_missing_page_is_refused()
    {
        // The null-forgiving mark only quiets the compiler; null still reaches the manager's own
        // check.
        var error = Assert.Throws<GameFrameworkException>(() => new DebuggerManager().RegisterDebuggerWindow("A", null!));
        Assert.Equal("Debugger window is invalid.", error.Message);
    }

    [Fact]
    public void Selecting_sets_indices_only_and_keeps_what_it_set_on_the_way_when_a_later_segment_fails()
    {
        var calls = new List<string>();
        var manager = new DebuggerManager();
        // Registered first, so Z has index 0 and the group A index 1; the assertions below rely on
        // this order.
        manager.RegisterDebuggerWindow("Z", new Page("z", calls));
        manager.RegisterDebuggerWindow("A/B", new Page("b", calls));
        calls.Clear();

        // A is found and selected at the root before X is missed inside it. The call returns
        // false, yet the root index stays at 1.
        Assert.False(manager.SelectDebuggerWindow("A/X"));

        Assert.Equal(1, manager.DebuggerWindowRoot.SelectedIndex);
        // Selecting calls neither OnEnter nor OnLeave on a page.
        Assert.Empty(calls);
        Assert.True(manager.SelectDebuggerWindow("Z"));
        Assert.Equal(0, manager.DebuggerWindowRoot.SelectedIndex);
    }

    [Fact]
    public void Removing_shuts_the_page_down_and_leaves_the_index_so_removing_the_selected_last_selects_nothing()
    {
        var calls = new List<string>();
        var manager = new DebuggerManager();
        foreach (var name in new[] { "A", "B", "C" })
        {
            manager.RegisterDebuggerWindow(name, new Page(name, calls));
        }
        manager.SelectDebuggerWindow("C");
        calls.Clear();

        // An unknown name returns false and touches no page.
        Assert.False(manager.UnregisterDebuggerWindow("D"));
        Assert.Empty(calls);
        Assert.True(manager.UnregisterDebuggerWindow("C"));

        Assert.Equal(["C.Shutdown"], calls);
        // The index still points at 2 while only positions 0 and 1 remain, so SelectedWindow has
        // to answer null for an index past the end.
        Assert.Equal(2, manager.DebuggerWindowRoot.SelectedIndex);
        Assert.Null(manager.DebuggerWindowRoot.SelectedWindow);
        Assert.Equal(["A", "B"], manager.DebuggerWindowRoot.GetDebuggerWindowNames());
    }

    [Fact]
    public void Updates_reach_the_selected_page_only_while_active_and_shutting_down_closes_every_page()
    {
        var calls = new List<string>();
        var manager = new DebuggerManager();
        manager.RegisterDebuggerWindow("A/B", new Page("b", calls));
        manager.RegisterDebuggerWindow("C", new Page("c", calls));
        calls.Clear();

        // ActiveWindow has not been set yet, so the update stops at the manager.
        manager.Update(0.1f, 0.1f);
        Assert.Empty(calls);
        manager.ActiveWindow = true;
        // Nothing was selected explicitly: the root stands on its first entry, the group A, which
        // passes the update on to its own first page. C gets none.
        manager.Update(0.1f, 0.1f);
        manager.Shutdown();

        // Shutdown reaches pages inside groups as well, in registration order, whether or not they
        // were selected.
        Assert.Equal(["b.OnUpdate", "b.Shutdown", "c.Shutdown"], calls);
        Assert.False(manager.ActiveWindow);
        Assert.Empty(manager.DebuggerWindowRoot.GetDebuggerWindowNames());
    }
}
