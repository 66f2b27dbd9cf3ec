/*
 * Holds one answer of AIRespondData.choices, with its message.
 */
namespace GameFramework.AI;

public sealed class CompletionChoice
{
    public int index;
    public string finish_reason = "";
    public Message message = new();
}
