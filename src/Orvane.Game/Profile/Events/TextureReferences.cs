/*
 * Holds three button pictures in one shared object; each stays null until it is assigned.
 */
using Orvane.Engine.Scenes;
using Orvane.Engine.Widgets;

namespace Orvane.Game.Profile.Events;

/// <summary>Button pictures the menus share.</summary>
public sealed class TextureReferences : IShared
{
    public Picture? yellowButton;
    public Picture? blueButton;
    public Picture? redButton;
}
