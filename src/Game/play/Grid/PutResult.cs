namespace Proj_Pelloway;

/// <summary>The outcome of a fit test. <see cref="Warming"/> means the piece fits but sticks out of the top.</summary>
public enum PutResult
{
    Fail = 0,
    Success = 1,
    Warming = 2,
}
