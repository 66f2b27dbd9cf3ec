/*
 * Covers login, activity and AI chat behaviour on a headless host, with a recorder counting the
 * log messages. Most checks pair a state change with the exact number of messages it logs, so a
 * repeated or missing message fails too. The chat request test needs no network, since it passes
 * in tasks that are already completed, failed or left open.
 */
using GameFramework.Activity;
using GameFramework.AI;
using GameFramework.Login;
using GameFramework.Tests.Support;
using Platform.Hosting;
using Platform.Logging;
using Platform.Scene;

namespace GameFramework.Tests.Login;

public sealed class LoginActivityAndChatTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly EngineLogRecorder _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Supplies empty overrides for the abstract members, leaving the inherited IsLogining as the
    /// behaviour under test.
    /// </summary>
    private sealed class TestLogin : ILoginProcedure
    {
        public override void Init(string arg1, string arg2) { }

        public override void loginCallback(int result, string data) { }
    }

    [Fact]
    public void Logging_in_switches_all_saving_off_until_it_ends()
    {
        var login = new TestLogin();
        DataManagerPool.Instance.OnInit();

        // Setting the flag is enough to disable saving in both the pool and UserDataPrefs;
        // SaveData then only logs that storage is disabled.
        login.IsLogining = true;
        DataManagerPool.Instance.SaveData();
        Assert.True(DataManagerPool.IsSaveDisabled);
        Assert.True(UserDataPrefs.IsSaveDisabled);
        Assert.Equal(1, _log.Count("禁用数据全局存储", LogSeverity.Warning));
        Assert.Equal(1, _log.Count("数据存储功能被禁用了"));

        login.IsLogining = false;
        Assert.False(DataManagerPool.IsSaveDisabled);
        Assert.Equal(1, _log.Count("激活数据全局存储", LogSeverity.Warning));
    }

    [Fact]
    public void ChangeProgress_needs_an_activity_first()
    {
        // Without a current activity the call logs a message and creates nothing.
        ActivityManager.Instance.ChangeProgress(3, 10);
        Assert.Null(ActivityManager.Instance.Current);
        Assert.Equal(1, _log.Count("Activity:请先进入某个活动"));

        ActivityManager.Instance.EnterActivity("a1", "Spring", "event", 0, 5);
        ActivityManager.Instance.ChangeProgress(3, 10);
        Assert.Equal((3, 10), (ActivityManager.Instance.Current!.Progress, ActivityManager.Instance.Current.TargetProgress));
        // The count is still 1, so the second call, made inside an activity, logged no complaint.
        Assert.Equal(1, _log.Count("Activity:请先进入某个活动"));
    }

    [Fact]
    public void Ask_never_calls_back_and_Dispose_marks_the_chat()
    {
        var chat = AIMgr.Instance.CreateAIChat();
        var answers = new List<string>();

        chat.Ask("hello", answers.Add);
        // Frames pass between the question and the disposal, giving an answer the chance to
        // arrive.
        _host.RunFrames(3);
        chat.Dispose();

        Assert.Empty(answers);
        Assert.True(chat.IsDisposed);
        // Disposal marks the chat but does not take it out of the manager's list.
        Assert.Single(AIMgr.Instance.Chats);
    }

    [Fact]
    public void A_second_AIMgr_destroys_its_own_object()
    {
        var first = AIMgr.Instance;
        var intruder = new SceneObject("Other");
        // The component destroys the whole scene object it was added to, not just itself, and the
        // first instance stays in the persistent scene.
        intruder.AddComponent<AIMgr>();

        Assert.True(intruder.IsDestroyed);
        Assert.Same(first, AIMgr.Instance);
        Assert.Equal(World.PersistentSceneName, first.SceneObject.SceneName);
        Assert.Equal(1, _log.Count("场景里面有多个AIMgr，删除后创建的一个", LogSeverity.Warning));
    }

    [Fact]
    public void A_request_reports_errors_and_delivers_the_first_choice()
    {
        var answers = new List<string>();
        var failed = new AIChatRequest(1, Task.FromException<string>(new HttpRequestException("refused")), answers.Add);
        // The error text reaches the callback from Check itself, as CallBack is never called on
        // this request.
        Assert.Equal(AIChatRequest.Failed, failed.Check());

        var reply = """{"id":"x","choices":[{"index":0,"finish_reason":"stop","message":{"role":"assistant","content":"hi"}}]}""";
        var done = new AIChatRequest(2, Task.FromResult(reply), answers.Add);
        Assert.Equal(AIChatRequest.Finished, done.Check());
        done.CallBack();

        // A lone brace is incomplete JSON. It logs a warning and adds no answer, which is why the
        // list below has two entries for three requests.
        var garbled = new AIChatRequest(3, Task.FromResult("{"), answers.Add);
        garbled.Check();
        garbled.CallBack();

        Assert.Equal(["<color=#FF0500>[AI:]错误[refused]</color>", "hi"], answers);
        Assert.Equal(1, _log.Count("解析服务器数据错误：", LogSeverity.Warning));
        // The task source is never completed, so the request has to stay in the running state.
        Assert.Equal(AIChatRequest.Running, new AIChatRequest(4, new TaskCompletionSource<string>().Task, answers.Add).Check());
    }
}
