/*
 * Lets the player browse heroes and skins, buy them and choose which to use. Two indices hold what
 * is being viewed, separately from the choice stored in the save record; browsing moves only the
 * indices, while Unlock and Select go through the save manager. Refresh then rebuilds the hero and
 * skin rows and updates the details and buttons from the indices and the record. The information
 * popup keeps its own list of rows, built on opening and cleared on closing.
 */
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Catalog;
using Orvane.Game.Profile.Record;
using Orvane.Game.Profile.Storage;

namespace Orvane.Game.Profile.Menus;

/// <summary>
/// The heroes and skins shop: look at every hero and its skins, buy them with coins, and choose the hero and
/// skin taken into battles.
/// </summary>
public sealed class HeroesUI : Component
{
    public const string LevelRowKey = HeroTexts.LevelKey;

    public UiImage? currentHeroIMG;
    public Label? currentHeroName;
    public Label? currentHeroDesc;
    public Label? currentPrice;
    public SceneObject? unlockButton;
    public SceneObject? selectButton;
    public SceneObject? priceObj;
    public SceneObject? heroItemPrefab;
    public SceneObject? heroSkinPrefab;
    public SceneObject? infoPopup;
    public SceneObject? abilitiesPrefab;
    public SceneObject? levelsPrefab;
    /// <summary>
    /// Index into the save manager's hero array of the hero on view, which need not be owned or
    /// chosen.
    /// </summary>
    public int currentSelectedHero;
    /// <summary>
    /// Index into the viewed hero's skinDatas; 0 stands for the hero's own look, which comes with
    /// the hero.
    /// </summary>
    public int currentSelectedSkin;
    /// <summary>
    /// Holds the hero rows and the skin rows together, so one clear removes both.
    /// </summary>
    public List<SceneObject> heroList = [];
    public List<SceneObject> infoList = [];

    /// <summary>The text of a hero level's row; by default its description in the player's language.</summary>
    public Func<HeroDataOnLevels, string>? describeLevel;

    /// <summary>Shown in place of a name or description key; the scene hands in its language lookup.</summary>
    public Func<string, string> text = s => s;

    private static Heroes_SO?[] Heroes => SaveManager.Instance?.heroes ?? [];

    /// <summary>
    /// Null for an index outside the array, negative ones included, and for an empty slot, so
    /// callers need only a null check.
    /// </summary>
    private Heroes_SO? Viewed => (uint)currentSelectedHero < (uint)Heroes.Length ? Heroes[currentSelectedHero] : null;

    protected override void OnEnable()
    {
        if (SaveManager.Instance is not { } save)
        {
            return;
        }

        currentSelectedHero = save.userData.currentlySelectedHeroIndex;
        // Viewed depends on currentSelectedHero, so the hero index has to be set before the skin
        // is looked up.
        currentSelectedSkin = ChosenSkin(save, Viewed);
        infoPopup?.SetActive(false);
        Refresh();
    }

    public void SelectItem(int _index)
    {
        currentSelectedHero = _index;
        // A skin index means something only within one hero, so it is replaced by the new hero's
        // stored skin, or 0 if none is stored.
        currentSelectedSkin = SaveManager.Instance is { } save ? ChosenSkin(save, Viewed) : 0;
        Refresh();
    }

    public void SelectSkinItem(int _index)
    {
        currentSelectedSkin = _index;
        Refresh();
    }

    public void Unlock()
    {
        if (SaveManager.Instance is not { } save || Viewed is not { } hero)
        {
            return;
        }

        // Redraws only after a successful purchase; a refused one leaves the screen as it is.
        void Bought(bool ok)
        {
            if (ok)
            {
                Refresh();
            }
        }

        // Index 0 has no skin to buy, so the purchase is for the hero itself.
        if (currentSelectedSkin <= 0)
        {
            save.UnlockHero(hero.heroType, Bought);
        }
        else if (currentSelectedSkin < hero.skinDatas.Length)
        {
            save.UnlockSkin(hero.heroType, hero.skinDatas[currentSelectedSkin].id, Bought);
        }
    }

    public void Select()
    {
        // Checked again here, so that a call from elsewhere cannot store a hero or skin that is
        // not owned.
        if (SaveManager.Instance is not { } save || Viewed is not { } hero || !Selectable(save, hero))
        {
            return;
        }

        save.SelectHero(currentSelectedHero);
        save.SelectSkin(currentSelectedSkin, hero.heroType);
        Refresh();
    }

    public void Refresh()
    {
        ListRows.Clear(World!, heroList);
        if (SaveManager.Instance is not { } save)
        {
            return;
        }

        var record = save.userData;
        var heroes = Heroes;
        for (var i = 0; i < heroes.Length; i++)
        {
            // An empty slot is skipped but i still advances, so the index given to a row is always
            // its array position, the one SelectItem expects.
            if (heroes[i] is not { } h || heroItemPrefab is null)
            {
                continue;
            }

            var row = ListRows.Make(World!, heroItemPrefab, i);
            heroList.Add(row);
            row.GetComponent<HeroesUIItem>()?.Init(record.heroList.Contains(h.heroType), i == currentSelectedHero, h.heroImage, i, this, i == record.currentlySelectedHeroIndex);
        }

        // With no hero on view, the skin rows stay empty while the picture, texts and buttons keep
        // their earlier state.
        if (Viewed is not { } hero)
        {
            return;
        }

        // The record's entry for this hero, if there is one; without it no skin row is checked.
        var chosen = record.skinList.Find(s => s.heroID == hero.heroType);
        for (var k = 0; k < hero.skinDatas.Length; k++)
        {
            if (heroSkinPrefab is null || hero.skinDatas[k] is not { } skin)
            {
                continue;
            }

            var row = ListRows.Make(World!, heroSkinPrefab, k);
            heroList.Add(row);
            // Skin 0 counts as unlocked and shows the hero's picture, even while the hero itself
            // is not owned.
            row.GetComponent<HeroesUISkinItem>()?.Init(k == 0 || record.skinsUnlocked.Contains(skin.id), k == currentSelectedSkin, k == 0 ? hero.heroImage : skin.sprite, k, this, chosen is not null && chosen.currentIndex == k);
        }

        // Stays null for index 0 or one past the end, and the picture and price below then fall
        // back to the hero's own.
        var viewedSkin = currentSelectedSkin > 0 && currentSelectedSkin < hero.skinDatas.Length ? hero.skinDatas[currentSelectedSkin] : null;
        currentHeroIMG?.Picture = viewedSkin?.sprite ?? hero.heroImage;
        currentHeroName?.Text = text(hero.heroName);
        currentHeroDesc?.Text = text(hero.heroDesc);
        currentPrice?.Text = (viewedSkin?.price ?? hero.heroTobbleCoinPrice).ToString(Formats.Culture);
        SetButtonVersion(Selectable(save, hero));
    }

    public void OpenInfoPopup()
    {
        // Clearing first keeps a second opening from adding the same rows again.
        ClearInfo();
        if (Viewed is not { } hero)
        {
            return;
        }

        foreach (var ability in hero.abilitys)
        {
            if (ability is not null)
            {
                AddInfo(abilitiesPrefab, text(ability.Title), text(ability.Description));
            }
        }

        for (var a = 0; a < hero.heroDatas.Length; a++)
        {
            // Level numbers start at 0, like the array: three entries are headed 0, 1 and 2.
            AddInfo(levelsPrefab, HeroTexts.Level(a), describeLevel?.Invoke(hero.heroDatas[a]) ?? text(hero.heroDatas[a].descriptions));
        }

        infoPopup?.SetActive(true);
    }

    public void ClosedInfoPopup()
    {
        ClearInfo();
        infoPopup?.SetActive(false);
    }

    /// <summary>
    /// Select is shown when the viewed item may be chosen; otherwise unlock and price take its
    /// place, never both at once.
    /// </summary>
    public void SetButtonVersion(bool _selectable)
    {
        selectButton?.SetActive(_selectable);
        unlockButton?.SetActive(!_selectable);
        priceObj?.SetActive(!_selectable);
    }

    /// <summary>
    /// The hero must be owned whatever the skin; skin 0 then needs nothing more, while a higher
    /// index must exist and have its id among the unlocked skins.
    /// </summary>
    private bool Selectable(SaveManager save, Heroes_SO hero)
    {
        var record = save.userData;
        if (!record.heroList.Contains(hero.heroType))
        {
            return false;
        }

        return currentSelectedSkin <= 0
            || (currentSelectedSkin < hero.skinDatas.Length && record.skinsUnlocked.Contains(hero.skinDatas[currentSelectedSkin].id));
    }

    /// <summary>
    /// Gives 0, the hero's own look, when there is no hero or the record has no entry for it.
    /// </summary>
    private static int ChosenSkin(SaveManager save, Heroes_SO? hero) =>
        hero is null ? 0 : save.userData.skinList.Find(s => s.heroID == hero.heroType)?.currentIndex ?? 0;

    private void AddInfo(SceneObject? template, string first, string second)
    {
        if (template is null)
        {
            return;
        }

        // Numbering runs on across both kinds of row: after two abilities, the first level row is
        // number 2.
        var row = ListRows.Make(World!, template, infoList.Count);
        infoList.Add(row);
        if (row.GetComponent<InfoRow>() is { } info)
        {
            info.first?.Text = first;
            info.second?.Text = second;
        }
    }

    private void ClearInfo() => ListRows.Clear(World!, infoList);
}

/// <summary>A row of the hero information panel: two texts.</summary>
public sealed class InfoRow : Component
{
    public Label? first;
    public Label? second;
}
