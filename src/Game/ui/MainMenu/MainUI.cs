using GameFramework;
using Platform.Scene;
using Platform.UI;

namespace Proj_Pelloway.UI.MainMenu;

/// <summary>
/// The in-level screen: so far the player's gold, the target of the money fly. Until it lets the player choose a
/// customer, it starts the saved level as it opens.
/// </summary>
public class MainUI : BaseUI
{
    private UiText? _goldText;

    /// <summary>The gold counter the money fly counts up.</summary>
    public UiText? GoldText => _goldText;

    public override void InitializeComponent() => _goldText = Get<UiText>("GoldText");

    public override void OnCreate() => MsgDispatcher.AddEventListener(GlobalEventType.GoldenChange, OnGoldenChange);

    public override void OpenLater()
    {
        base.OpenLater();
        Refresh();
        new SceneObject(nameof(LevelStart)).AddComponent<LevelStart>();
    }

    private void OnGoldenChange(object?[]? args) => Refresh();

    public override void Refresh()
    {
        if (_goldText != null)
        {
            _goldText.Text = (Item.ItemManager.Instance?.GetGoldCount() ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public override void Dispose()
    {
        MsgDispatcher.RemoveEventListener(GlobalEventType.GoldenChange, OnGoldenChange);
        base.Dispose();
        _goldText = null;
    }
}
