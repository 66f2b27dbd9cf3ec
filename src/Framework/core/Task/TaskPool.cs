namespace GameFramework;

/// <summary>
/// Runs queued tasks on the agents its owner adds: waiting tasks sorted by descending priority (equal ones in
/// order of arrival), agents free for <see cref="AgentRetireSeconds"/> of game time retired. Main thread only.
/// </summary>
public sealed class TaskPool<T> where T : TaskBase
{
    public const float AgentRetireSeconds = 300f;

    private readonly GameFrameworkLinkedList<ITaskAgent<T>> _freeAgents = new();
    private readonly GameFrameworkLinkedList<ITaskAgent<T>> _workingAgents = new();
    private readonly GameFrameworkLinkedList<T> _waitingTasks = new();

    /// <summary>How many agents the owner should create at most; the pool does not enforce it.</summary>
    public int Capacity { get; set; } = 20;

    public bool Paused { get; set; }

    public int FreeAgentCount => _freeAgents.Count;

    public int WorkingAgentCount => _workingAgents.Count;

    public int TotalAgentCount => FreeAgentCount + WorkingAgentCount;

    public int WaitingTaskCount => _waitingTasks.Count;

    public void AddAgent(ITaskAgent<T> agent)
    {
        if (agent == null)
        {
            throw new GameFrameworkException("Task agent is invalid.");
        }
        agent.Initialize();
        _freeAgents.AddLast(agent);
    }

    public void AddTask(T task)
    {
        var current = _waitingTasks.Last;
        while (current != null && current.Value.Priority < task.Priority)
        {
            current = current.Previous;
        }
        if (current == null)
        {
            _waitingTasks.AddFirst(task);
        }
        else
        {
            _waitingTasks.AddAfter(current, task);
        }
    }

    public bool RemoveTask(int serialId)
    {
        for (var node = _waitingTasks.First; node != null; node = node.Next)
        {
            if (node.Value.SerialId == serialId)
            {
                var task = node.Value;
                _waitingTasks.Remove(node);
                task.Clear();
                return true;
            }
        }
        for (var node = _workingAgents.First; node != null; node = node.Next)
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
        foreach (var task in _waitingTasks)
        {
            task.Clear();
        }
        _waitingTasks.Clear();
        while (_workingAgents.First != null)
        {
            var task = _workingAgents.First.Value.Task;
            FreeWorkingAgent(_workingAgents.First);
            task?.Clear();
        }
    }

    /// <summary>Re-files the last waiting task with the id; running tasks keep their priority.</summary>
    public void ChangeTaskPriority(int serialId, int priority)
    {
        LinkedListNode<T>? found = null;
        for (var node = _waitingTasks.Last; node != null && found == null; node = node.Previous)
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
        _waitingTasks.Remove(found);
        task.Priority = priority;
        AddTask(task);
    }

    public bool HaveDownTask(int serialId)
    {
        foreach (var agent in _workingAgents)
        {
            if (agent.Task != null && agent.Task.SerialId == serialId)
            {
                return true;
            }
        }
        foreach (var task in _waitingTasks)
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
        foreach (var agent in _workingAgents)
        {
            if (agent.Task is { } task)
            {
                infos.Add(new TaskInfo(task.SerialId, task.Priority, task.Done ? TaskStatus.Done : TaskStatus.Doing, task.Description));
            }
        }
        foreach (var task in _waitingTasks)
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
        while (_freeAgents.First != null)
        {
            _freeAgents.First.Value.Shutdown();
            _freeAgents.RemoveFirst();
        }
        _freeAgents.Clear();
    }

    private void ProcessWorkingAgents(float elapseSeconds, float realElapseSeconds)
    {
        var current = _workingAgents.First;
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
        var current = _waitingTasks.First;
        while (current != null && _freeAgents.Count > 0)
        {
            var next = current.Next;
            var agent = _freeAgents.First!.Value;
            _freeAgents.RemoveFirst();
            var agentNode = _workingAgents.AddLast(agent);
            var task = current.Value;
            var status = agent.Start(task);
            if (status != StartTaskStatus.CanResume)
            {
                FreeWorkingAgent(agentNode);
            }
            if (status == StartTaskStatus.Done || status == StartTaskStatus.UnknownError)
            {
                _waitingTasks.Remove(current);
                task.Clear();
            }
            else if (status == StartTaskStatus.CanResume)
            {
                _waitingTasks.Remove(current);
            }
            current = next;
        }
    }

    private void RetireIdleAgents(float elapseSeconds)
    {
        var current = _freeAgents.First;
        while (current != null)
        {
            var next = current.Next;
            current.Value.FreeWaitTimes += elapseSeconds;
            if (current.Value.FreeWaitTimes >= AgentRetireSeconds)
            {
                current.Value.Shutdown();
                _freeAgents.Remove(current);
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
        _freeAgents.AddLast(agent);
        _workingAgents.Remove(workingNode);
    }
}
