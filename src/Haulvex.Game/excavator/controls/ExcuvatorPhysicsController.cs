using Haulvex.Platform.Core;

namespace Haulvex.Game.Excavator;

/// <summary>A marker on the excavator's body with no behaviour: the scenes carry it, nothing reads it.</summary>
public sealed class ExcuvatorPhysicsController : Component
{
}
