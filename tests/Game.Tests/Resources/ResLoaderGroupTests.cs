/*
 * Checks loading several assets as one awaited group, and the ResLoadHelper calls for single
 * assets. A group collects names through Add, starts them in SetUpWaitComplete, reports progress
 * as each one finishes and afterwards hands out results by name. The bundles are small text files
 * written by the fixture, and frames must be run for loads to finish. Asset names are matched
 * without regard to case, so bundle files are written in lower case.
 */
using GameFramework.Tests.Support;
using Platform.Logging;
using Platform.Scene;
using Platform.Threading;
using ResourcesLoadExtension;

namespace GameFramework.Tests.Resources;

public sealed class ResLoaderGroupTests : ResourcesFixture
{
    [Fact]
    public void A_group_of_three_reports_each_share_and_resumes_on_the_main_thread_when_all_finished()
    {
        WriteTextBundle("pieces/a.gbundle");
        WriteTextBundle("pieces/b.gbundle");
        var group = new ResLoaderGroup();
        var shares = new List<float>();
        group.onCompleteProgress = shares.Add;
        var resumedOnMain = false;
        var done = false;
        // The lambda becomes an async void method, which cannot be awaited from here, so the done
        // flag tells the test when it has finished.
        Run(async () =>
        {
            group.Add("Pieces/A");
            // Same name as the line before apart from case, so four calls make three entries and
            // each is worth a third.
            group.Add("pieces/a");
            group.Add("pieces/b");
            // No such bundle exists. It must still count as finished, or the group would never
            // complete.
            group.Add("pieces/missing");
            await group.SetUpWaitComplete();
            resumedOnMain = MainThread.IsCurrent;
            done = true;
        });

        RunUntil(() => done);

        Assert.Equal([1f / 3f, 2f / 3f, 1f], shares);
        Assert.True(resumedOnMain);
        Assert.NotNull(group.GetResourcesInfo("PIECES/A")!.mainObject);
        // A failed load leaves an info object without a bundle. A null info is kept for names
        // never added, which is why nothing is logged here.
        Assert.Null(group.GetResourcesInfo("pieces/missing")!.MyAssetBundle);
        Assert.Equal(0, Log.Count("assetName not Exist"));
    }

    [Fact]
    public void An_empty_or_finished_group_completes_at_once()
    {
        WriteTextBundle("pieces/a.gbundle");
        var group = new ResLoaderGroup();
        // With nothing to load the task is complete on return, without a frame being run.
        Assert.True(group.SetUpWaitComplete().IsCompleted);

        group.Add("pieces/a");
        // Started under the main thread's context: a wait begun under the runner's would resume on its threads.
        var wait = MainThread.Run(group.SetUpWaitComplete);
        RunUntil(() => wait.IsCompleted);

        // A second wait on a finished group must not start the loads again.
        Assert.True(group.SetUpWaitComplete().IsCompleted);
    }

    [Fact]
    public void A_name_never_added_is_reported()
    {
        var group = new ResLoaderGroup();

        Assert.Null(group.GetResourcesInfo("nothing"));
        Assert.Equal(1, Log.Count("assetName not Exist", LogSeverity.Error));
    }

    [Fact]
    public void Loading_now_answers_a_loaded_atlas_inside_the_call_and_a_plain_load_at_the_next_update()
    {
        WriteTextBundle("uiatlas/icons.spriteatlas.gbundle");
        var calls = new List<string>();
        // This first load brings the atlas in; only then can LoadAssetNow answer inside the call.
        ResLoadHelper.LoadAsset("UIAtlas/icons.spriteatlas", _ => calls.Add("first"));
        RunUntil(() => calls.Count == 1);

        ResLoadHelper.LoadAssetNow("UIAtlas/icons.spriteatlas", _ => calls.Add("now"));
        ResLoadHelper.LoadAsset("UIAtlas/icons.spriteatlas", _ => calls.Add("later"));
        // The plain load also finds the atlas loaded, yet its handler waits for the next update,
        // so "later" is still missing here.
        Assert.Equal(["first", "now"], calls);
        Host.RunFrame();

        Assert.Equal(["first", "now", "later"], calls);
    }

    /// <summary>
    /// Prefabs and models get a folder and the template extension and materials get ".mat", while a
    /// texture's name already carries its own extension.
    /// </summary>
    [Theory]
    [InlineData("Prefabs/piece" + BundleNaming.TemplateExtension + BundleNaming.BundleExtension, "prefab")]
    [InlineData("Model/piece" + BundleNaming.TemplateExtension + BundleNaming.BundleExtension, "model")]
    [InlineData("Textures/piece.png" + BundleNaming.BundleExtension, "texture")]
    [InlineData("Materials/piece.mat" + BundleNaming.BundleExtension, "material")]
    public void The_facade_puts_the_folder_and_extension_around_a_short_name(string bundleFile, string kind)
    {
        WriteTextBundle(bundleFile.ToLowerInvariant());
        ResourcesInfo? info = null;
        ResourcesModule.LoadAssetCompleteHandler handler = loaded => info = loaded;
        Action load = kind switch
        {
            "prefab" => () => ResLoadHelper.LoadPrefab("piece", handler),
            "model" => () => ResLoadHelper.LoadModelPrefab("piece", handler),
            "texture" => () => ResLoadHelper.LoadTexture("piece.png", handler),
            _ => () => ResLoadHelper.LoadMaterial("piece", handler),
        };

        load();
        RunUntil(() => info is not null);

        // The file holds a text asset whatever the kind, so only the bundle is checked: it shows
        // that the composed name led to the right file.
        Assert.NotNull(info!.MyAssetBundle);
    }

    /// <summary>
    /// Hands the action to a component on a new scene object, so it starts from the engine's own
    /// frame and the caller has to run frames afterwards.
    /// </summary>
    private static void Run(Action action) => new SceneObject("runner").AddComponent<RunOnStart>().Action = action;
}
