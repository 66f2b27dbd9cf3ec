/*
 * Checks how UpdateManager hands out ids and runs normal, forced and fixed handles as the host
 * runs frames. A test registers A, B or a lambda, runs frames and compares the recorded calls with
 * the expected order. The local RunFrame clears the record first, so an assertion sees the last
 * frame only. Removals are requests that a later unpaused frame carries out, which is why tests
 * run a frame before they look at the result.
 */
using Platform.Logging;
using Platform.Scene;
using Platform.Timing;

namespace GameFramework.Tests.Core;

public sealed class UpdateManagerTests : CoreFixture
{
    private readonly List<string> _calls = new();

    private void A() => _calls.Add("A");

    private void B() => _calls.Add("B");

    private void RunFrame()
    {
        _calls.Clear();
        Host.RunFrame();
    }

    [Fact]
    public void Ids_count_up_and_do_not_go_back_after_a_removal()
    {
        // Normal, forced and fixed handles draw on one counter, so the ids run 1, 2, 3 across the
        // three kinds.
        Assert.Equal([1, 2, 3], new[] { UpdateManager.AddHandle(A), UpdateManager.AddForceHandle(B), UpdateManager.AddFixedHandle(A) });

        UpdateManager.RemoveHandleById(2);
        // The frame carries out the removal, so id 2 is free by now, and the next id is still 4.
        Host.RunFrame();

        Assert.Equal(4, UpdateManager.AddHandle(B));
    }

    [Fact]
    public void Ids_skip_those_still_in_use()
    {
        UpdateManager.AddHandle(A);
        // Marks id 2 as taken while the counter still stands at 1, so the next registration must
        // step over it to 3.
        UpdateManager.Instance.IndexDict[2] = B;

        Assert.Equal(3, UpdateManager.AddHandle(B));
    }

    /// <summary>
    /// The highest id is 2147483646, one below the int maximum. Starting from 2147483645, the first
    /// call returns that top value and the next two return 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(2147483643, new[] { 2147483644, 2147483645, 2147483646 })]
    [InlineData(2147483645, new[] { 2147483646, 1, 2 })]
    public void The_id_counter_wraps_to_zero_above_its_top(int lastId, int[] ids)
    {
        UpdateManager.Instance.SetIdCounterForTests(lastId);

        Assert.Equal(ids, new[] { UpdateManager.AddHandle(A), UpdateManager.AddHandle(B), UpdateManager.AddHandle(A) });
    }

    [Fact]
    public void A_null_handle_is_refused()
    {
        Assert.Equal(UpdateManager.InvalidId, UpdateManager.AddHandle(null));
        Assert.Empty(UpdateManager.Instance.IndexDict);
    }

    [Fact]
    public void The_manager_lives_on_a_persistent_object_of_its_name()
    {
        var manager = UpdateManager.Instance;

        Assert.Equal(UpdateManager.ObjectName, manager.SceneObject.Name);
        Assert.Equal(World.PersistentSceneName, manager.SceneObject.SceneName);
        Assert.Same(manager, UpdateManager.Instance);
    }

    [Fact]
    public void A_handle_that_removes_itself_runs_this_frame_only()
    {
        // Declared before the lambda is assigned, so that the body can pass its own delegate to
        // RemoveHandle.
        UpdateManager.UpdateHandle? self = null;
        self = () =>
        {
            _calls.Add("self");
            UpdateManager.RemoveHandle(self!);
        };
        UpdateManager.AddHandle(self);
        UpdateManager.AddHandle(A);

        // Removing itself while running must not make the pass skip A. The handle and its id are
        // gone by the next frame.
        RunFrame();
        Assert.Equal(["self", "A"], _calls);

        RunFrame();
        Assert.Equal(["A"], _calls);
        Assert.Single(UpdateManager.Instance.IndexDict);
    }

    [Fact]
    public void Forced_handles_run_first_and_a_normal_handle_they_add_runs_the_same_frame()
    {
        UpdateManager.AddHandle(A);
        // The forced handle runs every frame, so this flag keeps it from registering the extra
        // handles more than once.
        var added = false;
        UpdateManager.AddForceHandle(() =>
        {
            _calls.Add("forced");
            if (!added)
            {
                added = true;
                UpdateManager.AddHandle(B);
                UpdateManager.AddForceHandle(() => _calls.Add("late forced"));
            }
        });

        RunFrame();
        // B joins the normal list before that list starts, so it runs at once. "late forced" joins
        // the list already being run and has to wait a frame.
        Assert.Equal(["forced", "A", "B"], _calls);

        RunFrame();
        Assert.Equal(["forced", "late forced", "A", "B"], _calls);
    }

    [Fact]
    public void A_handle_added_by_a_normal_handle_first_runs_next_frame()
    {
        var added = false;
        UpdateManager.AddHandle(() =>
        {
            if (!added)
            {
                added = true;
                UpdateManager.AddHandle(B);
            }
        });

        // The adding handle records nothing itself, so an empty list shows that B did not run in
        // the frame that added it.
        RunFrame();
        Assert.Empty(_calls);
        RunFrame();
        Assert.Equal(["B"], _calls);
    }

    [Fact]
    public void A_pause_stops_every_list_and_holds_removals_until_it_ends()
    {
        EngineTime.FixedDeltaTime = 1f / 30f;
        UpdateManager.AddHandle(A);
        UpdateManager.AddForceHandle(B);
        UpdateManager.AddFixedHandle(() => _calls.Add("fixed"));
        UpdateManager.Instance.isPause = true;
        UpdateManager.RemoveHandle(A);

        RunFrame();
        Assert.Empty(_calls);
        // The removal was requested but is still pending, because a paused frame does not process
        // removals. After the pause, A is dropped before the normal list runs, so it is missing
        // from the next result.
        Assert.Contains(A, UpdateManager.Instance.HandleList);

        UpdateManager.Instance.isPause = false;
        RunFrame();
        Assert.Equal(["fixed", "B"], _calls);
    }

    [Fact]
    public void RemoveHandle_finds_a_fixed_handle_too()
    {
        EngineTime.FixedDeltaTime = 1f / 30f;
        UpdateManager.AddFixedHandle(A);

        UpdateManager.RemoveHandle(A);
        RunFrame(); // this frame's fixed step comes before the removal
        RunFrame();

        // The first frame's call was cleared by the second RunFrame, so this checks the second
        // frame alone.
        Assert.Empty(_calls);
        Assert.Empty(UpdateManager.Instance.FixedUpdateHandle);
        Assert.Empty(UpdateManager.Instance.IndexDict);
    }

    [Fact]
    public void Fixed_handles_run_once_per_fixed_step()
    {
        EngineTime.FixedDeltaTime = 0.02f;
        Host.FrameTime = 0.05f;
        UpdateManager.AddFixedHandle(A);

        // The first frame fits two steps and leaves 0.01 s over. With the next 0.05 s that makes
        // 0.06 s, so the second frame runs three. The count is stored in between because RunFrame
        // clears the list.
        RunFrame();
        var firstFrame = _calls.Count;
        RunFrame();

        Assert.Equal((2, 3), (firstFrame, _calls.Count)); // 0.05 s then 0.10 s of steps of 0.02 s
    }

    [Fact]
    public void Each_registration_of_a_handle_removed_by_id_keeps_the_other_id()
    {
        var first = UpdateManager.AddHandle(A);
        var second = UpdateManager.AddHandle(A);
        RunFrame();
        Assert.Equal(["A", "A"], _calls);

        // Both ids point to the same delegate, so removal by id must drop one list entry and
        // exactly this id.
        UpdateManager.RemoveHandleById(second);
        RunFrame();
        Assert.Equal(["A"], _calls);
        Assert.Equal([first], UpdateManager.Instance.IndexDict.Keys);

        UpdateManager.RemoveHandleById(first);
        RunFrame();
        Assert.Empty(_calls);
        Assert.Empty(UpdateManager.Instance.IndexDict);
    }

    [Fact]
    public void Removal_by_handle_drops_the_first_id_of_that_handle()
    {
        var first = UpdateManager.AddHandle(A);
        var second = UpdateManager.AddHandle(A);

        // Two requests for the same delegate before a frame take away only one registration. A
        // still runs once, and it is the first id that goes.
        UpdateManager.RemoveHandle(A);
        UpdateManager.RemoveHandle(A);
        RunFrame();

        Assert.Equal(["A"], _calls);
        Assert.Equal([second], UpdateManager.Instance.IndexDict.Keys);
        Assert.NotEqual(first, second);
    }

    [Fact]
    public void A_repeated_record_is_refused_with_an_error_and_a_removal_by_id_drops_the_record()
    {
        var id = UpdateManager.AddHandle(A);
        UpdateManager.AddUpdateData(id, "first", "A");
        // The second record for the id is logged as an error and does not throw, and the first
        // stays in place.
        UpdateManager.AddUpdateData(id, "second", "A");

        Assert.Equal("first", UpdateManager.GetUpdateData(id)!.actionName);
        Assert.Contains(Lines, l => l.Severity == LogSeverity.Error && l.Text.EndsWith("重复添加：" + id, StringComparison.Ordinal));

        UpdateManager.RemoveHandleById(id);
        RunFrame();
        Assert.Null(UpdateManager.GetUpdateData(id));
    }

    [Fact]
    public void A_throwing_handle_stops_that_frame_and_the_next_frame_starts_over()
    {
        var throwOnce = true;
        UpdateManager.AddHandle(() =>
        {
            if (throwOnce)
            {
                // Cleared before the throw, so the handle fails in the first frame only.
                throwOnce = false;
                throw new InvalidOperationException("handle failed");
            }
        });
        UpdateManager.AddHandle(A);

        // The exception does not reach the test. A is skipped in this frame but stays registered
        // and runs in the next.
        RunFrame();
        Assert.Empty(_calls);
        RunFrame();
        Assert.Equal(["A"], _calls);
    }
}
