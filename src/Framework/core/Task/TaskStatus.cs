namespace GameFramework;

public enum TaskStatus : byte
{
    Todo = 0,
    Doing = 1,
    Done = 2,
}
