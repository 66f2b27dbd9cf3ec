/*
 * Receives the deserialized chat reply, from which AIChatRequest.CallBack reads
 * choices[0].message.content.
 */
namespace GameFramework.AI;

public sealed class AIRespondData
{
    public string id = "";
    public string @object = "";
    public long created;
    public string model = "";
    public List<CompletionChoice> choices = new();
    public Usage usage = new();
}
