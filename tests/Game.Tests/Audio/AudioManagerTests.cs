/*
 * Checks how the audio manager turns its sound table into rows, native preload paths, composite
 * nodes, volume messages and a listener. Tests that need table rows go through LoadTable, which
 * puts a bundle built in memory into ConfigRead and then calls InitAudioManager; others hand rows
 * over directly or need no table at all. The manager, ConfigRead and the global volumes are
 * reached through static members, so what a test sets there is seen by the code it calls without
 * being passed along.
 */
using GameFramework.Tests.Bundles;
using Platform.Audio;
using Platform.Bundles;
using Platform.NativeSdk;
using Platform.Rendering;
using Platform.Scene;

namespace GameFramework.Tests.Audio;

public sealed class AudioManagerTests : AudioFixture
{
    /// <summary>
    /// Each row serves a case: id 5 leaves out voice type and volume, id 6 has an explicit volume
    /// of 0 and no one-shot path, id 7 mixes upper and lower case in its folders, and the last row
    /// repeats id 5 to provoke the duplicate-key message.
    /// </summary>
    private const string Table = """
        {"Datas":[
        {"id":5,"ResPath":"Audio/Once/Pop.ogg"},
        {"id":6,"VoiceType":1,"Vol":0,"ResPath":"Audio/Music/Theme.ogg"},
        {"id":7,"Vol":0.5,"ResPath":"audio/ONCE/Sub/Ding.WAV"},
        {"id":5,"ResPath":"Audio/Once/Second.ogg"}
        ]}
        """;

    private static AudioManager Audio => AudioManager.Instance;

    /// <summary>
    /// Computed with the same helper calls at run time, so the path test pins only what follows
    /// this prefix.
    /// </summary>
    private static string GameFolder => AppSetting.PlatformName + "/" + KeywordEncryption.GetValue(AppSetting.MineGameName) + "/";

    [Fact]
    public void The_table_loads_once_and_a_load_without_the_configuration_bundle_is_tried_again()
    {
        // No configuration bundle is set yet, so this first load must log the miss and leave
        // IsInit false; otherwise the second call would not try again.
        ConfigRead.IsUserJsonUtility = true;
        Audio.InitAudioManager();
        Assert.False(Audio.IsInit);
        Assert.Equal(1, Log.Count("Audio:配置文件AB资源为null"));

        UseConfig(Table);
        Audio.InitAudioManager();
        // A different table is offered after the successful load. Id 9 staying unknown below
        // proves that the third call did not read it.
        UseConfig("""{"Datas":[{"id":9,"ResPath":"Audio/Once/Other.ogg"}]}""");
        Audio.InitAudioManager();

        Assert.True(Audio.IsInit);
        Assert.Equal(1, Log.Count("Audio:设置音频数据"));
        Assert.Equal(1, Log.Count("表[音效表]中有相同键(5)"));
        // On a duplicate key the first row wins: id 5 stays Pop, not Second.
        Assert.Equal("Audio/Once/Pop.ogg", Audio.GetAudioData(5)!.ResPath);
        Assert.Null(Audio.GetAudioData(9));
    }

    [Theory]
    [InlineData(5, VoiceType.Sound, 1f)]
    [InlineData(6, VoiceType.Music, 1f)]
    [InlineData(7, VoiceType.Sound, 0.5f)]
    public void A_row_without_a_voice_type_follows_the_sound_setting_and_a_volume_of_0_counts_as_full(int id, VoiceType voice, float volume)
    {
        LoadTable();

        var row = Audio.GetAudioData(id)!;

        Assert.Equal((voice, volume), (row.VoiceType, row.ClipVolume));
    }

    [Fact]
    public void One_shot_clips_get_native_paths_that_keep_the_file_names_case_and_are_preloaded_in_one_text()
    {
        LoadTable();

        // Folders are lowered while the file name keeps its case: "audio/ONCE/Sub/Ding.WAV" ends
        // as "audio/once/sub/Ding.WAV".
        var pop = GameFolder + "audio/once/Pop.ogg";
        var ding = GameFolder + "audio/once/sub/Ding.WAV";
        Assert.Equal((pop, "", ding), (Audio.GetAndroidAudioID(5), Audio.GetAndroidAudioID(6), Audio.GetAndroidAudioID(7)));
        // A comma follows each path, the last one included. The music row has an empty native path
        // and adds nothing, not even a comma.
        Assert.Equal(pop + "," + ding + ",", Audio.PreloadPaths);
        Assert.Equal([Audio.PreloadPaths], Assert.Single(NativeSdkStandIn.CallsOf("preloadEffect")).Args);
    }

    [Fact]
    public void A_table_without_one_shot_clips_still_hands_the_empty_text_to_the_native_player()
    {
        Audio.InitAudioManager([Row(1, AudioActionType.Loop, "Audio/Music/Theme.ogg")]);

        Assert.Equal("", Audio.PreloadPaths);
        // The native call is made even with nothing to preload, and loading from rows also creates
        // the root and the listener.
        Assert.Equal([""], Assert.Single(NativeSdkStandIn.CallsOf("preloadEffect")).Args);
        Assert.NotNull(Audio.AudioRoot);
        Assert.NotNull(Audio.Listener);
    }

    /// <summary>
    /// A null prefix marks the values outside the three known types, 0 and 4, for which no node may
    /// be made or registered.
    /// </summary>
    [Theory]
    [InlineData(AudioCompositeType.Parallel, "parallel_")]
    [InlineData(AudioCompositeType.Sequence, "sequence_")]
    [InlineData(AudioCompositeType.Single, "single_")]
    [InlineData((AudioCompositeType)0, null)]
    [InlineData((AudioCompositeType)4, null)]
    public void A_node_is_named_by_its_type_and_id_under_the_audio_root_and_an_unknown_type_makes_none(AudioCompositeType type, string? prefix)
    {
        var node = Audio.CreateNode(type);

        if (prefix is null)
        {
            Assert.Null(node);
            Assert.Empty(Audio.Nodes);
            return;
        }
        Assert.Equal(prefix + node!.GetNodeId(), node.NodeObject!.Name);
        Assert.Same(Audio.AudioRoot!.Transform, node.NodeObject!.Transform.Parent);
        // NodeIdLimit is exclusive while InRange includes both ends, hence the minus one.
        Assert.InRange(node.GetNodeId(), AudioManager.FirstNodeId, AudioManager.NodeIdLimit - 1);
    }

    [Fact]
    public void Live_nodes_never_share_an_id_and_a_given_parent_holds_the_node()
    {
        var parent = new SceneObject("Parent");
        // ToList creates the nodes once. Left lazy, the query would create 200 more on each of the
        // two enumerations below.
        var nodes = Enumerable.Range(0, 200).Select(_ => Audio.CreateNode(AudioCompositeType.Parallel, parent)!).ToList();

        Assert.Equal(200, nodes.Select(n => n.GetNodeId()).Distinct().Count());
        Assert.All(nodes, n => Assert.Same(parent.Transform, n.NodeObject!.Transform.Parent));
    }

    /// <summary>
    /// The unknown type 3 leaves both stored volumes at 1, yet listeners still get its message with
    /// the type and the 0.25.
    /// </summary>
    [Theory]
    [InlineData(VoiceType.Music, 0.25f, 1f)]
    [InlineData(VoiceType.Sound, 1f, 0.25f)]
    [InlineData((VoiceType)3, 1f, 1f)]
    public void A_volume_is_stored_for_its_voice_type_and_announced_for_any_type(VoiceType type, float music, float sound)
    {
        var messages = new List<object?[]?>();
        MsgDispatcher.AddEventListener(GlobalEventType.GlobalVolumeChange, messages.Add);

        Audio.SetMusicGameVolume(type, 0.25f);

        Assert.Equal((music, sound), (GlobalData.MusicGameVolume, GlobalData.SoundGameVolume));
        Assert.Equal([type, 0.25f], Assert.Single(messages));
    }

    [Fact]
    public void Destroy_drops_table_root_and_listener_and_the_next_node_makes_root_and_listener_again()
    {
        LoadTable();
        // Taken before Destroy, which sets the property to null, so that the rebuilt root can be
        // told from this one.
        var oldRoot = Audio.AudioRoot!;

        Audio.Destroy();
        Assert.Null(Audio.GetAudioData(5));
        Assert.False(Audio.IsInit);
        Assert.Null(Audio.AudioRoot);
        Assert.Null(Audio.Listener);
        Assert.Single(NativeSdkStandIn.CallsOf("end"));

        // No InitAudioManager call comes in between: CreateNode itself finds the root missing,
        // logs that once and builds root and listener again.
        var node = Audio.CreateNode(AudioCompositeType.Single);
        Assert.Equal(1, Log.Count("m_AudioRoot是空 播放音频"));
        Assert.NotSame(oldRoot, Audio.AudioRoot);
        Assert.Same(Audio.AudioRoot!.Transform, node!.NodeObject!.Transform.Parent);
        Assert.NotNull(Audio.Listener);
    }

    [Fact]
    public void The_listener_hangs_under_the_UI_camera_for_flat_sound_and_stays_there_for_positional_sound()
    {
        var camera = new SceneObject(UIModule.CameraName);
        // The flat mode needs this camera to be registered first, as the listener is hung under
        // it.
        GameFrameEntry.GetModule<UIModule>().UICamera = camera.AddComponent<ViewCamera>();

        Audio.MoveAudioListen(AudioMode.A3D);
        var listener = Audio.Listener!;
        Assert.Null(listener.Transform.Parent);

        Audio.MoveAudioListen(AudioMode.A2D);
        // Going back to positional sound must not detach the listener again, so the parent checked
        // below is still the camera.
        Audio.MoveAudioListen(AudioMode.A3D);

        Assert.Same(listener, Audio.Listener);
        Assert.Same(camera.Transform, listener.Transform.Parent);
        // One listener in the whole world shows that it was moved, not created anew on a mode
        // change.
        Assert.Single(World.Current.FindComponents<AudioListener>());
    }

    private void LoadTable()
    {
        ConfigRead.IsUserJsonUtility = true;
        UseConfig(Table);
        Audio.InitAudioManager();
    }

    /// <summary>
    /// Replaces whatever configuration was set before, which lets a test offer a second table after
    /// the first one was loaded. The bundle is written and opened in memory under the entry name
    /// the manager looks up.
    /// </summary>
    private static void UseConfig(string table)
    {
        var bundle = new BundleWriter("data/config.gbundle").Add(AudioManager.ConfigName, BundleAssetKind.Text, BundleFixtures.Utf8(table)).ToBytes();
        ConfigRead.configRes = new ResourcesInfo("data/config.gbundle", ContentBundle.OpenFromMemory(bundle), null) { isReady = true };
    }
}
