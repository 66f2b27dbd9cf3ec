/*
 * Plays the shipped game frame by frame to check three in-level props, lettered DB, FZ and KR: the
 * face each button shows, when it can be used, and how a prop is bought, armed and spent. A test
 * starts a level with StartLevel, sets stock and gold with Have, then reads the screen through
 * FaceOf and Shown or acts on it with taps. A tap on a count button opens the pop-up and arms the
 * prop, and a second tap, on a piece or a point, uses it. The state checked lives in game-wide
 * objects such as MoveControl and ItemManager, so Have can only follow StartLevel.
 */
using System.Numerics;
using Platform.NativeSdk;
using Platform.UI;
using Proj_Pelloway;
using Proj_Pelloway.Item;
using Proj_Pelloway.UI.Guide;
using Proj_Pelloway.UI.MainMenu;
using Xunit;

namespace GameFramework.Tests.Play;

/// <summary>The in-level screen's prop buttons and prop pop-up over the shipped game.</summary>
public sealed class PropButtonsTests : ShippedGameFixture
{

    private static ItemManager Items => ItemManager.Instance!;

    private static int Setting(Func<SettingConfig, int> level) => level(ConfigMgr.Instance.settingConfig);

    /// <summary>
    /// Starts the level of the number the tables give, with every prop unlocked from it on; unless kept, the unlock
    /// guide of the level's prop is closed with a tap on its hand.
    /// </summary>
    private void StartLevel(Func<SettingConfig, int> level, bool keepGuide = false)
    {
        StartToCustomer();
        // The level is set while the customer choice is still open, because choosing the customer
        // is what starts it.
        Level.levelDataManager!.GMSkipLevel(Setting(level));
        ChooseCustomer();
        if (!keepGuide)
        {
            TapGuideHand();
        }
    }

    /// <summary>
    /// The item manager takes changes, not totals, so the difference from the present stock is
    /// added: holding 5 and wanting 2 adds -3. The refresh then lets the buttons follow the new
    /// numbers.
    /// </summary>
    private static void Have(int itemId, long count, long gold)
    {
        Items.AddItemCount(itemId, (int)(count - Items.GetItemCount(itemId)));
        Items.AddGoldCount((int)(gold - Items.GetGoldCount()));
        Main.RefreshItemState();
    }

    /// <summary>
    /// Throws unless exactly one prop carries the letters.
    /// </summary>
    private static PropButton Prop(string letters) => Main.Props.Single(p => p.Letters == letters);

    /// <summary>
    /// The lock is looked for first and the count next, so a buy face is reported only when neither
    /// shows. Gold and advert must exclude each other: with both images shown, or neither, the
    /// result is "none", which no test expects.
    /// </summary>
    private static string FaceOf(string letters) =>
        Shown("img" + letters + "Lock") ? "lock"
        : Shown("btn" + letters + "Count") ? "count " + Child("text" + letters + "Count").GetComponent<UiText>()!.Text
        : Shown("img" + letters + "ByGold") && !Shown("img" + letters + "ByAD") ? "gold"
        : Shown("img" + letters + "ByAD") && !Shown("img" + letters + "ByGold") ? "advert"
        : "none";

    /// <summary>
    /// The gold rows sit on both sides of each price: 100 buys DB and 99 leaves only the advert,
    /// likewise 50 and 49 for FZ, 150 and 149 for KR. The last two rows show that a stock above
    /// zero wins over the buy faces, whether gold is 0 or 1000.
    /// </summary>
    [Theory]
    [InlineData("DB", 0, 100, "gold")]
    [InlineData("DB", 0, 99, "advert")]
    [InlineData("FZ", 0, 50, "gold")]
    [InlineData("FZ", 0, 49, "advert")]
    [InlineData("KR", 0, 150, "gold")]
    [InlineData("KR", 0, 149, "advert")]
    [InlineData("DB", 2, 0, "count ×2")]
    [InlineData("KR", 2, 1000, "count ×2")]
    public void Each_prop_shows_its_count_or_a_buy_face_by_the_gold(string letters, long count, long gold, string face)
    {
        StartLevel(s => s.KRUnlockLevel);
        var prop = Prop(letters);

        Have(prop.ItemId, count, gold);

        Assert.Equal(face, FaceOf(letters));
        if (face == "gold")
        {
            var price = Child("text" + letters + "ByGold").GetComponent<UiText>()!;
            Assert.Equal(global::Platform.Rendering.Rgba.White, price.Colour);
            Tap("btn" + letters + "BuyGold");
            // The row gave exactly the price, so one purchase must leave 0 gold and 1 item.
            Assert.Equal((0L, 1L), (Items.GetGoldCount(), Items.GetItemCount(prop.ItemId)));
            Assert.Equal("count ×1", FaceOf(letters));
        }
    }

    [Fact]
    public void A_locked_prop_shows_only_its_lock_whatever_its_count_and_its_unlock_level_is_written()
    {
        StartLevel(s => s.FZUnlockLevel);

        // Stock and gold are both ample for DB here, so only its unlock level can keep the lock
        // on.
        Have(MoveControl.PackItemId, 2, 1000);

        Assert.Equal("lock", FaceOf("DB"));
        Assert.Equal(Setting(s => s.DBUnlockLevel).ToString(), Child("DBUnlockLv").GetComponent<UiText>()!.Text);
        // FZ is open on its own unlock level, so the bound is inclusive.
        Assert.NotEqual("lock", FaceOf("FZ"));
    }

    /// <summary>
    /// Each case sets one guard with two of the prop in stock, so an empty stock cannot be the
    /// reason that nothing opens.
    /// </summary>
    [Theory]
    [InlineData("three stars")]
    [InlineData("a prop in use")]
    [InlineData("operations off")]
    [InlineData("storage up used")]
    public void The_count_button_does_nothing_while_a_guard_holds(string guard)
    {
        StartLevel(s => s.KRUnlockLevel);
        var letters = guard == "storage up used" ? "KR" : "DB";
        Have(Prop(letters).ItemId, 2, 0);
        switch (guard)
        {
            case "three stars":
                // The third entry is the score for three stars; adding all of it reaches that
                // score from any start of zero or more.
                Level.AddScore(Level.StarScores[2], Vector2.Zero);
                break;
            case "a prop in use":
                MoveControl.UsingProp = true;
                break;
            case "operations off":
                Level.DisableOperateUI = true;
                break;
            default:
                MoveControl.Instance!.UsedKR = true;
                break;
        }

        // The handler is called directly, so the button's own checks are tested even where a mask
        // or lock would stop a real touch.
        Main.Get("btn" + letters + "Count")!.GetComponent<EventListener>()!.onClick?.Invoke(null!);

        Assert.False(Shown("imgItemPopUp"));
        Assert.False(MoveControl.Instance!.isDBItemState || MoveControl.Instance.isKRItemState);
        // Only a storage prop that was already used answers with a tip; the other guards stay
        // silent.
        Assert.Equal(guard == "storage up used", Shown("Tip"));
        // UsingProp is static, so it does not go away with this level's MoveControl instance.
        MoveControl.UsingProp = false;
        Level.DisableOperateUI = false;
    }

    [Fact]
    public void A_watched_advert_grants_the_prop_once()
    {
        // The answer is set before the game starts, so a video already counts as ready when the
        // buttons are first drawn.
        NativeSdkStandIn.SetAnswer("isVideoReadyStatic", "true");
        StartLevel(s => s.KRUnlockLevel);
        Have(MoveControl.PackItemId, 0, 0);
        Host.RunFrames(60);
        Assert.Equal("advert", FaceOf("DB"));

        Tap("btnDBBuyByAD");
        RunUntil(() => Items.GetItemCount(MoveControl.PackItemId) > 0);
        // The wait above ends at the first grant; these further frames give a second one time to
        // arrive, which the count of 1 would then expose.
        Host.RunFrames(300);

        Assert.Equal(1, Items.GetItemCount(MoveControl.PackItemId));
        Assert.Equal("count ×1", FaceOf("DB"));
    }

    [Fact]
    public void At_its_unlock_level_auto_place_is_ringed_by_the_guide_and_with_no_room_tells_so_and_closes_its_pop_up_that_has_no_close_button()
    {
        StartLevel(s => s.FZUnlockLevel, keepGuide: true);
        PlayerControl.I.GetPlayeeData().GuideFZ = false;
        Have(MoveControl.AutoPlaceItemId, 1, 0);
        Assert.Same(Child("btnFZCount").Transform, GuideShown().Get<GuideView>("guide_mask")!.Target);

        Tap("btnFZCount");
        Assert.True(Shown("imgItemPopUp") && Shown("guide") && GuideTipShown(), "the tap in the hole missed the button");
        // The hand tap ends the guide but leaves the prop armed, as the next two checks need.
        TapGuideHand();
        Assert.False(Shown("btnCloseItem"));
        Assert.True(MoveControl.Instance!.isFZItemState);
        // With every cell marked as filled, the armed prop can find no place for the piece tapped
        // below.
        foreach (var cell in GridEntity.Instance!.Cells.logicCells)
        {
            cell.fill = 999;
        }

        TapPiece(FirstTrayPiece());

        Assert.False(Shown("imgItemPopUp") || Shown("guide"));
        Assert.False(MoveControl.Instance.isFZItemState);
        Assert.Equal(GameFrameEntry.GetModule<LangModule>().Get(MoveControl.NoRoomTip), Child("TipText").GetComponent<UiText>()!.Text);
        // A placement that fails costs nothing: the one item is still there.
        Assert.Equal(1, Items.GetItemCount(MoveControl.AutoPlaceItemId));
    }

    [Theory]
    [InlineData("DB", "Pelloway_dj_db2")]
    [InlineData("FZ", "Pelloway_dj_zh2")]
    [InlineData("KR", "Pelloway_dj_kr2")]
    public void At_each_props_unlock_level_the_guide_tells_it_over_its_mask_clear_of_its_hand_and_a_tap_on_the_hand_leaves_the_pop_up_armed(
        string letters, string picture)
    {
        StartLevel(s => letters switch { "DB" => s.DBUnlockLevel, "FZ" => s.FZUnlockLevel, _ => s.KRUnlockLevel }, keepGuide: true);
        var prop = Prop(letters);
        Have(prop.ItemId, 1, 0);
        var guide = GuideShown();
        Host.RunFrames(2);
        var tip = guide.Get<UiText>("texContent")!;
        var hand = guide.Get("Finger")!.Transform.Find("Hand")!.Owner.GetComponent<UiRect>()!.ScreenRect;
        var box = tip.SceneObject.GetComponent<UiRect>()!.ScreenRect;

        Assert.Equal(GameFrameEntry.GetModule<LangModule>().Get(MainUI.UnlockTipPrefix + letters + "Tip"), tip.Text);
        Assert.True(GuideTipShown(), "no tip over the guide's mask");
        // An intersection without positive width or height means no overlap, so boxes that merely
        // touch at an edge pass.
        Assert.True(box.Intersect(hand) is { Width: <= 0f } or { Height: <= 0f }, $"the hand {hand} covers the tip {box}");
        Assert.True(box.Y >= 0f && box.Top <= Host.ScreenHeight, "the tip leaves the window");

        Tap("btn" + letters + "Count");
        Assert.True(Shown("imgItemPopUp"), "the tap in the hole opened no pop-up");
        Assert.Equal(picture, Child("imgItemInfo").GetComponent<UiImage>()!.Sprite?.Name);
        TapGuideHand();

        Assert.True(Shown("imgItemPopUp"), "the tap on the hand closed the pop-up");
        var move = MoveControl.Instance!;
        Assert.Equal(letters, move.isDBItemState ? "DB" : move.isFZItemState ? "FZ" : move.isKRItemState ? "KR" : "none");
        // Arming alone spends nothing; the item goes only when the prop is used.
        Assert.Equal(1, Items.GetItemCount(prop.ItemId));
    }

    /// <summary>
    /// False also when there is no guide window or it has no such text, since the pattern does not
    /// match null.
    /// </summary>
    private static bool GuideTipShown() => ForceGuideCtrl.I.Window?.Get("texContent") is { ActiveInHierarchy: true };

    [Fact]
    public void Bought_with_gold_each_prop_is_spent_once_where_the_player_taps()
    {
        StartLevel(s => s.KRUnlockLevel);
        foreach (var letters in new[] { "DB", "FZ", "KR" })
        {
            var prop = Prop(letters);
            // Stock 0 and gold equal to the price force the purchase, and leave exactly one item
            // to spend.
            Have(prop.ItemId, 0, prop.Price);
            Tap("btn" + letters + "BuyGold");
            Tap("btn" + letters + "Count");
            Assert.True(Shown("imgItemPopUp"), letters + " opened no pop-up");
            Assert.Equal(prop.Masks, GridEntity.Instance!.Mask!.ActiveSelf);
            // A prop that raises the grid's mask acts on a tapped tray piece; one that does not is
            // used by a tap at a fixed screen point.
            if (prop.Masks)
            {
                TapPiece(FirstTrayPiece());
            }
            else
            {
                TapAt(new Vector2(360f, 640f));
            }
            // The next purchase needs an idle screen, so the loop waits for the use to end, the
            // item to be gone, and the mask and operation lock to lift.
            RunUntil(() => !MoveControl.UsingProp && Items.GetItemCount(prop.ItemId) == 0 && !Shown("Mask") && !Level.DisableOperateUI);
            Host.RunFrames(30);
        }

        foreach (var id in new[] { MoveControl.PackItemId, MoveControl.AutoPlaceItemId, MoveControl.StorageUpItemId })
        {
            // The counts set before each purchase are costs too; a use costs exactly one.
            Assert.Single(Log.Lines, l => IsSpentOne(l.Message, id));
        }
        Assert.True(MoveControl.Instance!.UsedKR);
    }

    /// <summary>The stand-in's line of an item_cost report of one of the item.</summary>
    internal static bool IsSpentOne(string line, int itemId) => IsItemReportOfOne(line, "item_cost", itemId);

    /// <summary>The stand-in's line of an item_get report of one of the item.</summary>
    internal static bool IsGotOne(string line, int itemId) => IsItemReportOfOne(line, "item_get", itemId);

    /// <summary>
    /// The commas that close the search texts matter: without them item 1 would also match item 12,
    /// and a number of 1 would match 10.
    /// </summary>
    private static bool IsItemReportOfOne(string line, string record, int itemId) =>
        line.Contains("onNewEvent(" + record + ",", StringComparison.Ordinal) && line.Contains("\"item_id\":" + itemId + ",", StringComparison.Ordinal)
        && line.Contains("\"item_number\":1,", StringComparison.Ordinal);

    /// <summary>
    /// Takes the first active piece that is not yet in the grid, and throws when the tray shows
    /// none.
    /// </summary>
    private static ItemEntity FirstTrayPiece() =>
        MoveControl.Instance!.items!.Children.Select(c => c.Owner.GetComponent<ItemEntity>()!).First(p => p.SceneObject.ActiveSelf && !p.InGrid);

    private void TapPiece(ItemEntity piece)
    {
        var screen = GridEntity.Instance!.Main!.WorldToScreenPoint(piece.Transform.Position);
        TapAt(new Vector2(screen.X, screen.Y));
    }

    private void TapAt(Vector2 at)
    {
        // A press during the tap lock could be ignored, so up to 60 frames are run until it lifts.
        // Press and release then get a frame each, so the game sees both.
        Host.RunUntil(() => !MoveControl.Instance!.tapLocked, 60);
        Host.Input.Press(at);
        Host.RunFrame();
        Host.Input.Release();
        Host.RunFrame();
    }
}
