using Orvane.Content.Screens;
using Orvane.Desktop;
using Orvane.Game.Driving;

namespace Orvane.Playtest;

/// <summary>The driver on a real host: every driven frame is also drawn, as in the window.</summary>
internal sealed class Play
{
    public Play(GameHost host)
    {
        Host = host;
        Driver = new Driver(host.World, frameSeconds: 1.0 / 30.0);
        Driver.Use(new WidgetLocator(host.World));
        Driver.AfterFrame = () => Host.Render();
    }

    public GameHost Host { get; }
    public Driver Driver { get; }

    /// <summary>Lets fades and pop-ups finish before a picture is taken.</summary>
    public void Settle() => Driver.Seconds(1.0f);
}
