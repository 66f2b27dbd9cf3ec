using Platform.Logging;
using Platform.Scene;

namespace GameFramework.AI;

/// <summary>Keeps the chat clients on the persistent object "AIMgr"; there is one per run.</summary>
public sealed class AIMgr : Component
{
    private const string ObjectName = "AIMgr";

    private readonly List<AIChat> _chats = new();

    public static AIMgr Instance => PersistentComponent.Get<AIMgr>(ObjectName);

    public IReadOnlyList<AIChat> Chats => _chats;

    public AIChat CreateAIChat()
    {
        var chat = new AIChat();
        _chats.Add(chat);
        return chat;
    }

    public void CloseChat(AIChat chat)
    {
    }

    protected override void OnCreated()
    {
        if (PersistentComponent.Find<AIMgr>() is { } kept && kept != this)
        {
            EngineLog.Warning("场景里面有多个AIMgr，删除后创建的一个");
            SceneObject.DestroyImmediate(SceneObject);
            return;
        }
        PersistentComponent.Keep(this);
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnDestroyed()
    {
        // Only the kept instance frees the place; a refused second one leaves it taken.
        PersistentComponent.Forget(this);
    }
}
