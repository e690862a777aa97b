using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;
using Orvane.Game.Driving;

namespace Orvane.Content.Screens;

/// <summary>Lets a driver press interface widgets: where on the screen a press would reach them now.</summary>
public sealed class WidgetLocator(World world) : IScreenLocator
{
    public bool TryLocate(SceneObject target, out Vector2 screenPoint) => EventSystem.Of(world).TryLocate(target, out screenPoint);
}
