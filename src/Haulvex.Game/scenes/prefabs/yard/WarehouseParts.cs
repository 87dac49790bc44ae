using Haulvex.Game.Vehicles;
using Haulvex.Platform.Core;

namespace Haulvex.Game.Scenes.Prefabs;

/// <summary>What <see cref="WarehousePrefab.Build"/> made.</summary>
/// <param name="Root">The warehouse, origin on the ground at the middle of its floor; the door is on its +Z face.</param>
/// <param name="Shutter">The roller shutter's trigger in front of the door.</param>
/// <param name="Door">The shutter leaf's pivot at the top of the opening (its Y scale is the leaf's height).</param>
/// <param name="Inside">The material swap while a vehicle is inside.</param>
/// <param name="DoorArrow">The guidance arrow at the door, hidden when the shutter opens.</param>
public sealed record WarehouseParts(SceneObject Root, openShutter Shutter, Transform Door, WareHouseCameraChanger Inside, SceneObject DoorArrow);
