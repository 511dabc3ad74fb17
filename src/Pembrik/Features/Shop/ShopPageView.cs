using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;

namespace Pembrik.Features.Shop;

/// <summary>One page of the shop (skins, chest, packs), shown alone, with its tab lit while it shows.</summary>
public sealed class ShopPageView : Behaviour
{
    public Image? tab;
    public Color tabColor;
    public Color selectedTabColor;
    public Label? tabCaption;
    public Color captionColor;
    public Color selectedCaptionColor;

    public bool IsShown => SceneObject.ActiveSelf;

    public void Show(bool shown)
    {
        SceneObject.SetActive(shown);
        if (tab is not null)
            tab.Color = shown ? selectedTabColor : tabColor;
        if (tabCaption is not null)
            tabCaption.Color = shown ? selectedCaptionColor : captionColor;
    }
}
