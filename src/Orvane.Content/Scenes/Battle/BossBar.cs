using Orvane.Content.Screens.Battle;
using Orvane.Content.Screens.Kit;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Units;
using static Orvane.Content.Screens.Kit.Ui;

namespace Orvane.Content.Scenes.Battle;

/// <summary>
/// The boss level's health bar under the top of the screen: a crown and a red track that the boss card's
/// blows shorten. Its health is counted in points, a hundred when full.
/// </summary>
internal static class BossBar
{
    public const float FullHealth = 100f;

    public static void Build(World world)
    {
        var track = Slider("boss-health", 0, 1, 1);
        var slider = track.GetComponent<Slider>()!;
        slider.Interactable = false;
        slider.Fill!.SceneObject.GetComponent<UiImage>()!.Picture = Picture.Panel(Styles.Bar(Theme.Danger));
        track.FindDeep("HandleArea")!.SetActive(false);
        var bar = Backing("boss-bar", Styles.Pill, Row("boss-row", Space.S, Icon(BattleIcons.Hero, Theme.CounterHeight - 10), track.Flexible()).Aligned(Align.Center).Fill(Space.S))
            .Size(360, Theme.CounterHeight + 8).Anchor(Align.Top, 0, Theme.ButtonHeight + Space.L);
        // The bar belongs to the boss level alone: it must not stay over the next scene.
        bar.AddComponent(new Boss_Datas { hpSlider = slider, bossFullHP = FullHealth, dontDestroyOnLoad = false });
        world.Add(Screen("boss-screen", 4, bar));
    }
}
