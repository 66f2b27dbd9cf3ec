/*
 * Holds a reply's role and text; AIChatRequest delivers the content.
 */
namespace GameFramework.AI;

public sealed class Message
{
    public string role = "";
    public string content = "";
}
