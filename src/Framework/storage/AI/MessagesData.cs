/*
 * Pairs a role with a text in AIPostData's list.
 */
namespace GameFramework.AI;

public sealed class MessagesData
{
    public string role = "";
    public string content = "";
}
