using Orvane.Engine.Scenes;

namespace Orvane.Game.Hud;

/// <summary>What an interface item does when the pointer acts on it; it is handed the item's object.</summary>
public delegate void Callback(SceneObject? obj);
