namespace Orvane.Playtest;

/// <summary>A screen of the game: the scene it lives in and how a player reaches it from there.</summary>
internal sealed record Screen(string Name, string Scene, Action<Play> Reach);

/// <summary>Every screen that the screenshots cover, in the order a player meets them.</summary>
internal static class ScreenTour
{
    public static readonly IReadOnlyList<Screen> All =
    [
        new("field", "Field", _ => { }),
        new("field-paused", "Field", play => play.Driver.Press("pause")),
    ];
}
