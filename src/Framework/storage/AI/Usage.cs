/*
 * Holds the three token counts nested in a chat reply.
 */
namespace GameFramework.AI;

public sealed class Usage
{
    public int completion_tokens;
    public int prompt_tokens;
    public int total_tokens;
}
