using GameFramework.Tests.Data;
using Platform.Bundles;
using Platform.NativeSdk;
using Platform.Scene;
using Proj_Pelloway;
using Proj_Pelloway.Showcase;
using Proj_Pelloway.Item;
using Proj_Pelloway.UI.MainMenu;
using LevelDataManager = Proj_Pelloway.LevelDataManager;
using PlayerDataManager = Proj_Pelloway.PlayerDataManager;
using TestDataManager = Proj_Pelloway.TestDataManager;
using ItemManager = Proj_Pelloway.Item.ItemManager;

namespace GameFramework.Tests.Play;

/// <summary>
/// A headless world with the game's data managers in a temp folder, the packaged configuration tables loaded,
/// a seeded generator and a hold with its tray.
/// </summary>
public abstract class PlayFixture : DataFixture, IDisposable
{
    private static readonly string s_bundleFolder = Path.Combine(AppContext.BaseDirectory, "StreamingAssets/Android/Proj_Pelloway");

    protected PlayFixture()
    {
        AppSetting.MineGameName = "Proj_Pelloway";
        LogIn(User);
        UseManagers(typeof(LevelDataManager), typeof(PlayerDataManager), typeof(TestDataManager), typeof(ItemManager));
        RandomHelper.Seed(7);
        ConfigMgr.SetConfigABRes(PackagedConfigBundle.Open(s_bundleFolder));
        ConfigMgr.Instance.Initialize();
        // As in the game: the channel keeper holds the shipped mapping; the player is on the first channel.
        NativeSdkStandIn.SetAnswer("getAppChannelId", "0");
        ABTestRunTime.Create(World.Current).ReadMappingData(ConfigRead.configRes);
        Pool.OnInit();
        ConfigMgr.Instance.InitChanelData();
        // The tips' texts come from the language module, which the start chain brings up.
        GameFrameEntry.Initialize(GameFrameEntry.GetModule<LangModule>(), null);
        Templates = ItemTemplates.Load();
        // Piece models, trucks and figures come through the resources module a frame after they are asked for.
        new SceneObject(nameof(ResourcesDriver)).AddComponent<ResourcesDriver>();
        LevelContent.Register(Templates, Config.dicFitment.Values.Select(f => f.car_model));
        ProcessControl.I.OnInit();
        // The in-level screen is the top window, as in play, so touches reach the tray and the hold.
        UIControl.I.ListenToScreens();
        MsgDispatcher.SendMessage(BaseUI.OpenUIMessage, new MainUI());
        Grid = new SceneObject("Grid").AddComponent<GridEntity>();
        var move = new SceneObject("MoveControl").AddComponent<MoveControl>();
        move.items = new SceneObject("items").Transform;
        Level.OnInit();
        PlayerControl.I.OnInit();
        Level.InitGameEntities(Grid, move);
    }

    protected ItemTemplates Templates { get; }

    protected GridEntity Grid { get; }

    protected static LevelControl Level => LevelControl.I;

    protected static LevelDataManager LevelData => Pool.GetModel<LevelDataManager>()!;

    protected static ConfigMgr Config => ConfigMgr.Instance;

    /// <summary>A piece of the given template, skinned and unturned, not yet in the hold.</summary>
    protected ItemEntity Piece(int itemId)
    {
        var piece = Templates.Create(itemId)!;
        piece.InitConfigSkinAndRot(itemId, 0);
        return piece;
    }

    /// <summary>A bare piece of any shape, for the cell logic.</summary>
    protected static ItemEntity Shape(params (int x, int y, int z)[] blocks)
    {
        var piece = new SceneObject("Piece").AddComponent<ItemEntity>();
        piece.ShapeInfo = blocks.Select(b => new CellPos(b.x, b.y, b.z)).ToList();
        return piece;
    }

    /// <summary>Restarts the game's part of the process: saved data read again from the same folder.</summary>
    protected static void Restart(bool saveFirst = true)
    {
        if (saveFirst)
        {
            Pool.SaveData();
        }
        LevelControl.I.OnDispose();
        Pool.OnInit();
        Level.OnInit();
    }
}
