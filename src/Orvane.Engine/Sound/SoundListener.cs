using Orvane.Engine.Scenes;

namespace Orvane.Engine.Sound;

/// <summary>The ears of the scene, usually on the main camera: positional sources are heard from here.</summary>
public sealed class SoundListener : Component
{
}
