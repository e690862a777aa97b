/*
 * Sells hammer packs from a list of offers, each tied to a row in the scene. Enabling the shop
 * copies the owned counts into the offers and hands each row its offer and its index. A press on a
 * row sends that index back through the gold or diamond method to Buy, which leaves the purchase
 * to the save manager. If the coins changed, all rows are filled again.
 */
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Localization;
using Orvane.Game.Profile.Storage;

namespace Orvane.Game.Profile.Menus;

public enum HAMMER_TYPE
{
    NORMAL = 0,
    GOLD = 1,
    DIAMOND = 2,
}

/// <summary>The hammer shop: packs of gold and diamond hammers for coins, one row per offer.</summary>
public sealed partial class ItemManagerHelper : Component
{
    public Data[] items = [];

    protected override void OnEnable() => Initialize();

    public void Initialize()
    {
        if (SaveManager.Instance is not { } save)
        {
            return;
        }

        var owned = save.GetItemData();
        for (var i = 0; i < items.Length; i++)
        {
            var item = items[i];
            // Only GOLD reads the gold count; every other kind, NORMAL included, gets the diamond
            // count.
            item.count = item.IsGold ? owned.goldHammerCount : owned.diamondHammerCount;
            item.row?.Init(this, item, i);
        }
    }

    public void PurchasingGoldHammer(int _index) => Buy(_index, gold: true);

    public void PurchasingDiamondHammer(int _index) => Buy(_index, gold: false);

    private void Buy(int index, bool gold)
    {
        // The unsigned comparison covers both ends of the range: -1 becomes 4294967295 and fails
        // just as an index equal to the length does.
        if ((uint)index >= (uint)items.Length || SaveManager.Instance is not { } save)
        {
            return;
        }

        // The balance is noted before the purchase because a changed balance is the sign used
        // below that the purchase went through.
        var coins = save.userData.coins;
        if (gold)
        {
            save.SetGoldData(items[index]);
        }
        else
        {
            save.SetDiamondData(items[index]);
        }

        // The count a player sees must follow the purchase, not wait for the next visit.
        if (save.userData.coins != coins)
        {
            Initialize();
        }
    }

    public sealed partial class Data
    {
        public HAMMER_TYPE id;

        /// <summary>Text key of the offer's description.</summary>
        public string desc = "";

        /// <summary>Hammers of this kind owned, filled when the shop opens.</summary>
        public int count;
        public ItemManagerRow? row;

        public bool IsGold => id == HAMMER_TYPE.GOLD;
    }
}

/// <summary>One hammer offer: its title, description, price and the hammers owned, and its buy button.</summary>
public sealed class ItemManagerRow : Component
{
    public Label? titleText;
    public Label? descText;
    public Label? priceText;
    public Label? countText;
    public ItemManagerHelper? itemManager;
    public ItemManagerHelper.Data? currItem;
    /// <summary>
    /// Position of the offer in the shop's items array; Buy looks the offer up by it, so it must
    /// match that array's order.
    /// </summary>
    public int myIndex;

    /// <summary>
    /// One hammer takes the singular key and any other count the plural: one gold hammer gives
    /// KEY_HAMMER_GOLD, five give KEY_HAMMERS_GOLD.
    /// </summary>
    public static string TitleKey(ItemManagerHelper.Data item) => (item.IsGold, item.rewardCount == 1) switch
    {
        (true, true) => "KEY_HAMMER_GOLD",
        (true, false) => "KEY_HAMMERS_GOLD",
        (false, true) => "KEY_HAMMER_DIAMOND",
        _ => "KEY_HAMMERS_DIAMOND",
    };

    public void Init(ItemManagerHelper _itemManager, ItemManagerHelper.Data _currItem, int _index)
    {
        itemManager = _itemManager;
        currItem = _currItem;
        myIndex = _index;
        titleText?.Text = $"{_currItem.rewardCount.ToString(Formats.Culture)}x {LanguageSystem.Text(TitleKey(_currItem))}";
        descText?.Text = LanguageSystem.Text(_currItem.desc);
        priceText?.Text = _currItem.price.ToString(Formats.Culture);
        countText?.Text = _currItem.count.ToString(Formats.Culture);
    }

    /// <summary>
    /// Does nothing until Init has supplied both the offer and the shop.
    /// </summary>
    public void Purchase()
    {
        if (currItem is null || itemManager is null)
        {
            return;
        }

        if (currItem.IsGold)
        {
            itemManager.PurchasingGoldHammer(myIndex);
        }
        else
        {
            itemManager.PurchasingDiamondHammer(myIndex);
        }
    }
}
