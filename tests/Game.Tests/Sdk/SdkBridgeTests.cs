/*
 * Tests the layer between the game's static facades and the platform: where a call goes, how the
 * Android bridge names and logs it, and whether all sides share the same signatures. The
 * constructor puts a fake native SDK in place, starts the SDK and forgets the start-up calls, so
 * _native.Calls holds what the test itself causes. SetUp chooses the route through two settings
 * and an optional platform SDK, and RecordingSdk shows what arrives on that side. The last two
 * tests compare the code, through reflection and the registered receivers, with two text lists in
 * the output folder.
 */
using System.Reflection;
using GameFramework.Tests.Core;
using GameFramework.Tests.Support;
using Platform.NativeSdk;

namespace GameFramework.Tests.Sdk;

public sealed class SdkBridgeTests : CoreFixture
{
    private readonly FakeNativeSdk _native;

    // Made after the fixture's reset, which puts the stand-in's factory and fresh handles back afterwards.
    public SdkBridgeTests()
    {
        // Has to exist before InitSDK, so that the calls made during start-up already go to the
        // fake.
        _native = new FakeNativeSdk();
        VLQSDKManager.InitSDK();
        Host.RunFrame();
        _native.Calls.Clear(); // the debug flag, asked as the tools wake, and the domain mode, read as they start
    }

    /// <summary>
    /// Two rounds read nine properties each. If a class were made on every read, both rows would
    /// count 18; reuse brings that down to 1 shared class or 9 separate ones.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 9)]
    public void The_common_class_stands_in_for_all_nine_and_otherwise_each_class_is_made_once(bool common, int made)
    {
        VLQSDKManager.useCommonGameActHelper = common;

        for (var round = 0; round < 2; round++)
        {
            // The array is thrown away: reading the properties is what makes the classes.
            _ = new[]
            {
                AndroidClass.GameCommonActHelper_javaClass, AndroidClass.GameActHelper, AndroidClass.BaseActivityHelper,
                AndroidClass.UserAppHelper, AndroidClass.AdsManagerTemplate, AndroidClass.Cocos2dxAdsViewHelper,
                AndroidClass.FeedAdsGameHelper, AndroidClass.AdsManager, AndroidClass.ShareHelper,
            };
        }

        Assert.Equal(made, _native.Created.Count);
        Assert.Equal(made, _native.Created.Distinct().Count());
        // With separate classes, a method is sent to the class that owns it, here the ads one for
        // a draw video. With the common class the same lookup gives the common name.
        Assert.Equal(common ? AndroidClass.CommonClassName : AndroidClass.AdsManagerClassName, AndroidClass.ForMethod("showDrawVideoStatic").ClassName);
    }

    /// <summary>
    /// The four shapes come from having arguments or not and a result or not. A result doubles the
    /// colon and adds 返回值为. hasResult is passed separately because null is ambiguous:
    /// getGoogleAssetPath returned null and is logged as [], while setRemoveAdsStatic returns
    /// nothing and has no result part. Arrays are joined with commas.
    /// </summary>
    public static TheoryData<string, (string, object?)[], object?, bool, string> Traces => new()
    {
        { "getRemoveAdsState", [], 0, true, "调用安卓getRemoveAdsState::  返回值为：[0]" },
        { "setAdsVisibleStatic", [("index", 1), ("visible", true)], null, false, "调用安卓setAdsVisibleStatic: index[1]visible[True]" },
        { "setRemoveAdsStatic", [], null, false, "调用安卓setRemoveAdsStatic: " },
        { "getBannerSizeScale", [("pos", 1)], 1.5f, true, "调用安卓getBannerSizeScale:: pos[1] 返回值为：[1.5]" },
        { "getGoogleAssetPath", [("moduleName", "pack")], null, true, "调用安卓getGoogleAssetPath:: moduleName[pack] 返回值为：[]" },
        { "removeAdsWidgetStatic", [("rootRect", new[] { 40, 420, 1000, 400 }), ("Args", Array.Empty<string>())], null, false, "调用安卓removeAdsWidgetStatic: rootRect[40,420,1000,400]Args[]" },
        { "shareApp", [("Args", new[] { "a", "b" })], null, false, "调用安卓shareApp: Args[a,b]" },
    };

    [Theory]
    [MemberData(nameof(Traces))]
    public void Trace_lines_take_the_four_shapes_of_a_device_log(string method, (string, object?)[] args, object? result, bool hasResult, string line)
    {
        Assert.Equal(line, AndroidBridge.Trace(method, args, result, hasResult));
    }

    [Fact]
    public void A_bridge_call_reaches_its_lower_case_method_and_traces_on_its_channel()
    {
        // The fake answers 1 to this method, which IsOpen turns into true.
        _native.Script("getDrawVideoButtonStatusStatic", 1);

        AppInfoManager.SetGameId(3001);
        Assert.True(SDKOpenFunction.DrawVideo.IsOpen());

        Assert.Contains((AndroidClass.CommonClassName, "setGameId"), _native.Calls.Select(c => (c.ClassName, c.Method)));
        Assert.Single(Lines, l => l.Text.Contains("调用安卓setGameId: gameId[3001]", StringComparison.Ordinal));
        Assert.Single(Lines, l => l.Text.Contains("调用安卓getDrawVideoButtonStatusStatic::  返回值为：[1]", StringComparison.Ordinal));
        // The exception to the lower-case rule: this name keeps its capital first letter.
        Assert.Equal("IsUITestStatic", AndroidBridge.MethodName("IsUITestStatic"));
    }

    /// <summary>
    /// Ignoring the SDK wins over everything else. After that, a native build with a platform SDK
    /// set uses that SDK, and the rest goes to Android, including a native build for which no SDK
    /// was set, as in the last row.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, "android")]
    [InlineData(true, false, false, "none")]
    [InlineData(true, true, true, "none")]
    [InlineData(false, true, true, "other")]
    [InlineData(false, true, false, "android")]
    public void Each_call_goes_nowhere_to_the_other_platform_or_to_android_by_one_rule(bool ignored, bool nativeBuild, bool sdkSet, string reached)
    {
        var other = new RecordingSdk();
        SetUp(ignored, nativeBuild, sdkSet ? other : null);
        // Android answers 3, RecordingSdk answers 7 and an ignored call gives 0, so the number
        // alone tells who was reached.
        _native.Script("getDesignModeStatic", 3);

        var designMode = AppInfoManager.GetDesignModeStatic();
        AppInfoManager.SetGameId(3001);
        var idfa = AppInfoManager.GetIDFA();

        Assert.Equal(reached switch { "android" => 3, "other" => 7, _ => 0 }, designMode);
        Assert.Equal(reached == "android", _native.Calls.Exists(c => c.Method == "setGameId"));
        Assert.Equal(reached == "other" ? ["GetDesignModeStatic", "SetGameId 3001", "GetIDFA"] : [], other.Heard);
        // Null fits two routes here: no answer is scripted for this call on Android, and an
        // ignored call returns nothing. The design mode above tells those two apart.
        Assert.Equal(reached == "other" ? "idfa" : null, idfa);
    }

    /// <summary>
    /// An exception to the routing rule above: the SDK is ignored and the build is not a native
    /// one, yet the set platform SDK still hears the call.
    /// </summary>
    [Fact]
    public void Clearing_the_file_cache_reaches_a_set_platform_sdk_even_with_the_sdk_ignored()
    {
        var other = new RecordingSdk();
        SetUp(ignored: true, nativeBuild: false, other);

        SDKToolManager.CleanAllFileCache();

        Assert.Equal(["CleanAllFileCache"], other.Heard);
        Assert.Single(LinesContaining("CleanAllFileCache清除缓存"));
        Assert.Single(LinesContaining("设置其他渠道SDK："));
    }

    [Fact]
    public void A_platform_sdk_that_overrides_nothing_answers_no_and_the_web_storage_read_its_default()
    {
        SetUp(ignored: false, nativeBuild: true, new ISDK());

        // The base class answers false, 0 or null, so a platform has to override only the calls it
        // supports.
        Assert.Equal((false, 0, 0, null, null, null), (SDKToolManager.IsDebugVersion(), AppInfoManager.GetDesignModeStatic(),
            SDKToolManager.IsAllowedUserNotificationStatic(), AppInfoManager.GetVersionName(), SDKToolManager.GetGoogleAssetPath("pack"),
            SDKToolManager.GetOpenAppUserInfoStatic()));
        // A call without a result must pass through the bare base class without an exception.
        AppInfoManager.SetGameId(3001);
        Assert.Equal("fallback", new ISDK().WebGlGetStringSync("key", "fallback"));
        // A platform SDK that gives only default answers does not make the call fall back to
        // Android.
        Assert.Empty(_native.Calls);
    }

    [Fact]
    public void Quitting_goes_through_the_engine_and_never_to_an_sdk()
    {
        // The default route would lead to Android, so the empty call list below shows that
        // quitting bypasses the routing.
        SDKToolManager.AppQuit();
        Host.RunFrame();

        Assert.True(Host.QuitRequested);
        Assert.Empty(_native.Calls);
    }

    [Fact]
    public void The_platform_sdk_the_facades_and_the_bridge_keep_to_the_one_signature_list()
    {
        // Empty lines and lines starting with # are skipped. Fields 1 to 3 of a row are the result
        // type, the name and the parameters, so void, SetGameId and "int gameId" become "void
        // SetGameId(int gameId)". Field 0 is not used here.
        var listed = File.ReadLines(Path.Combine(AppContext.BaseDirectory, "Sdk", "SdkOperations.txt"))
            .Where(line => line.Length > 0 && line[0] != '#')
            .Select(line => line.Split('|'))
            .Select(parts => $"{parts[1]} {parts[2]}({parts[3]})")
            .ToList();

        // Reflection promises no order, so the methods are sorted by metadata token, which follows
        // their order in the source. The lists are compared in order, so a new method needs its
        // row at the same place in the file.
        var declared = typeof(ISDK).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .OrderBy(method => method.MetadataToken).Select(Signature).ToList();
        Assert.Equal(222, listed.Count);
        Assert.Equal(listed, declared);

        var facades = new[] { typeof(AdsManager), typeof(AppInfoManager), typeof(AppUserManager), typeof(SDKToolManager) };
        // Splitting "void SetGameId(int gameId)" at spaces and brackets puts the name at index 1.
        var names = listed.Select(s => s.Split(' ', '(')[1]).ToHashSet();
        // The facades may have public helpers of their own, so only methods with a listed name are
        // checked, each with its full signature.
        foreach (var method in facades.SelectMany(f => f.GetMethods(BindingFlags.Public | BindingFlags.Static)).Where(m => names.Contains(m.Name)))
        {
            Assert.Contains(Signature(method), listed);
        }
        var bridges = new[] { typeof(AdsAndroid), typeof(AppInfoAndroid), typeof(AppUserAndroid), typeof(ReportAndroid), typeof(SDKToolAndroid) };
        // No filter by name here: a public static method on a bridge class that is not in the list
        // fails the test.
        foreach (var method in bridges.SelectMany(b => b.GetMethods(BindingFlags.Public | BindingFlags.Static)))
        {
            Assert.Contains(Signature(method), listed);
        }
    }

    [Fact]
    public void Every_registered_receiver_is_one_row_of_the_receiver_table_on_its_own_component()
    {
        // In this table field 0 is the receiver method and field 1 the class of the component that
        // must register it.
        var rows = File.ReadLines(Path.Combine(AppContext.BaseDirectory, "Sdk", "SdkReceivers.txt"))
            .Where(line => line.Length > 0 && line[0] != '#')
            .Select(line => line.Split('|'))
            .ToList();
        // A method may have only one row, because a row names a single owner.
        Assert.Equal(rows.Count, rows.Select(r => r[0]).Distinct(StringComparer.Ordinal).Count());

        var receivers = VLQSDKManager.Instance.SceneObject.GetComponents<INativeReceiver>();
        // Without this check an empty list would skip the loop and the test would pass with
        // nothing compared.
        Assert.NotEmpty(receivers);
        foreach (var receiver in receivers)
        {
            // A new table for each receiver, so that its methods can be matched with this one
            // component.
            var table = new NativeReceiverTable();
            receiver.RegisterReceivers(table);
            foreach (var method in table.Methods)
            {
                var row = Assert.Single(rows, r => r[0] == method);
                Assert.Equal(row[1], receiver.GetType().Name);
            }
        }
    }

    /// <summary>
    /// A null SDK leaves the one already set untouched; it does not clear it.
    /// </summary>
    private static void SetUp(bool ignored, bool nativeBuild, ISDK? other)
    {
        AppSetting.IsIgnoreSDK = ignored;
        AppSetting.EPlatformType = nativeBuild ? EReleasePlatform.RPWebGL_DY : EReleasePlatform.RPGoogle;
        if (other != null)
        {
            VLQSDKManager.Instance.OtherPlatformSdk = other;
        }
    }

    /// <summary>"result name(type name, ...)", nullability aside, C# keyword names for the types.</summary>
    private static string Signature(MethodInfo method) =>
        $"{TypeName(method.ReturnType)} {method.Name}({string.Join(", ", method.GetParameters().Select(p => TypeName(p.ParameterType) + " " + p.Name))})";

    /// <summary>
    /// Reflection calls int Int32, so the types the list writes as C# keywords are mapped by hand.
    /// A type not named here keeps its runtime name, so double would come out as Double and need
    /// its own line.
    /// </summary>
    private static string TypeName(Type type) => type switch
    {
        _ when type == typeof(void) => "void",
        _ when type == typeof(string) => "string",
        _ when type == typeof(bool) => "bool",
        _ when type == typeof(int) => "int",
        _ when type == typeof(long) => "long",
        _ when type == typeof(float) => "float",
        _ when type == typeof(int[]) => "int[]",
        _ when type == typeof(string[]) => "string[]",
        _ => type.Name,
    };

    /// <summary>
    /// Notes the calls it hears in order and answers with 7 and "idfa", values the base class would
    /// not give. A call it does not override leaves no entry in Heard.
    /// </summary>
    private sealed class RecordingSdk : ISDK
    {
        public List<string> Heard { get; } = new();

        public override int GetDesignModeStatic()
        {
            Heard.Add(nameof(GetDesignModeStatic));
            return 7;
        }

        public override void SetGameId(int gameId) => Heard.Add(nameof(SetGameId) + " " + gameId);

        public override string? GetIDFA()
        {
            Heard.Add(nameof(GetIDFA));
            return "idfa";
        }

        public override void CleanAllFileCache() => Heard.Add(nameof(CleanAllFileCache));
    }
}
