using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Localization;
using Orvane.Game.Profile.Storage;

namespace Orvane.Game.Profile.Menus;

/// <summary>The menu's perk shop: permanent perk levels for coins, one row per offer, reloaded from the record each time it is shown.</summary>
public sealed partial class PerkManagerHelper : Component
{
    public Data[] datas = [];

    protected override void OnEnable() => Initialize();

    public void Initialize()
    {
        if (SaveManager.Instance is not { } save)
        {
            return;
        }

        foreach (var d in datas)
        {
            d.currentIndex = save.GetPerkData(d.ID)?.currentIndex ?? 0;
            d.perkItem?.Init(this, d);
        }
    }

    /// <summary>Buys the next level of every offer of that perk; the rows follow through the record-changed event or the next visit.</summary>
    public void Purchasing(Record.PERK_TYPE _id)
    {
        foreach (var d in datas)
        {
            if (d.ID == _id)
            {
                SaveManager.Instance?.SetPerkData(d);
            }
        }
    }

    public sealed partial class Data
    {
        public PerkItemHelper? perkItem;
    }
}

/// <summary>One perk offer: title, the next level's description and price, or the all-bought or locked marker instead.</summary>
public sealed class PerkItemHelper : Component
{
    public Label? titleText;
    public Label? descText;
    public Label? priceText;

    /// <summary>How many of the perk's levels are bought, as "bought/all".</summary>
    public Label? stepsText;

    /// <summary>The price tag as a whole, hidden with the price; the price label's own object when none is set.</summary>
    public SceneObject? priceObj;
    public SceneObject? collected;
    public SceneObject? levelLocked;

    /// <summary>The buy button, usable only while a level can be bought.</summary>
    public Button? buyButton;
    public PerkManagerHelper? perkManager;
    public PerkManagerHelper.Data? data;

    /// <summary>Shows a description line in the player's language; the offers' lines are keys or plain text.</summary>
    public static Func<string, string> describe = s => MenuText.Get(s, s);

    public void Init(PerkManagerHelper _perkManager, PerkManagerHelper.Data _data)
    {
        perkManager = _perkManager;
        data = _data;
        titleText?.Text = LanguageSystem.Text(_data.localizationID);
        var locked = (SaveManager.Instance?.userData.currentLevel ?? 0) < _data.levelMinimum;
        levelLocked?.SetActive(locked);
        var levels = Math.Min(_data.maxCount, Math.Min(_data.prices.Length, _data.desc.Length));
        var done = _data.currentIndex >= _data.maxCount;
        stepsText?.Text = $"{Math.Min(_data.currentIndex, _data.maxCount).ToString(Formats.Culture)}/{_data.maxCount.ToString(Formats.Culture)}";
        collected?.SetActive(!locked && done);
        var open = !locked && !done && _data.currentIndex < levels;
        buyButton?.Interactable = open;
        (priceObj ?? priceText?.SceneObject)?.SetActive(open);
        if (!open)
        {
            descText?.Text = "";
            return;
        }

        descText?.Text = describe(_data.desc[_data.currentIndex]);
        priceText?.Text = _data.prices[_data.currentIndex].ToString(Formats.Culture);
    }

    public void Purchase()
    {
        if (data is not null)
        {
            perkManager?.Purchasing(data.ID);
        }
    }
}
