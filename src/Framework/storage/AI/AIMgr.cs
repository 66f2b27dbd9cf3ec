using Platform.Logging;
using Platform.Scene;

namespace GameFramework.AI;

/// <summary>Keeps the chat clients on the persistent object "AIMgr"; there is one per process.</summary>
public sealed class AIMgr : Component
{
    private const string ObjectName = "AIMgr";

    private static AIMgr? s_Instance;
    private static bool s_Exists;

    private readonly List<AIChat> m_Chats = new();

    public static AIMgr Instance => PersistentComponent.Get(ref s_Instance, ObjectName);

    public IReadOnlyList<AIChat> Chats => m_Chats;

    public AIChat CreateAIChat()
    {
        var chat = new AIChat();
        m_Chats.Add(chat);
        return chat;
    }

    public void CloseChat(AIChat chat)
    {
    }

    protected override void OnCreated()
    {
        if (s_Exists)
        {
            EngineLog.Warning("场景里面有多个AIMgr，删除后创建的一个");
            SceneObject.DestroyImmediate(SceneObject);
            return;
        }
        s_Exists = true;
        s_Instance = this;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnDestroyed()
    {
        // Only the kept instance frees the place; a refused second one leaves it taken.
        if (s_Instance == this)
        {
            s_Instance = null;
            s_Exists = false;
        }
    }

    internal static void ResetForTests()
    {
        s_Instance = null;
        s_Exists = false;
    }
}
