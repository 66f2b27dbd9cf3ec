namespace GameFramework;

/// <summary>
/// Runs queued tasks on the agents its owner adds: waiting tasks sorted by descending priority (equal ones in
/// order of arrival), agents free for <see cref="AgentRetireSeconds"/> of game time retired. Main thread only.
/// </summary>
public sealed class TaskPool<T> where T : TaskBase
{
    public const float AgentRetireSeconds = 300f;

    private readonly GameFrameworkLinkedList<ITaskAgent<T>> m_FreeAgents = new();
    private readonly GameFrameworkLinkedList<ITaskAgent<T>> m_WorkingAgents = new();
    private readonly GameFrameworkLinkedList<T> m_WaitingTasks = new();

    /// <summary>How many agents the owner should create at most; the pool does not enforce it.</summary>
    public int Capacity { get; set; } = 20;

    public bool Paused { get; set; }

    public int FreeAgentCount => m_FreeAgents.Count;

    public int WorkingAgentCount => m_WorkingAgents.Count;

    public int TotalAgentCount => FreeAgentCount + WorkingAgentCount;

    public int WaitingTaskCount => m_WaitingTasks.Count;

    public void AddAgent(ITaskAgent<T> agent)
    {
        if (agent == null)
        {
            throw new GameFrameworkException("Task agent is invalid.");
        }
        agent.Initialize();
        m_FreeAgents.AddLast(agent);
    }

    public void AddTask(T task)
    {
        var current = m_WaitingTasks.Last;
        while (current != null && current.Value.Priority < task.Priority)
        {
            current = current.Previous;
        }
        if (current == null)
        {
            m_WaitingTasks.AddFirst(task);
        }
        else
        {
            m_WaitingTasks.AddAfter(current, task);
        }
    }

    public bool RemoveTask(int serialId)
    {
        for (var node = m_WaitingTasks.First; node != null; node = node.Next)
        {
            if (node.Value.SerialId == serialId)
            {
                var task = node.Value;
                m_WaitingTasks.Remove(node);
                task.Clear();
                return true;
            }
        }
        for (var node = m_WorkingAgents.First; node != null; node = node.Next)
        {
            var task = node.Value.Task;
            if (task != null && task.SerialId == serialId)
            {
                FreeWorkingAgent(node);
                task.Clear();
                return true;
            }
        }
        return false;
    }

    public void RemoveAllTasks()
    {
        foreach (var task in m_WaitingTasks)
        {
            task.Clear();
        }
        m_WaitingTasks.Clear();
        while (m_WorkingAgents.First != null)
        {
            var task = m_WorkingAgents.First.Value.Task;
            FreeWorkingAgent(m_WorkingAgents.First);
            task?.Clear();
        }
    }

    /// <summary>Re-files the last waiting task with the id; running tasks keep their priority.</summary>
    public void ChangeTaskPriority(int serialId, int priority)
    {
        LinkedListNode<T>? found = null;
        for (var node = m_WaitingTasks.Last; node != null && found == null; node = node.Previous)
        {
            if (node.Value.SerialId == serialId)
            {
                found = node;
            }
        }
        if (found == null || found.Value.Priority == priority)
        {
            return;
        }
        var task = found.Value;
        m_WaitingTasks.Remove(found);
        task.Priority = priority;
        AddTask(task);
    }

    public bool HaveDownTask(int serialId)
    {
        foreach (var agent in m_WorkingAgents)
        {
            if (agent.Task != null && agent.Task.SerialId == serialId)
            {
                return true;
            }
        }
        foreach (var task in m_WaitingTasks)
        {
            if (task.SerialId == serialId)
            {
                return true;
            }
        }
        return false;
    }

    public TaskInfo[] GetAllTaskInfos()
    {
        var infos = new List<TaskInfo>(WorkingAgentCount + WaitingTaskCount);
        foreach (var agent in m_WorkingAgents)
        {
            if (agent.Task is { } task)
            {
                infos.Add(new TaskInfo(task.SerialId, task.Priority, task.Done ? TaskStatus.Done : TaskStatus.Doing, task.Description));
            }
        }
        foreach (var task in m_WaitingTasks)
        {
            infos.Add(new TaskInfo(task.SerialId, task.Priority, TaskStatus.Todo, task.Description));
        }
        return infos.ToArray();
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (Paused)
        {
            return;
        }
        ProcessWorkingAgents(elapseSeconds, realElapseSeconds);
        ProcessWaitingTasks();
        RetireIdleAgents(elapseSeconds);
    }

    public void Shutdown()
    {
        RemoveAllTasks();
        while (m_FreeAgents.First != null)
        {
            m_FreeAgents.First.Value.Shutdown();
            m_FreeAgents.RemoveFirst();
        }
        m_FreeAgents.Clear();
    }

    private void ProcessWorkingAgents(float elapseSeconds, float realElapseSeconds)
    {
        var current = m_WorkingAgents.First;
        while (current != null)
        {
            var next = current.Next;
            var task = current.Value.Task;
            if (task != null && task.Done)
            {
                FreeWorkingAgent(current);
                task.Clear();
            }
            else
            {
                current.Value.Update(elapseSeconds, realElapseSeconds);
            }
            current = next;
        }
    }

    private void ProcessWaitingTasks()
    {
        var current = m_WaitingTasks.First;
        while (current != null && m_FreeAgents.Count > 0)
        {
            var next = current.Next;
            var agent = m_FreeAgents.First!.Value;
            m_FreeAgents.RemoveFirst();
            var agentNode = m_WorkingAgents.AddLast(agent);
            var task = current.Value;
            var status = agent.Start(task);
            if (status != StartTaskStatus.CanResume)
            {
                FreeWorkingAgent(agentNode);
            }
            if (status == StartTaskStatus.Done || status == StartTaskStatus.UnknownError)
            {
                m_WaitingTasks.Remove(current);
                task.Clear();
            }
            else if (status == StartTaskStatus.CanResume)
            {
                m_WaitingTasks.Remove(current);
            }
            current = next;
        }
    }

    private void RetireIdleAgents(float elapseSeconds)
    {
        var current = m_FreeAgents.First;
        while (current != null)
        {
            var next = current.Next;
            current.Value.FreeWaitTimes += elapseSeconds;
            if (current.Value.FreeWaitTimes >= AgentRetireSeconds)
            {
                current.Value.Shutdown();
                m_FreeAgents.Remove(current);
            }
            current = next;
        }
    }

    /// <summary>Resets a working agent and returns it to the free list with its free time restarted.</summary>
    private void FreeWorkingAgent(LinkedListNode<ITaskAgent<T>> workingNode)
    {
        var agent = workingNode.Value;
        agent.Reset();
        agent.FreeWaitTimes = 0f;
        m_FreeAgents.AddLast(agent);
        m_WorkingAgents.Remove(workingNode);
    }
}
