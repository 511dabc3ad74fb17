using System.Numerics;
using Pembrik.Common.Gui;
using Pembrik.Engine.Rendering;
using Pembrik.Engine.Scenes;
using Pembrik.Engine.Ui;
using Pembrik.Features.Resources.Views;

namespace Pembrik.Scenes.Interface;

/// <summary>
/// The wallet under the top bar, at the same place on every screen (so the coins flying to it land on it):
/// coins, three key slots and gems. In a run the gems give way to the coins the run has brought so far, and the
/// key slots count the keys picked up as well.
/// </summary>
public static class WalletRow
{
    public const string CoinsName = "Wallet Coins";
    public const string GemsName = "Wallet Gems";
    public const string KeysName = "Wallet Keys";
    public const string RunCoinsName = "Run Coins";
    public const int KeySlotCount = 3;

    private static class Layout
    {
        public static readonly Vector2 TopLeft = Vector2.Zero;
        public const float Top = FightLayout.WalletRowTop;
        public const float Height = FightLayout.WalletRowHeight;
        public const float Icon = Height - 6;
        public const float Font = 28;
        public const float CoinsWidth = 72;
        public const float RunCoinsWidth = 64;
        public const float KeySlot = 28;
        public const float KeyGap = 6;
        public const float GemsWidth = 64;
        public const float Gap = 12;
    }

    /// <summary>Builds the row; returns the x just past it, where a screen can put what it shows beside the wallet.</summary>
    public static float Build(Transform parent, bool inRun)
    {
        var x = UiKit.SafeMargin;
        x = Amount(parent, CoinsName, ResourceType.Coin, "icon.coin", UiPalette.Coins, x, Layout.CoinsWidth);
        if (inRun)
        {
            x = RunCoins(parent, x);
            return KeySlots(parent, countRunKeys: true, x + Layout.Gap);
        }
        x = KeySlots(parent, countRunKeys: false, x + Layout.Gap);
        return Amount(parent, GemsName, ResourceType.Gem, "icon.gem", UiPalette.Gems, x + Layout.Gap, Layout.GemsWidth);
    }

    /// <summary>"+N": what the run has earned so far, beside the wallet it is already counted in.</summary>
    private static float RunCoins(Transform parent, float x)
    {
        var plus = UiKit.Text(RunCoinsName + " Sign", parent, "+", Layout.Font, UiPalette.Muted, HorizontalAlign.Left);
        plus.Place(Layout.TopLeft, new Vector2(x, Layout.Top), new Vector2(Layout.Font / 2, Layout.Height));
        var label = UiKit.Text(RunCoinsName, parent, "", Layout.Font, UiPalette.Muted, HorizontalAlign.Left);
        label.Place(Layout.TopLeft, new Vector2(x + Layout.Font / 2, Layout.Top), new Vector2(Layout.RunCoinsWidth, Layout.Height));
        label.SceneObject.AddComponent<RoundResourceLabel>().resourceType = ResourceType.Coin;
        return x + Layout.Font / 2 + Layout.RunCoinsWidth;
    }

    private static float Amount(Transform parent, string name, ResourceType type, string icon, Color color, float x, float width)
    {
        var image = UiKit.Block(name + " Icon", parent, Color.White);
        image.Sprite = icon;
        image.Place(Layout.TopLeft, new Vector2(x, Layout.Top + 3), new Vector2(Layout.Icon));
        var label = UiKit.Text(name, parent, "", Layout.Font, color, HorizontalAlign.Left);
        label.Place(Layout.TopLeft, new Vector2(x + Layout.Icon + 6, Layout.Top), new Vector2(width, Layout.Height));
        label.SceneObject.AddComponent<ResourceLabel>().resourceType = type;
        return x + Layout.Icon + 6 + width;
    }

    private static float KeySlots(Transform parent, bool countRunKeys, float x)
    {
        var width = KeySlotCount * Layout.KeySlot + (KeySlotCount - 1) * Layout.KeyGap;
        var row = UiObjects.Create(KeysName, parent).Place(Layout.TopLeft, new Vector2(x, Layout.Top + (Layout.Height - Layout.KeySlot) / 2), new Vector2(width, Layout.KeySlot));
        var on = new List<SceneObject>();
        var off = new List<SceneObject>();
        for (var i = 0; i < KeySlotCount; i++)
        {
            var at = new Vector2(i * (Layout.KeySlot + Layout.KeyGap), 0);
            // The empty slot is the key's own shape in the border colour, so it reads as a key still to find.
            var empty = UiKit.Block($"Key {i + 1} Empty", row, UiPalette.Border);
            empty.Sprite = "icon.key";
            empty.Place(Layout.TopLeft, at, new Vector2(Layout.KeySlot));
            var held = UiKit.Block($"Key {i + 1}", row, Color.White);
            held.Sprite = "icon.key";
            held.Place(Layout.TopLeft, at, new Vector2(Layout.KeySlot));
            on.Add(held.SceneObject);
            off.Add(empty.SceneObject);
        }
        if (countRunKeys)
        {
            var view = row.SceneObject.AddComponent<KeyRoundIndicator>();
            (view.keysOn, view.keysOff) = (on, off);
        }
        else
        {
            var view = row.SceneObject.AddComponent<KeyIndicator>();
            (view.keysOn, view.keysOff) = (on, off);
        }
        return x + width;
    }
}
