using GameFramework;
using Platform.Scene;
using Platform.UI;

namespace Proj_Pelloway.Showcase.Sample;

/// <summary>
/// A sample window of the screen framework: a panel that grows in and fades out, a close button, and a list of
/// rewards made from one sample row. Its template is "UI/Sample/SampleScreen".
/// </summary>
public sealed class SampleScreen : BaseUI
{
    /// <summary>The rewards the list shows, one row each.</summary>
    public static readonly int[] Rewards = [100, 250, 500, 1000];

    private readonly List<SampleItem> _items = new();
    private SceneTransform? _list;
    private UIOutlet? _sample;

    public SampleScreen()
    {
        OpenAnim = EUIAnim.ScaleIn;
        CloseAnim = EUIAnim.FadeOut;
    }

    public IReadOnlyList<SampleItem> Items => _items;

    public override void InitializeComponent()
    {
        _list = Get("List")?.Transform;
        _sample = Get<UIOutlet>("ItemSample");
        Get<UiButton>("btnClose")?.OnClick.AddListener(CloseSelf);
    }

    public override void Refresh() => UIUtils.RefreshList(_items, Rewards.ToList(), (item, reward) => item.Show(_items.IndexOf(item), reward), AddItem);

    private void AddItem(int reward)
    {
        if (_sample is null || _list is null)
        {
            return;
        }
        var item = new SampleItem();
        item.Instantiate(_sample, _list);
        _items.Add(item);
        item.Show(_items.Count - 1, reward);
    }
}
