using System.Numerics;
using Proj_Pelloway;
using Proj_Pelloway.Item;
using Xunit;
using Events = Proj_Pelloway.GlobalEventType;
using Prop = Proj_Pelloway.PropActions.Prop;

namespace GameFramework.Tests.Play;

/// <summary>The props' work on the play, armed as the in-level screen arms them, with no screen to answer.</summary>
public sealed class PropActionsTests : PlaySceneFixture
{
    private readonly List<string> _told = new();

    public PropActionsTests()
    {
        MsgDispatcher.AddEventListener(Events.HideItemPopUp, _ => _told.Add(Events.HideItemPopUp));
        MsgDispatcher.AddEventListener(Events.RefreshItemState, _ => _told.Add(Events.RefreshItemState));
    }

    /// <summary>Every prop ends its use the same way: disarmed, the pop-up put away once, then one spent and its guide seen.</summary>
    [Theory]
    [InlineData(Prop.Pack, MoveControl.PackItemId)]
    [InlineData(Prop.AutoPlace, MoveControl.AutoPlaceItemId)]
    [InlineData(Prop.StorageUp, MoveControl.StorageUpItemId)]
    public void A_used_prop_is_put_away_then_spent_once_with_its_guide_seen(Prop prop, int itemId)
    {
        ItemManager.Instance!.AddItemCount(itemId, 2 - (int)ItemManager.Instance.GetItemCount(itemId));
        var player = PlayerControl.I.GetPlayeeData();
        Func<bool> guideSeen = prop switch
        {
            Prop.Pack => () => player.GuideDB,
            Prop.AutoPlace => () => player.GuideFZ,
            _ => () => player.GuideKR,
        };
        Assert.False(guideSeen());
        Move.Props.Arm(prop, true);

        Tap(prop == Prop.StorageUp ? new Vector2(360f, 1200f) : ScreenPointOf(TrayPieces[0]));
        Host.RunUntil(() => !MoveControl.UsingProp && ItemManager.Instance.GetItemCount(itemId) == 1, 300);

        Assert.False(Move.Props.AnyArmed);
        Assert.Equal(1, ItemManager.Instance.GetItemCount(itemId));
        Assert.Equal([Events.HideItemPopUp, Events.RefreshItemState], _told);
        Assert.True(guideSeen());
    }
}
