/*
 * Checks the static module registry GameFrameEntry: how modules are created and ordered, and how
 * Start, Update and Shutdown walk them. The test modules write each call to the shared
 * JournalModule.Journal, so most tests compare that list with the expected order of calls.
 * JournalModule.OnUpdate lets a test change the registry in the middle of an update walk.
 * GetModule only creates and registers a module; Initialize and Start are separate steps that a
 * test calls itself where it needs them.
 */
using Platform.Logging;

namespace GameFramework.Tests.Core;

public sealed class GameFrameEntryTests : CoreFixture
{
    public GameFrameEntryTests()
    {
        // The journal and the hook are static and would otherwise carry over from the previous
        // test.
        JournalModule.Journal.Clear();
        JournalModule.OnUpdate = null;
    }

    private static int[] Priorities() => GameFrameEntry.GetAllModule().Select(m => m.Priority).ToArray();

    [Fact]
    public void Modules_are_kept_highest_priority_first_and_equal_ones_in_creation_order()
    {
        // Created as 12, 130, 90, 119, 90 and kept as 130, 119, 90, 90, 12. The second 90 goes
        // behind the first, which the instance checks below confirm.
        GameFrameEntry.GetModule<Priority12Module>();
        GameFrameEntry.GetModule<Priority130Module>();
        var first90 = GameFrameEntry.GetModule<Priority90Module>();
        GameFrameEntry.GetModule<Priority119Module>();
        var second90 = GameFrameEntry.GetModule<SecondPriority90Module>();

        Assert.Equal([130, 119, 90, 90, 12], Priorities());
        var modules = GameFrameEntry.GetAllModule().ToList();
        Assert.Same(first90, modules[2]);
        Assert.Same(second90, modules[3]);
        // Each line is cut at the start of the message, because the log prefix holds the real
        // time.
        Assert.Equal(
            ["创建模块===Priority12Module", "创建模块===Priority130Module", "创建模块===Priority90Module",
             "创建模块===Priority119Module", "创建模块===SecondPriority90Module"],
            LinesContaining("创建模块===").Select(l => l[l.IndexOf("创建", StringComparison.Ordinal)..]));
    }

    [Fact]
    public void GetModule_returns_the_registered_instance_and_HaveModule_never_creates()
    {
        Assert.Null(GameFrameEntry.HaveModule<Priority12Module>());
        Assert.Empty(GameFrameEntry.GetAllModule());

        var module = GameFrameEntry.GetModule<Priority12Module>();
        Assert.Same(module, GameFrameEntry.GetModule<Priority12Module>());
        Assert.Same(module, GameFrameEntry.HaveModule<Priority12Module>());
        // Two GetModule calls leave one creation line, so the second call only looked the module
        // up.
        Assert.Single(LinesContaining("创建模块==="));
    }

    [Fact]
    public void A_type_outside_the_framework_namespace_is_refused()
    {
        var error = Assert.Throws<Exception>(() => GameFrameEntry.GetModule<Elsewhere.Modules.ForeignModule>());

        Assert.Equal("You must get a Game Framework module, but 'Elsewhere.Modules.ForeignModule' is not.", error.Message);
        // The refusal must come before anything is registered.
        Assert.Empty(GameFrameEntry.GetAllModule());
    }

    /// <summary>
    /// The lookup name is the namespace plus the type's short name. A nested type loses its outer
    /// class that way and a generic one its type arguments, so neither is found. HaveModule throws
    /// here too, instead of returning null.
    /// </summary>
    [Fact]
    public void Nested_and_generic_types_cannot_be_found_by_their_namespace_and_name()
    {
        var nested = Assert.Throws<Exception>(() => GameFrameEntry.HaveModule<NestedModule>());
        var generic = Assert.Throws<Exception>(() => GameFrameEntry.GetModule<GenericModule<int>>());

        Assert.Equal("Can not find Game Framework module type 'GameFramework.Tests.Core.NestedModule'.", nested.Message);
        Assert.Equal("Can not find Game Framework module type 'GameFramework.Tests.Core.GenericModule`1'.", generic.Message);
    }

    [Fact]
    public void A_module_without_a_parameterless_constructor_cannot_be_created()
    {
        var error = Assert.Throws<Exception>(() => GameFrameEntry.GetModule<NoDefaultConstructorModule>());

        Assert.Equal("Can not create module 'GameFramework.Tests.Core.NoDefaultConstructorModule'.", error.Message);
        Assert.Empty(GameFrameEntry.GetAllModule());
    }

    [Fact]
    public void Initialize_stores_the_callback_before_Init_runs()
    {
        var module = GameFrameEntry.GetModule<Priority12Module>();
        var called = 0;

        // The callback has already run once when Initialize returns, so it has to be in place
        // before the module's Init completes.
        GameFrameEntry.Initialize(module, () => called++);

        Assert.True(module.IsInitialized);
        Assert.Equal(1, called);
    }

    [Fact]
    public void Updates_wait_for_Start_and_continue_after_a_shutdown_with_recreated_modules()
    {
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<Priority12Module>(), null);
        // None of these three calls may do anything before Start: the journal stays empty and no
        // ResourcesModule appears.
        GameFrameEntry.Update(0.1f, 0.1f);
        GameFrameEntry.LateUpdate();
        GameFrameEntry.ResourcesModuleUpdate(0.1f, 0.1f);
        Assert.Empty(JournalModule.Journal);
        Assert.Null(GameFrameEntry.HaveModule<ResourcesModule>());

        GameFrameEntry.Start();
        GameFrameEntry.ResourcesModuleUpdate(0.1f, 0.1f);
        Assert.NotNull(GameFrameEntry.HaveModule<ResourcesModule>());
        GameFrameEntry.Update(0.1f, 0.1f);
        GameFrameEntry.Shutdown();
        // Shutdown empties the registry but leaves IsStarted true. A module created now is updated
        // although neither Initialize nor Start ran for it, so the journal has no "start 90".
        GameFrameEntry.GetModule<Priority90Module>();
        GameFrameEntry.Update(0.1f, 0.1f);

        Assert.True(GameFrameEntry.IsStarted);
        Assert.Equal(
            ["start 12", "update Priority12Module", "shutdown 12", "update Priority90Module"],
            JournalModule.Journal);
    }

    [Fact]
    public void A_failing_Start_reaches_the_caller_and_leaves_the_registry_unstarted()
    {
        GameFrameEntry.GetModule<Priority90Module>();
        GameFrameEntry.GetModule<FailingStartModule>();
        GameFrameEntry.GetModule<Priority12Module>();

        // Start goes down the priorities: 90 starts, the failing module throws, and 12 is never
        // reached. IsStarted must not be set before the whole walk has succeeded.
        Assert.Throws<InvalidOperationException>(GameFrameEntry.Start);

        Assert.False(GameFrameEntry.IsStarted);
        Assert.Equal(["start 90"], JournalModule.Journal);
    }

    [Fact]
    public void Start_sets_the_en_US_culture()
    {
        // Starting from another culture keeps the test from passing just because the machine
        // already uses en-US.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");

        GameFrameEntry.Start();

        Assert.Equal("en-US", System.Globalization.CultureInfo.CurrentCulture.Name);
    }

    [Fact]
    public void The_update_walk_survives_a_module_shutting_itself_down()
    {
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<Priority130Module>(), null);
        GameFrameEntry.GetModule<Priority90Module>();
        GameFrameEntry.GetModule<Priority12Module>();
        GameFrameEntry.Start();
        // Drops the start entries so that the journal holds only the walk.
        JournalModule.Journal.Clear();
        JournalModule.OnUpdate = module =>
        {
            if (module is Priority130Module)
            {
                // The module removes itself and the next one while the walk is on it. That moves
                // 12 from index 2 to 0, so a plain index stepping on to 1 would miss it. The 90
                // was never initialised, so it leaves without a journal entry.
                GameFrameEntry.ShutdownModule<Priority130Module>();
                GameFrameEntry.ShutdownModule<Priority90Module>();
            }
        };

        GameFrameEntry.Update(0.1f, 0.1f);

        Assert.Equal(["update Priority130Module", "shutdown 130", "update Priority12Module"], JournalModule.Journal);
        Assert.Equal([12], Priorities());
    }

    [Fact]
    public void A_module_created_during_the_walk_after_the_current_one_updates_in_the_same_pass()
    {
        GameFrameEntry.GetModule<Priority90Module>();
        GameFrameEntry.Start();
        JournalModule.Journal.Clear();
        JournalModule.OnUpdate = module =>
        {
            if (module is Priority90Module)
            {
                // The walk stands on 90. The 12 lands behind it and is still reached in this pass;
                // the 130 lands in front and has to wait for the next one.
                GameFrameEntry.GetModule<Priority12Module>();
                GameFrameEntry.GetModule<Priority130Module>();
            }
        };

        GameFrameEntry.Update(0.1f, 0.1f);

        Assert.Equal(["update Priority90Module", "update Priority12Module"], JournalModule.Journal);
    }

    [Fact]
    public void Shutdown_runs_last_to_first_warns_for_uninitialised_modules_and_empties_the_registry()
    {
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<Priority130Module>(), null);
        var pending = GameFrameEntry.GetModule<Priority90Module>();
        // Initialize is called for this module, but it never reports completion, so Shutdown warns
        // and does not shut it down.
        pending.CompletesInit = false;
        GameFrameEntry.Initialize(pending, null);
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<Priority12Module>(), null);
        // This and the next lines change static state and add a dispose hook, so that the checks
        // at the end can show Shutdown resets the flags and runs the hook once.
        PermissionMgr.DefineRequestPermission(PermissionType.IDFA);
        ConfigRead.IsUserJsonUtility = true;
        var disposed = 0;
        GameFrameEntry.disposableActions += () => disposed++;

        GameFrameEntry.Shutdown();

        // The order is lowest priority first, the reverse of the update order, with the
        // uninitialised 90 left out.
        Assert.Equal(["shutdown 12", "shutdown 130"], JournalModule.Journal);
        Assert.Contains(Lines, l => l == ("Priority90Module模块没有初始化，不进行Shutdown操作", LogSeverity.Warning));
        Assert.Empty(GameFrameEntry.GetAllModule());
        Assert.False(PermissionMgr.isDefinedPermission);
        Assert.False(ConfigRead.IsUserJsonUtility);
        Assert.Equal(1, disposed);
    }

    [Fact]
    public void ShutdownModule_removes_an_uninitialised_module_with_a_warning_and_ignores_an_absent_type()
    {
        GameFrameEntry.GetModule<Priority12Module>();

        // No such module was registered. The call must neither fail nor create one.
        GameFrameEntry.ShutdownModule<Priority90Module>();
        GameFrameEntry.ShutdownModule<Priority12Module>();

        Assert.Empty(GameFrameEntry.GetAllModule());
        Assert.Empty(JournalModule.Journal);
        Assert.Single(LinesContaining("Priority12Module模块没有初始化"));
    }

    /// <summary>
    /// Has to stay nested: moved to the namespace, it would be found by name and the lookup test
    /// would fail.
    /// </summary>
    public sealed class NestedModule : JournalModule
    {
    }
}
