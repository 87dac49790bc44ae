using Haulvex.Game.Flow;
using Haulvex.Platform.Core;

// The game's design fixes this all-lower-case name.
#pragma warning disable CS8981

namespace Haulvex.Game.Util;

/// <summary>
/// When enabled, restarts time at once and closes the objective panel <see cref="timetofalse"/>
/// seconds later, as if its OK button had been pressed.
/// </summary>
public sealed class setmefalse : Component
{
    public gameManager gmGO = null!;
    public float timetofalse = 3f;

    protected override void OnEnabled()
    {
        Time.TimeScale = 1f;
        Invoke(SetMeFalseFun, timetofalse);
    }

    public void SetMeFalseFun() => gmGO.hideObjectiveMessage();
}
