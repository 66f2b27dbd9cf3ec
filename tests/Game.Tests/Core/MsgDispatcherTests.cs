/*
 * Pins down how the message dispatcher keeps listeners per event name and delivers to them. A test
 * registers First, Second or a lambda, sends messages and compares the calls, in order, with what
 * it expects. The rules covered are that duplicates are kept, that a send works on the list as it
 * stood at its start, and that an exception goes through to the sender. Names such as "E" recur
 * from test to test, so each test relies on starting with no listeners.
 */
namespace GameFramework.Tests.Core;

public sealed class MsgDispatcherTests : CoreFixture
{
    private readonly List<string> _calls = new();

    private void First(object?[]? args) => _calls.Add("first");

    private void Second(object?[]? args) => _calls.Add("second");

    [Fact]
    public void A_handler_added_twice_runs_twice_and_leaves_after_two_removals()
    {
        MsgDispatcher.AddEventListener("E", First);
        // AddListener and AddEventListener feed the same list, so First is now registered twice.
        MsgDispatcher.AddListener("E", First);
        MsgDispatcher.SendMessage("E");
        Assert.Equal(["first", "first"], _calls);

        _calls.Clear();
        // One removal takes one registration, so the event still has a listener until the second
        // removal.
        MsgDispatcher.RemoveEventListener("E", First);
        MsgDispatcher.SendMessage("E");
        Assert.Equal(["first"], _calls);
        Assert.True(MsgDispatcher.HasEventListener("E"));

        MsgDispatcher.RemoveEventListener("E", First);
        Assert.False(MsgDispatcher.HasEventListener("E"));
    }

    [Fact]
    public void Removal_takes_the_last_equal_handler()
    {
        MsgDispatcher.AddEventListener("E", First);
        MsgDispatcher.AddEventListener("E", Second);
        MsgDispatcher.AddEventListener("E", First);

        // The list is First, Second, First. Taking the first match would leave "second", "first",
        // so the expected order proves that the last one went.
        MsgDispatcher.RemoveEventListener("E", First);
        MsgDispatcher.SendMessage("E");

        Assert.Equal(["first", "second"], _calls);
    }

    [Fact]
    public void A_send_calls_the_list_as_it_was_when_the_send_began()
    {
        // This listener edits the list in the middle of a send. Second is still called and the new
        // First is not, because both changes count only from the next send.
        MsgDispatcher.AddEventListener("E", _ =>
        {
            _calls.Add("remover");
            MsgDispatcher.RemoveEventListener("E", Second);
            MsgDispatcher.AddEventListener("E", First);
        });
        MsgDispatcher.AddEventListener("E", Second);

        MsgDispatcher.SendMessage("E");
        Assert.Equal(["remover", "second"], _calls);

        _calls.Clear();
        // The remover runs again and adds another First, but that one waits for a later send, so
        // "first" appears once.
        MsgDispatcher.SendMessage("E");
        Assert.Equal(["remover", "first"], _calls);
    }

    /// <summary>
    /// The name goes after the arguments: [1, 2] sent as "X" arrives as [1, 2, "X"], and an empty
    /// array arrives as ["X"].
    /// </summary>
    public static TheoryData<object?[], object?[]> KeyedSends => new()
    {
        { [1, 2], [1, 2, "X"] },
        { [], ["X"] },
    };

    [Theory]
    [MemberData(nameof(KeyedSends))]
    public void A_keyed_send_appends_the_event_name(object?[] args, object?[] delivered)
    {
        object?[]? received = null;
        MsgDispatcher.AddEventListener("X", a => received = a);

        MsgDispatcher.SendMessageGetKey("X", args);

        Assert.Equal(delivered, received);
    }

    [Fact]
    public void A_send_without_arguments_delivers_no_array_and_one_with_an_empty_array_delivers_it()
    {
        var received = new List<object?[]?>();
        MsgDispatcher.AddEventListener("E", received.Add);

        // The three sends arrive as null, an empty array and [7]. A listener that indexes its
        // arguments must therefore allow for null.
        MsgDispatcher.SendMessage("E");
        MsgDispatcher.SendMessage("E", Array.Empty<object?>());
        MsgDispatcher.DispatchMessage("E", 7);

        Assert.Null(received[0]);
        Assert.Empty(received[1]!);
        Assert.Equal([7], received[2]!);
    }

    [Fact]
    public void Names_are_exact_and_case_sensitive()
    {
        MsgDispatcher.AddEventListener("GamePause", First);

        // One name differs in case and the other by a trailing space. Neither is normalised, so
        // First is not called.
        MsgDispatcher.SendMessage("gamepause");
        MsgDispatcher.SendMessage("GamePause ");

        Assert.Empty(_calls);
    }

    [Fact]
    public void ClearEvent_drops_every_listener_and_later_registrations_work()
    {
        MsgDispatcher.AddEventListener("A", First);
        MsgDispatcher.AddEventListener("B", First);

        MsgDispatcher.ClearEvent();
        Assert.False(MsgDispatcher.HasEventListener("A"));
        Assert.False(MsgDispatcher.HasEventListener("B"));

        MsgDispatcher.AddEventListener("A", Second);
        MsgDispatcher.SendMessage("A");
        Assert.Equal(["second"], _calls);
    }

    [Fact]
    public void A_running_send_finishes_its_list_after_ClearEvent()
    {
        // The registry is emptied during the send, but Second still runs because the send holds
        // its own view of the list.
        MsgDispatcher.AddEventListener("E", _ => MsgDispatcher.ClearEvent());
        MsgDispatcher.AddEventListener("E", Second);

        MsgDispatcher.SendMessage("E");

        Assert.Equal(["second"], _calls);
        Assert.False(MsgDispatcher.HasEventListener("E"));
    }

    [Fact]
    public void A_throwing_listener_stops_the_send_and_reaches_the_sender()
    {
        MsgDispatcher.AddEventListener(GlobalEventType.ExitGame, _ => throw new InvalidOperationException("boom"));
        MsgDispatcher.AddEventListener(GlobalEventType.ExitGame, Second);

        // The exception comes out of SendMessage as thrown, not wrapped, and listeners after the
        // failing one are skipped.
        var error = Assert.Throws<InvalidOperationException>(() => MsgDispatcher.SendMessage(GlobalEventType.ExitGame));

        Assert.Equal("boom", error.Message);
        Assert.Empty(_calls);
    }

    [Fact]
    public void Removing_what_is_not_registered_or_adding_nothing_changes_nothing()
    {
        MsgDispatcher.RemoveEventListener("Absent", First);
        // Adding null leaves no entry behind, so HasEventListener stays false for the name.
        MsgDispatcher.AddEventListener("Absent", null);
        Assert.False(MsgDispatcher.HasEventListener("Absent"));
        MsgDispatcher.AddEventListener("E", First);
        MsgDispatcher.RemoveEventListener("E", Second);

        MsgDispatcher.SendMessage("E");

        Assert.Equal(["first"], _calls);
    }

    [Fact]
    public void Event_names_carry_the_framework_prefix_where_their_values_do()
    {
        var values = typeof(GlobalEventType).GetFields().Select(f => ((string)f.GetRawConstantValue()!, f.Name)).ToList();

        // Both totals are exact, so adding an event constant or changing a prefix means updating
        // them here.
        Assert.Equal(38, values.Count);
        Assert.Equal(21, values.Count(v => v.Item1.StartsWith("GF_", StringComparison.Ordinal)));
        // The field name without "GF_" must end the value: NewGamePause matches "GF_NewGamePause",
        // and ExitGame matches its own name.
        Assert.All(values, v => Assert.EndsWith(v.Name.Replace("GF_", "", StringComparison.Ordinal), v.Item1, StringComparison.Ordinal));
        Assert.Equal("GF_NewGamePause", GlobalEventType.NewGamePause);
        Assert.Equal("ExitGame", GlobalEventType.ExitGame);
    }
}
