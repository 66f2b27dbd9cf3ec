/*
 * Drives TaskPool by hand through a fake task and a scripted agent, and reads back what the pool
 * did. A test adds tasks and agents, calls Update with the seconds it wants to pass, then compares
 * the pool's counts, the order of the waiting tasks or the agent's call log. No host or clock
 * takes part, so time moves by the Update arguments alone. Work is handed out, finished and
 * retired inside Update, which is why tests call it again after changing a task before they check
 * the result.
 */
namespace GameFramework.Tests.Tasks;

public sealed class TaskPoolTests
{
    private sealed class FakeTask : TaskBase
    {
        public FakeTask(int serialId, int priority) => Setup(serialId, priority, null);

        public int Clears { get; private set; }

        public override string Description => "fake";

        public override void Clear()
        {
            // The count lets a test tell a task cleared once from one cleared twice or left
            // uncleared, however it ended: at start, when done, or at shutdown.
            Clears++;
            base.Clear();
        }
    }

    private sealed class FakeAgent : ITaskAgent<FakeTask>
    {
        /// <summary>
        /// Scripted replies, used up in order, one for each Start. When none is left Start replies
        /// CanResume, so an agent without a script takes whatever task it is offered.
        /// </summary>
        public Queue<StartTaskStatus> Answers { get; } = new();

        /// <summary>
        /// Calls are logged in the order the pool makes them, and Start carries the task's serial
        /// id, so a comparison of the whole list also proves that nothing else was called.
        /// </summary>
        public List<string> Calls { get; } = new();

        public float FreeWaitTimes { get; set; }

        public FakeTask? Task { get; private set; }

        public void Initialize() => Calls.Add("Initialize");

        public StartTaskStatus Start(FakeTask task)
        {
            Calls.Add("Start" + task.SerialId);
            Task = task;
            return Answers.Count > 0 ? Answers.Dequeue() : StartTaskStatus.CanResume;
        }

        public void Update(float elapseSeconds, float realElapseSeconds) => Calls.Add("Update");

        public void Reset()
        {
            Calls.Add("Reset");
            Task = null;
        }

        public void Shutdown() => Calls.Add("Shutdown");
    }

    private static int[] WaitingIds(TaskPool<FakeTask> pool) =>
        pool.GetAllTaskInfos().Where(i => i.Status == TaskStatus.Todo).Select(i => i.SerialId).ToArray();

    private static TaskPool<FakeTask> PoolWith(params (int Id, int Priority)[] tasks)
    {
        var pool = new TaskPool<FakeTask>();
        foreach (var (id, priority) in tasks)
        {
            pool.AddTask(new FakeTask(id, priority));
        }
        return pool;
    }

    [Fact]
    public void Tasks_wait_by_descending_priority_behind_equals()
    {
        // Task 2 with priority 5 passes task 1, while task 3 equals task 1 and files behind it,
        // giving 2, 1, 3. Task 4 with priority 5 then stops behind task 2 but ahead of both zeros.
        var pool = PoolWith((1, 0), (2, 5), (3, 0));
        Assert.Equal([2, 1, 3], WaitingIds(pool));

        pool.AddTask(new FakeTask(4, 5));
        Assert.Equal([2, 4, 1, 3], WaitingIds(pool));
    }

    /// <summary>
    /// Each row starts from the order 2, 1, 3. Giving task 1 the priority it already has leaves it
    /// ahead of task 3 rather than moving it back; task 3 raised to 5 goes behind task 2; an
    /// unknown id, 99, changes nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 0, new[] { 2, 1, 3 })]
    [InlineData(3, 5, new[] { 2, 3, 1 })]
    [InlineData(2, -1, new[] { 1, 3, 2 })]
    [InlineData(99, 7, new[] { 2, 1, 3 })]
    public void ChangeTaskPriority_refiles_behind_tasks_of_the_new_priority(int id, int priority, int[] order)
    {
        var pool = PoolWith((1, 0), (2, 5), (3, 0));
        pool.ChangeTaskPriority(id, priority);
        Assert.Equal(order, WaitingIds(pool));
    }

    [Fact]
    public void A_running_task_ignores_a_priority_change_but_can_be_removed()
    {
        var pool = PoolWith((1, 0));
        var agent = new FakeAgent();
        pool.AddAgent(agent);
        pool.Update(0.1f, 0.1f);
        Assert.Equal(1, pool.WorkingAgentCount);

        pool.ChangeTaskPriority(1, 9);
        // The priority is still 0 although 9 was asked for, because the update above had already
        // moved the task from waiting to running.
        Assert.Equal(0, pool.GetAllTaskInfos().Single().Priority);
        Assert.True(pool.HaveDownTask(1));

        Assert.True(pool.RemoveTask(1));
        // Removing the running task also hands its agent back to the free ones. A second removal
        // finds no task and answers false instead of throwing.
        Assert.Equal((1, 0), (pool.FreeAgentCount, pool.WorkingAgentCount));
        Assert.False(pool.HaveDownTask(1));
        Assert.False(pool.RemoveTask(1));
    }

    [Fact]
    public void Without_a_free_agent_nothing_starts()
    {
        var pool = PoolWith((1, 0), (2, 0));
        pool.Update(1f, 1f);
        Assert.Equal([1, 2], WaitingIds(pool));
    }

    [Fact]
    public void HasToWait_keeps_the_task_and_lets_the_next_one_try_the_next_agent()
    {
        // Priority puts task 1 first, so the agent added first is offered it and declines. The
        // pool resets that agent and offers the second one task 2, not task 1 again, so one
        // refusal does not block the tasks behind it.
        var pool = PoolWith((1, 5), (2, 0));
        var busy = new FakeAgent();
        busy.Answers.Enqueue(StartTaskStatus.HasToWait);
        var willing = new FakeAgent();
        pool.AddAgent(busy);
        pool.AddAgent(willing);

        pool.Update(0f, 0f);

        Assert.Equal(["Initialize", "Start1", "Reset"], busy.Calls);
        Assert.Equal(["Initialize", "Start2"], willing.Calls);
        Assert.Equal([1], WaitingIds(pool));
        Assert.Equal((1, 1), (pool.FreeAgentCount, pool.WorkingAgentCount));
    }

    /// <summary>
    /// Both answers have the same outcome: the task leaves the waiting list, is cleared once, and
    /// its agent is free again within the same Update.
    /// </summary>
    [Theory]
    [InlineData(StartTaskStatus.Done)]
    [InlineData(StartTaskStatus.UnknownError)]
    public void A_task_that_ends_at_start_is_dropped_and_cleared(StartTaskStatus answer)
    {
        var task = new FakeTask(1, 0);
        var pool = new TaskPool<FakeTask>();
        pool.AddTask(task);
        var agent = new FakeAgent();
        agent.Answers.Enqueue(answer);
        pool.AddAgent(agent);

        pool.Update(0f, 0f);

        Assert.Equal((0, 1, 0, 1), (pool.WaitingTaskCount, pool.FreeAgentCount, pool.WorkingAgentCount, task.Clears));
    }

    [Fact]
    public void A_done_task_frees_its_agent_at_the_next_update()
    {
        var task = new FakeTask(1, 0);
        var pool = new TaskPool<FakeTask>();
        pool.AddTask(task);
        var agent = new FakeAgent();
        pool.AddAgent(agent);
        pool.Update(0f, 0f);
        // The first Update only starts the task; this second one is what the agent logs as Update.
        // The third finds the task done and resets the agent without updating it, hence a single
        // Update in the log.
        pool.Update(0f, 0f);
        Assert.Equal(TaskStatus.Doing, pool.GetAllTaskInfos().Single().Status);

        task.Done = true;
        Assert.Equal(TaskStatus.Done, pool.GetAllTaskInfos().Single().Status);
        pool.Update(0f, 0f);

        Assert.Equal(["Initialize", "Start1", "Update", "Reset"], agent.Calls);
        Assert.Equal((1, 0, 1), (pool.FreeAgentCount, pool.WorkingAgentCount, task.Clears));
    }

    [Theory]
    [InlineData(299.9f, 1)]
    [InlineData(300f, 0)]
    public void A_free_agent_retires_after_300_game_seconds(float seconds, int agentsLeft)
    {
        var pool = new TaskPool<FakeTask>();
        var agent = new FakeAgent();
        pool.AddAgent(agent);

        // The idle time is summed over updates: 199.9 + 100 stays under the limit, while 200 + 100
        // reaches exactly 300 and retires the agent. The real-time argument stays 0, which shows
        // that the first argument is the one counted.
        pool.Update(seconds - 100f, 0f);
        pool.Update(100f, 0f);

        Assert.Equal(agentsLeft, pool.TotalAgentCount);
        Assert.Equal(agentsLeft == 0, agent.Calls.Contains("Shutdown"));
    }

    [Fact]
    public void Returning_to_the_free_list_restarts_the_idle_count()
    {
        var pool = new TaskPool<FakeTask>();
        var agent = new FakeAgent();
        pool.AddAgent(agent);
        // The agent idles 250 seconds, works one task in updates of zero length, then idles 299
        // more. Had the count carried on it would stand at 549 and the agent would be gone.
        pool.Update(250f, 0f);
        var task = new FakeTask(1, 0);
        pool.AddTask(task);
        pool.Update(0f, 0f);
        task.Done = true;
        pool.Update(0f, 0f);

        pool.Update(299f, 0f);
        Assert.Equal(1, pool.FreeAgentCount);
    }

    [Fact]
    public void While_paused_nothing_finishes_starts_or_retires()
    {
        var pool = PoolWith((1, 0));
        pool.AddAgent(new FakeAgent());
        pool.Paused = true;

        // A thousand seconds is far past the 300 that retire an idle agent, and a task and a free
        // agent are both ready, so any work done here would change one of the three counts.
        pool.Update(1000f, 1000f);

        Assert.Equal((1, 1, 0), (pool.WaitingTaskCount, pool.FreeAgentCount, pool.WorkingAgentCount));
    }

    [Fact]
    public void Shutdown_clears_every_task_and_shuts_every_agent_down()
    {
        var waiting = new FakeTask(2, 0);
        var running = new FakeTask(1, 9);
        var pool = new TaskPool<FakeTask>();
        pool.AddTask(running);
        pool.AddTask(waiting);
        var agents = new[] { new FakeAgent(), new FakeAgent() };
        // The second agent declines task 2, so at shutdown one task is running and the other still
        // waits. That covers both places a task can be cleared from.
        agents[1].Answers.Enqueue(StartTaskStatus.HasToWait);
        pool.AddAgent(agents[0]);
        pool.AddAgent(agents[1]);
        pool.Update(0f, 0f);

        pool.Shutdown();

        Assert.Equal((0, 0, 1, 1), (pool.TotalAgentCount, pool.WaitingTaskCount, running.Clears, waiting.Clears));
        // Checking the last entry covers the agent that was working and the free one alike,
        // whatever calls came before.
        Assert.All(agents, a => Assert.Equal("Shutdown", a.Calls[^1]));
    }

    [Fact]
    public void A_null_agent_is_refused()
    {
        var error = Assert.Throws<GameFrameworkException>(() => new TaskPool<FakeTask>().AddAgent(null!));
        Assert.Equal("Task agent is invalid.", error.Message);
    }
}
