/*
 * Keeps the player's hammer choice and shows it on the picker. ShowItem writes three static flags,
 * and SelectedHammer turns them into the index that EnvironmentManager uses for damage, stock and
 * picture. OnCreate publishes the instance and wires the buttons and hooks; OnStart then fills in
 * the counts and selects iron. The static methods reach the widgets through Live, so without a
 * picker they leave the widgets alone while the choice still works.
 */
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Profile.Flow;
using Orvane.Game.Units.Placement;

namespace Orvane.Game.Powers;

/// <summary>
/// The hammer picker: iron always, gold and diamond while the player owns some. Where the single-player
/// bridge is absent the owned counts are 0, so only iron can be chosen.
/// </summary>
public sealed class UIEnvironmentSelect : Component
{
    public static UIEnvironmentSelect? instance;
    /// <summary>
    /// ShowItem sets the three flags together, so at most one is true; all false means no hammer.
    /// </summary>
    public static bool isIronHammer;
    public static bool isGoldHammer;
    public static bool isDiamondHammer;

    /// <summary>Hides the tower and creep panels when a hammer is chosen; the interface sets it.</summary>
    public static Action? hidePanels;

    public SceneObject? tools;
    public Button? ironHammerButton;
    public Button? goldHammerButton;
    public Button? diamondHammerButton;
    public UiImage? ironHammerImg;
    public UiImage? goldHammerImg;
    public UiImage? diamondHammerImg;
    public Picture? normalBG;
    public Picture? highlightBG;
    public Label? numberOfGoldHammers;
    public Label? numberOfDiamondHammers;
    public List<SceneObject?> uiHammers = [];

    /// <summary>
    /// A static reference can outlast its scene object, so it is checked with Exists before each
    /// use.
    /// </summary>
    private static UIEnvironmentSelect? Live => instance.Exists() ? instance : null;

    public static int GoldHammerCount => SinglePlayerManagerCommunication.Instance?.GetGoldHammerCount() ?? 0;

    public static int DiamondHammerCount => SinglePlayerManagerCommunication.Instance?.GetDiamondHammerCount() ?? 0;

    protected override void OnCreate()
    {
        instance = this;
        SelectControl.showEnvironmentTools = ShowToolsWithBool;
        // When the bridge reports a broken hammer the choice falls back to iron, which needs no
        // stock.
        SinglePlayerManagerCommunication.hammerBroken = static () => ShowItem(0);
        ironHammerButton?.OnClick.Add(static () => ShowItem(0));
        goldHammerButton?.OnClick.Add(static () => ShowItem(1));
        diamondHammerButton?.OnClick.Add(static () => ShowItem(2));
    }

    protected override void OnStart()
    {
        ResetNumbers();
        ShowItem(0);
    }

    /// <summary>0 iron, 1 gold, 2 diamond (each only while owned), 3 none.</summary>
    public static void ShowItem(int index)
    {
        // A refused index leaves the former choice in place: ShowItem(1) with no gold hammers
        // keeps iron selected.
        if (index is < 0 or > 3 || (index == 1 && GoldHammerCount <= 0) || (index == 2 && DiamondHammerCount <= 0))
        {
            return;
        }

        isIronHammer = index == 0;
        isGoldHammer = index == 1;
        isDiamondHammer = index == 2;
        if (Live is { } ui)
        {
            ui.Background(ui.ironHammerImg, isIronHammer);
            ui.Background(ui.goldHammerImg, isGoldHammer);
            ui.Background(ui.diamondHammerImg, isDiamondHammer);
        }

        // Index 3 only clears the choice, so the other panels stay open.
        if (index < 3)
        {
            hidePanels?.Invoke();
        }
    }

    private void Background(UiImage? image, bool selected) => image?.Picture = selected ? highlightBG : normalBG;

    /// <summary>The selected hammer, 0 iron, 1 gold, 2 diamond; -1 for none.</summary>
    public static int SelectedHammer() => isIronHammer ? 0 : isGoldHammer ? 1 : isDiamondHammer ? 2 : -1;

    public void ResetNumbers()
    {
        // With two gold hammers and no diamond ones the labels read 2x and 0x, and only the gold
        // button can be pressed.
        numberOfGoldHammers?.Text = GoldHammerCount + "x";
        numberOfDiamondHammers?.Text = DiamondHammerCount + "x";
        SetGoldHammerButtonInteractable(GoldHammerCount > 0);
        SetDiamondHammerButtonInteractable(DiamondHammerCount > 0);
    }

    public static void SetResetNumbers() => Live?.ResetNumbers();

    public static void SetGoldHammerButtonInteractable(bool flag) => Live?.goldHammerButton?.Interactable = flag;

    public static void SetDiamondHammerButtonInteractable(bool flag) => Live?.diamondHammerButton?.Interactable = flag;

    public static void ShowTools()
    {
        if (Live?.tools is { } t)
        {
            // Flips the present state, while ShowToolsWithBool sets a given one.
            t.SetActive(!t.ActiveSelf);
        }
    }

    public static void ShowToolsWithBool(bool flag) => Live?.tools?.SetActive(flag);

    public static void HideAllHammers()
    {
        foreach (var h in Live?.uiHammers ?? [])
        {
            h?.SetActive(false);
        }
    }

    /// <summary>
    /// Null for an index outside the list, an empty slot or no picker; HammerAnimation accepts null
    /// and then only waits.
    /// </summary>
    public static SceneObject? GetHammers(int index) => Live?.uiHammers is { } list && index >= 0 && index < list.Count ? list[index] : null;
}
