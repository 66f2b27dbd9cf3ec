/*
 * Gathers chat messages in one list, empty at first.
 */
namespace GameFramework.AI;

public sealed class AIPostData
{
    public List<MessagesData> messages = new();
}
