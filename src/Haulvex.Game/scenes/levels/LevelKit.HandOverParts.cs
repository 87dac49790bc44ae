using Haulvex.Platform.Core;

namespace Haulvex.Game.Scenes.Levels;

/// <summary>What <see cref="LevelKit.EndDock"/> made: the dock (its space: face at z = 0, floor at y = 0, deck along +Z) and its floor's world height.</summary>
public sealed record DockParts(SceneObject Root, float FloorY);
